namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>The unit shapes the window can draw, centred on their origin.</summary>
public enum PrimitiveKind
{
    /// <summary>1 × 1 × 1.</summary>
    Cube,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Diameter 1, height 1 along Y.</summary>
    Cylinder,

    /// <summary>Height 1 along Y, rounded ends, within the one-unit box.</summary>
    Capsule,

    /// <summary>1 × 1 in the X–Z plane, facing up.</summary>
    Plane,

    /// <summary>1 × 1 in the X–Y plane, facing −Z (towards a camera behind it).</summary>
    Quad,
}
