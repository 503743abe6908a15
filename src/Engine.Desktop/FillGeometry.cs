using System.Numerics;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Desktop;

/// <summary>Pure placement maths for UI drawing in window space (origin top-left, y down).</summary>
public static class FillGeometry
{
    /// <summary>
    /// A radial fill's engine angles (degrees, counter-clockwise from +x with y up; a negative sweep is
    /// clockwise) as the start and end angles Raylib's sectors take (clockwise from +x with y down).
    /// </summary>
    public static (float Start, float End) RadialToWindowAngles(float startDegrees, float sweepDegrees)
    {
        var a0 = -startDegrees;
        var a1 = -(startDegrees + sweepDegrees);
        return a0 <= a1 ? (a0, a1) : (a1, a0);
    }

    /// <summary>The top-left point of a text block of the measured size aligned inside a window rectangle.</summary>
    public static Vector2 AlignText(Alignment alignment, float x, float y, float width, float height, float textWidth, float textHeight)
    {
        var col = alignment switch
        {
            Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft => 0f,
            Alignment.TopRight or Alignment.Right or Alignment.BottomRight => 1f,
            _ => 0.5f,
        };
        var row = alignment switch
        {
            Alignment.TopLeft or Alignment.Top or Alignment.TopRight => 0f,
            Alignment.BottomLeft or Alignment.Bottom or Alignment.BottomRight => 1f,
            _ => 0.5f,
        };
        return new Vector2(MathF.Round(x + (width - textWidth) * col), MathF.Round(y + (height - textHeight) * row));
    }
}
