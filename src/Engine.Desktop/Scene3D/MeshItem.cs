using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// One primitive to draw: its engine world matrix, its material's look, and whether it casts a shadow.
/// Items with the same <see cref="Group"/> share a material and go out in one batch.
/// </summary>
internal struct MeshItem
{
    public PrimitiveKind Kind;
    public Matrix4x4 World;
    public Color Color;
    public bool CastShadow;

    /// <summary>0 none, 1 planks, 2 rivets, 3 cells, 4 stripes.</summary>
    public int Pattern;
    public Color Secondary;
    public float PatternScale;
    public float Gloss;
    public Vector3 Emission;
    public int Group;

    /// <summary>Squared distance to the camera, for sorting what is see-through.</summary>
    public float SortKey;
}
