using System.Numerics;

namespace Bombslide.Engine.UI;

/// <summary>
/// One graphic to draw, as the window needs it: where (screen pixels, origin bottom-left, y up), turned how,
/// in what colour, and on which canvas. Cast <see cref="Graphic"/> to <see cref="Image"/> or <see cref="Label"/>
/// for the sprite, fill or text.
/// </summary>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    Canvas Canvas,
    Rect ScreenRect,
    Vector2 ScreenPivot,
    float RotationDegrees,
    Vector2 Scale,
    Color Color)
{
    // ScreenRect: the node's rectangle placed around its pivot and scaled, before rotation.
    // ScreenPivot: the point RotationDegrees (counter-clockwise, y up) turns the rectangle around.
    // Scale: screen pixels per local unit along x and y; multiply font sizes and corner radii by Scale.Y.
    // Color: the graphic's colour × its tint × the alpha of every group above it.
}
