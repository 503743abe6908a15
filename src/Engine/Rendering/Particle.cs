using System.Numerics;

namespace Bombslide.Engine.Rendering;

/// <summary>One live particle, as the window draws it: a camera-facing square of <see cref="Size"/> at <see cref="Position"/>.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Side length in world units, at the particle's current age.</summary>
    public float Size;

    /// <summary>Colour at the particle's current age.</summary>
    public Color Color;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Size when emitted.</summary>
    public float StartSize;
}
