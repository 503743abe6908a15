namespace Bombslide.Engine.Rendering;

/// <summary>Where a 3D text sits horizontally relative to its node's position.</summary>
public enum Text3DAlignment
{
    Left,
    Center,
    Right,
}
