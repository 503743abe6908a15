namespace Bombslide.Engine.UI;

/// <summary>Where content sits inside a rectangle: a label's text, or a layout container's children.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
