using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;

namespace Bombslide.Game.Tests.Support;

/// <summary>
/// Looks at what the UI would draw at a grid of points across the screen, its edges included: which points lie
/// under a fully opaque image (so nothing behind can be seen there) and which under anything visible at all.
/// Shapes count as the window draws them: circles as circles, rounded corners cut off, fills only where filled;
/// icons and text never count as covering.
/// </summary>
internal static class CoverProbe
{
    public const int Columns = 27;
    public const int Rows = 48;

    public readonly record struct Reading(int Points, int Covered, int Touched, Vector2 FirstUncovered)
    {
        public bool FullyCovered => Covered == Points;

        public bool Clear => Touched == 0;

        public override string ToString() => $"{Covered}/{Points} covered, {Touched} touched, first uncovered at {FirstUncovered}";
    }

    public static Reading Read(World world)
    {
        var items = new List<UiDrawItem>();
        UiDrawList.Collect(world, items);
        var w = world.Screen.Width;
        var h = world.Screen.Height;
        var points = 0;
        var covered = 0;
        var touched = 0;
        var firstUncovered = new Vector2(-1f, -1f);
        for (var row = 0; row <= Rows; row++)
        {
            for (var col = 0; col <= Columns; col++)
            {
                // Half a pixel in from the edges, so the outermost points are the screen's outermost pixels.
                var p = new Vector2(0.5f + (w - 1f) * col / Columns, 0.5f + (h - 1f) * row / Rows);
                points++;
                var opaque = false;
                var any = false;
                for (var i = 0; i < items.Count; i++)
                {
                    if (!Shows(items[i], p, out var solid))
                    {
                        continue;
                    }

                    any = true;
                    opaque |= solid && items[i].Color.A >= 0.999f;
                }

                covered += opaque ? 1 : 0;
                touched += any ? 1 : 0;
                if (!opaque && firstUncovered.X < 0f)
                {
                    firstUncovered = p;
                }
            }
        }

        return new Reading(points, covered, touched, firstUncovered);
    }

    /// <summary>Whether the item paints the point, and whether it paints it solidly (an image's shape, not an icon's lines or a text's letters).</summary>
    private static bool Shows(in UiDrawItem item, Vector2 p, out bool solid)
    {
        solid = false;
        if (item.Graphic is not Image image)
        {
            return item.ScreenRect.Contains(p);
        }

        var rect = image.GetFilledRect(image.GetDrawRect(item.ScreenRect));
        if (rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(p))
        {
            return false;
        }

        var full = image.GetDrawRect(item.ScreenRect);
        switch (image.Sprite?.Kind ?? SpriteKind.Solid)
        {
            case SpriteKind.Icon:
                return true;
            case SpriteKind.Circle:
                var centre = full.Center;
                var d = new Vector2((p.X - centre.X) / (full.Width * 0.5f), (p.Y - centre.Y) / (full.Height * 0.5f));
                solid = d.LengthSquared() <= 1f;
                return solid;
            case SpriteKind.Rounded:
                solid = InsideRounded(full, MathF.Min(image.Sprite!.CornerRadius * item.Scale.Y, MathF.Min(full.Width, full.Height) * 0.5f), p);
                return solid;
            default:
                solid = true;
                return true;
        }
    }

    private static bool InsideRounded(Rect r, float radius, Vector2 p)
    {
        // A pill's two corner circles meet in the middle; rounding may put their centres a hair apart.
        var cx = Math.Clamp(p.X, MathF.Min(r.XMin + radius, r.Center.X), MathF.Max(r.XMax - radius, r.Center.X));
        var cy = Math.Clamp(p.Y, MathF.Min(r.YMin + radius, r.Center.Y), MathF.Max(r.YMax - radius, r.Center.Y));
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius;
    }
}
