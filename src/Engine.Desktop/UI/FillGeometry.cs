using System.Numerics;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>Pure placement maths for UI drawing in window space (origin top-left, y down).</summary>
public static class FillGeometry
{
    /// <summary>
    /// A point on a radial fill's rim in window space: <paramref name="engineDegrees"/> turns
    /// counter-clockwise from +x with y up, as the engine measures sweeps; the window's y grows down.
    /// </summary>
    public static Vector2 RimPoint(Vector2 centre, float radius, float engineDegrees)
    {
        var a = engineDegrees * (MathF.PI / 180f);
        return new Vector2(centre.X + MathF.Cos(a) * radius, centre.Y - MathF.Sin(a) * radius);
    }

    /// <summary>How many straight pieces a sweep's rim is drawn with (about one per 7.5 degrees).</summary>
    public static int RimSegments(float sweepDegrees) => Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 7.5f));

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
