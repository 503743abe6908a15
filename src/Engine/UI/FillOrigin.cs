namespace Bombslide.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use <see cref="Left"/> or <see cref="Right"/>, vertical ones
/// <see cref="Bottom"/> or <see cref="Top"/>; an origin of the other axis counts as the first of the pair.
/// A radial fill starts at that side of the circle.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
