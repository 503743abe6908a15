namespace Bombslide.Engine.Rendering;

public enum LightKind
{
    /// <summary>Parallel light along the node's forward axis, like the sun.</summary>
    Directional,

    /// <summary>Light from the node's position, fading out at its range.</summary>
    Point,
}
