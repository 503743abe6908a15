/*
 * Draws one frame of UI. Draw fills its item list from the world and handles the items in list
 * order, wrapping a rotated one in a matrix push and pop, and sends images to DrawImage and labels
 * to DrawLabel. DrawImage chooses between a radial pie, a partly filled shape and the whole shape,
 * and DrawShape maps the sprite's kind to a Raylib call or to the ShapePainter. DrawLabel places
 * the wrapped lines and, in a focused input field, the caret.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.UI;
using Raylib_cs;
using Image = Bombslide.Engine.UI.Image;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// Draws the UI canvases over the 3D scene in the engine's draw order: images as vector shapes
/// (solid, rounded, circle, vector shape) with colour, alpha and fill, and labels in the system font. The engine
/// gives rectangles in its screen space (bottom-left origin); they are flipped here, once per item.
/// </summary>
internal sealed class UiRenderer
{
    private readonly FontSet _fonts;
    private readonly List<UiDrawItem> _items = new(256);
    private readonly LabelWraps _wraps = new();
    /// <summary>
    /// Kept for the renderer's life, as it holds the meshes cut so far; a new one per frame would
    /// cut each shape again.
    /// </summary>
    private readonly ShapePainter _shapes = new();

    public UiRenderer(FontSet fonts) => _fonts = fonts;

    public void Draw(World world, int height)
    {
        UiDrawList.Collect(world, _items);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var rotated = MathF.Abs(item.RotationDegrees) > 0.01f;
            if (rotated)
            {
                // Counter-clockwise with y up is clockwise-negative with y down.
                var pivot = ScreenSpace.ToWindow(item.ScreenPivot, height);
                // The calls below act on points in reverse: the pivot moves to the origin, the
                // turn happens there and the pivot moves back. PopMatrix has to match this push,
                // or the rotation would carry over to later items.
                Rlgl.PushMatrix();
                Rlgl.Translatef(pivot.X, pivot.Y, 0f);
                Rlgl.Rotatef(-item.RotationDegrees, 0f, 0f, 1f);
                Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
            }

            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item, height);
                    break;
                case Label label:
                    DrawLabel(label, item, height, world);
                    break;
            }

            if (rotated)
            {
                Rlgl.PopMatrix();
            }
        }
    }

    /// <summary>Whether this label shows the text of an input field that is being typed into.</summary>
    private static bool IsEditing(Label label)
    {
        // The field may sit on the label's own object or, failing that, on its parent. The last
        // check keeps the caret off other labels of the same field.
        var parent = label.Node.Parent;
        var field = label.Owner.GetComponent<InputField>() ?? parent?.Owner.GetComponent<InputField>();
        return field is { IsFocused: true } && ReferenceEquals(field.TextLabel, label);
    }

    /// <summary>A blinking bar after the text, on real time so a paused game still shows where typing goes.</summary>
    private static void DrawCaret(Label label, in UiDrawItem item, int height, World world, Vector2 measured, float size)
    {
        // Counts half seconds and shows the bar on even ones: at 1.2 s the count is 2 and it
        // shows, at 1.7 s it is 3 and it does not.
        if ((int)(world.Clock.UnscaledTime * 2.0) % 2 == 1)
        {
            return;
        }

        var rect = ToWindow(item.ScreenRect, height);
        var pos = FillGeometry.AlignText(label.Alignment, rect.X, rect.Y, rect.Width, rect.Height, measured.X, measured.Y);
        // At least 2 wide, so it stays visible beside small text: size 20 gives 2, size 50 gives
        // 3.
        var width = MathF.Max(2f, size * 0.06f);
        Raylib.DrawRectangleRec(new Rectangle(pos.X + measured.X + width, pos.Y + size * 0.1f, width, size * 0.85f), ColorConvert.ToRaylib(item.Color));
    }

    private static Rectangle ToWindow(Rect r, int height)
    {
        var (x, y, w, h) = ScreenSpace.RectToWindow(r.X, r.Y, r.Width, r.Height, height);
        return new Rectangle(x, y, w, h);
    }

    private void DrawImage(Image image, in UiDrawItem item, int height)
    {
        var full = image.GetDrawRect(item.ScreenRect);
        if (full.Width <= 0f || full.Height <= 0f)
        {
            return;
        }

        var color = ColorConvert.ToRaylib(item.Color);
        var sprite = image.Sprite;
        // An image without a sprite is a plain rectangle, so the other kinds in DrawShape can
        // count on a sprite being there.
        var kind = sprite?.Kind ?? SpriteKind.Solid;
        var rect = ToWindow(full, height);
        var filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0f)
        {
            return;
        }

        // A full radial fill skips the pie and is drawn as the whole shape below.
        if (filled && image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            image.GetRadialSweep(out var start, out var sweep);
            DrawRadial(kind, rect, start, sweep, color);
            return;
        }

        var clip = filled && image.FillAmount < 1f;
        if (clip)
        {
            // The filled part is worked out in engine space and flipped afterwards. A solid part
            // is just a smaller rectangle; other kinds are drawn whole under a clip, so that
            // corners and outlines keep their size.
            var part = ToWindow(image.GetFilledRect(full), height);
            if (kind == SpriteKind.Solid)
            {
                Raylib.DrawRectangleRec(part, color);
                return;
            }

            BeginClip(part);
        }

        DrawShape(kind, sprite, rect, item.Scale.Y, color);
        if (clip)
        {
            EndClip();
        }
    }

    private void DrawShape(SpriteKind kind, Sprite? sprite, Rectangle rect, float scale, Raylib_cs.Color color)
    {
        switch (kind)
        {
            case SpriteKind.Rounded:
                var radius = sprite!.CornerRadius * scale;
                var shorter = MathF.Min(rect.Width, rect.Height);
                // Raylib takes roundness as a share of half the shorter side: radius 8 on a 40 by
                // 100 rectangle gives 0.4, and 1 makes the short ends half circles. The check
                // keeps a side of 0 from dividing by zero.
                var roundness = shorter > 0f ? Math.Clamp(2f * radius / shorter, 0f, 1f) : 0f;
                Raylib.DrawRectangleRounded(rect, roundness, 10, color);
                break;
            case SpriteKind.Circle:
                Raylib.DrawEllipse((int)(rect.X + rect.Width * 0.5f), (int)(rect.Y + rect.Height * 0.5f), rect.Width * 0.5f, rect.Height * 0.5f, color);
                break;
            case SpriteKind.Icon:
                _shapes.Draw(sprite!.Shape!, rect, color);
                break;
            default:
                Raylib.DrawRectangleRec(rect, color);
                break;
        }
    }

    /// <summary>A radial fill: a pie from the fill origin, cut to the shape's rectangle (circles stay round).</summary>
    private static void DrawRadial(SpriteKind kind, Rectangle rect, float start, float sweep, Raylib_cs.Color color)
    {
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var circle = kind == SpriteKind.Circle && MathF.Abs(rect.Width - rect.Height) < 1f;
        // Half the diagonal lets the pie reach the corners, and the clip cuts off what sticks out:
        // a 30 by 40 rectangle gets radius 25. A circle needs no clip, as the pie's rim is its
        // own.
        var radius = circle ? rect.Width * 0.5f : MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) * 0.5f;
        if (!circle)
        {
            BeginClip(rect);
        }

        var n = FillGeometry.RimSegments(sweep);
        var previous = FillGeometry.RimPoint(centre, radius, start);
        for (var i = 1; i <= n; i++)
        {
            var next = FillGeometry.RimPoint(centre, radius, start + sweep * i / n);
            // Raylib fills only counter-clockwise triangles as seen on screen.
            if (sweep < 0f)
            {
                Raylib.DrawTriangle(centre, next, previous, color);
            }
            else
            {
                Raylib.DrawTriangle(centre, previous, next, color);
            }

            previous = next;
        }

        if (!circle)
        {
            EndClip();
        }
    }

    /// <summary>Scissor rectangles are given in window units, which high-DPI screens scale to pixels.</summary>
    private static void BeginClip(Rectangle r)
    {
        var dpi = Raylib.GetWindowScaleDPI();
        var sx = dpi.X > 0f ? dpi.X : 1f;
        var sy = dpi.Y > 0f ? dpi.Y : 1f;
        // Positions round down and sizes round up: at a scale of 2, x 101 becomes 50 and width 51
        // becomes 26.
        Raylib.BeginScissorMode((int)MathF.Floor(r.X / sx), (int)MathF.Floor(r.Y / sy), (int)MathF.Ceiling(r.Width / sx), (int)MathF.Ceiling(r.Height / sy));
    }

    private static void EndClip() => Raylib.EndScissorMode();

    private void DrawLabel(Label label, in UiDrawItem item, int height, World world)
    {
        var text = label.Text;
        var font = _fonts.Font;
        var size = label.FontSize * item.Scale.Y;
        if (size < 1f)
        {
            return;
        }

        var lines = _wraps.LinesOf(label, font, size, item.ScreenRect.Width);
        // Empty text still counts as one line high, which gives the caret a height to align; the
        // caret is drawn before empty text returns.
        var measured = text.Length == 0 ? new Vector2(0f, size) : lines.Size;
        if (IsEditing(label))
        {
            DrawCaret(label, item, height, world, measured, size);
        }

        if (text.Length == 0)
        {
            return;
        }

        var rect = ToWindow(item.ScreenRect, height);
        var block = FillGeometry.AlignText(label.Alignment, rect.X, rect.Y, rect.Width, rect.Height, measured.X, measured.Y);
        var color = ColorConvert.ToRaylib(item.Color);
        var y = block.Y;
        for (var i = 0; i < lines.Count; i++)
        {
            // Each line keeps the label's own alignment inside the block, so centred text stays centred.
            var line = lines.Line(i);
            // Only x is wanted here, so the heights are 0; the block gives y for the first line,
            // and each line moves it down.
            var x = FillGeometry.AlignText(label.Alignment, rect.X, 0f, rect.Width, 0f, lines.Width(i), 0f).X;
            var pos = new Vector2(x, y);
            Raylib.DrawTextEx(font, line, pos, size, LabelWraps.Spacing, color);
            if (label.Bold)
            {
                // A second pass a hair to the right thickens every stroke.
                Raylib.DrawTextEx(font, line, pos + new Vector2(MathF.Max(1f, size * 0.035f), 0f), size, LabelWraps.Spacing, color);
            }

            y += size * LabelWraps.LineHeight;
        }
    }
}
