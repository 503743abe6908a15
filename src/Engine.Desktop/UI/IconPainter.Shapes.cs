using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>The shapes icons are made of, in the icon's unit square (u right, v down).</summary>
internal static partial class IconPainter
{
    /// <summary>Outline width of the outlined icons, in icon sizes.</summary>
    private const float OutlineWidth = 0.04f;

    private static readonly Vector2[] OutlineDirections = BuildOutlineDirections();

    /// <summary>Where every shape is drawn from: zero, or one of the outline's offsets while an outline is drawn.</summary>
    private static Vector2 _shift;

    private static Vector2 P(float u, float v) => _origin + (new Vector2(u, v) + _shift) * _size;

    private static Raylib_cs.Color Shade(Raylib_cs.Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    private static Raylib_cs.Color Lighten(Raylib_cs.Color c, float k) =>
        new((byte)(c.R + (255 - c.R) * k), (byte)(c.G + (255 - c.G) * k), (byte)(c.B + (255 - c.B) * k), c.A);

    private static void Circle(float u, float v, float r, Raylib_cs.Color c) => Raylib.DrawCircleV(P(u, v), r * _size, c);

    private static void Ring(float u, float v, float r0, float r1, Raylib_cs.Color c) => Raylib.DrawRing(P(u, v), r0 * _size, r1 * _size, 0f, 360f, 32, c);

    private static void Rect(float u, float v, float w, float h, Raylib_cs.Color c) =>
        Raylib.DrawRectangleRec(new Rectangle(P(u, v), w * _size, h * _size), c);

    private static void RoundRect(float u, float v, float w, float h, float roundness, Raylib_cs.Color c) =>
        Raylib.DrawRectangleRounded(new Rectangle(P(u, v), w * _size, h * _size), roundness, 8, c);

    private static void Line(float u0, float v0, float u1, float v1, float thick, Raylib_cs.Color c)
    {
        Raylib.DrawLineEx(P(u0, v0), P(u1, v1), thick * _size, c);
        Raylib.DrawCircleV(P(u0, v0), thick * _size * 0.5f, c);
        Raylib.DrawCircleV(P(u1, v1), thick * _size * 0.5f, c);
    }

    /// <summary>Raylib wants counter-clockwise corners on screen; any order given is turned so.</summary>
    private static void Tri(float u0, float v0, float u1, float v1, float u2, float v2, Raylib_cs.Color c)
    {
        var a = P(u0, v0);
        var b = P(u1, v1);
        var d = P(u2, v2);
        var cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        if (cross > 0f)
        {
            (b, d) = (d, b);
        }

        Raylib.DrawTriangle(a, b, d, c);
    }

    private static void Flame(float u, float v, float r, Raylib_cs.Color c)
    {
        Circle(u, v + r * 0.3f, r * 0.8f, c);
        Tri(u - r * 0.78f, v + r * 0.1f, u + r * 0.78f, v + r * 0.1f, u + r * 0.15f, v - r * 1.35f, c);

        // Two smaller tongues either side make it a flame rather than a drop.
        Tri(u - r * 0.8f, v + r * 0.45f, u - r * 0.05f, v - r * 0.1f, u - r * 0.72f, v - r * 0.8f, c);
        Tri(u + r * 0.8f, v + r * 0.45f, u + r * 0.05f, v - r * 0.1f, u + r * 0.78f, v - r * 0.62f, c);
    }

    private static void Arrow(float dx, float dy, Raylib_cs.Color c)
    {
        var px = -dy;
        var py = dx;
        Line(0.5f - dx * 0.32f, 0.5f - dy * 0.32f, 0.5f + dx * 0.1f, 0.5f + dy * 0.1f, 0.18f, c);
        Tri(0.5f + dx * 0.44f, 0.5f + dy * 0.44f, 0.5f + px * 0.36f, 0.5f + py * 0.36f, 0.5f - px * 0.36f, 0.5f - py * 0.36f, c);
    }

    private static void Star(float u, float v, float outer, float inner, Raylib_cs.Color c)
    {
        for (var i = 0; i < 5; i++)
        {
            var a0 = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var a1 = a0 + MathF.PI / 5f;
            var a2 = a0 - MathF.PI / 5f;
            var tip = (u + MathF.Cos(a0) * outer, v + MathF.Sin(a0) * outer);
            var left = (u + MathF.Cos(a2) * inner, v + MathF.Sin(a2) * inner);
            var right = (u + MathF.Cos(a1) * inner, v + MathF.Sin(a1) * inner);
            Tri(tip.Item1, tip.Item2, right.Item1, right.Item2, left.Item1, left.Item2, c);
            Tri(u, v, right.Item1, right.Item2, left.Item1, left.Item2, c);
        }
    }

    private static Raylib_cs.Color Faded(Raylib_cs.Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));

    /// <summary>A stroke around a shape: the shape drawn dark at eight offsets, then itself on top.</summary>
    private static void Outlined(Action<Raylib_cs.Color> shape, Raylib_cs.Color c)
    {
        var outline = Shade(c, 0.3f);
        foreach (var d in OutlineDirections)
        {
            _shift = d * OutlineWidth;
            shape(outline);
        }

        _shift = Vector2.Zero;
        shape(c);
    }

    private static Vector2[] BuildOutlineDirections()
    {
        var list = new Vector2[8];
        for (var i = 0; i < list.Length; i++)
        {
            var a = i * MathF.PI / 4f;
            list[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return list;
    }

    private static void OutlinedArrow(float dx, float dy, Raylib_cs.Color c)
    {
        _arrow = new Vector2(dx, dy);
        Outlined(ArrowShape, c);
    }

    private static Vector2 _arrow;

    private static readonly Action<Raylib_cs.Color> ArrowShape = col => Arrow(_arrow.X, _arrow.Y, col);

    private static void OutlinedHand(Raylib_cs.Color c) => Outlined(HandShape, c);

    /// <summary>A hand pointing up, the fingertip at the top centre, so the point it touches is its pivot.</summary>
    private static readonly Action<Raylib_cs.Color> HandShape = col =>
    {
        // The index finger rises from the palm's thumb side; the other three fingers curl over on the far side.
        RoundRect(0.415f, 0.04f, 0.17f, 0.56f, 1f, col);
        RoundRect(0.39f, 0.44f, 0.5f, 0.44f, 0.45f, col);
        Circle(0.65f, 0.47f, 0.075f, col);
        Circle(0.75f, 0.5f, 0.075f, col);
        Circle(0.83f, 0.56f, 0.07f, col);
        Line(0.44f, 0.7f, 0.28f, 0.54f, 0.13f, col);
        Rect(0.45f, 0.84f, 0.38f, 0.12f, col);
    };

    private static void Heart(Raylib_cs.Color c, Raylib_cs.Color light)
    {
        Circle(0.31f, 0.36f, 0.22f, c);
        Circle(0.69f, 0.36f, 0.22f, c);
        Tri(0.1f, 0.44f, 0.9f, 0.44f, 0.5f, 0.9f, c);
        Circle(0.27f, 0.3f, 0.07f, light);
    }
}
