using System.Numerics;

#pragma warning disable CS0649 // filled by WorldExtractor once the model types land
namespace Bombslide.Engine.Desktop;

/// <summary>One primitive to draw: its engine world matrix, colour (with alpha) and whether it casts a shadow.</summary>
internal struct MeshItem
{
    public PrimitiveKind Kind;
    public Matrix4x4 World;
    public Color Color;
    public bool CastShadow;

    /// <summary>Squared distance to the camera, for sorting what is see-through.</summary>
    public float SortKey;
}
