using System.Numerics;

namespace Bombslide.Engine.UI;

/// <summary>
/// One graphic to draw, as the window needs it: where (screen pixels, origin bottom-left, y up), turned how,
/// in what colour, and on which canvas. Cast <see cref="Graphic"/> to <see cref="Image"/> or <see cref="Label"/>
/// for the sprite, fill or text.
/// <para>
/// Drawing an item: rotate by <see cref="RotationDegrees"/> about <see cref="ScreenPivot"/>. An image draws its
/// sprite's shape (a plain rectangle without one) in <c>image.GetDrawRect(ScreenRect)</c>; a horizontal or
/// vertical fill shows only <c>image.GetFilledRect(thatRect)</c>, a radial one the pie of
/// <c>image.GetRadialSweep</c>; rounded corners are <c>sprite.CornerRadius × Scale.Y</c> pixels. A label draws
/// its text at <c>label.FontSize × Scale.Y</c> pixels, placed in ScreenRect by its alignment. Every rectangle
/// here is y-up with the origin at the screen's bottom-left; a y-down backend flips it once.
/// </para>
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
