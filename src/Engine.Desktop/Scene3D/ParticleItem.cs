using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>One live particle: engine world position, size in world units, colour at its age.</summary>
internal struct ParticleItem
{
    public Vector3 Position;
    public float Size;
    public Color Color;
}
