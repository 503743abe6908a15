using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// The game's icons, drawn as flat vector shapes in the image's colour with a darker shade for detail,
/// inside the largest square that fits the rectangle. Unknown names draw a rounded tile.
/// Names: coin, bomb, fire, blast, star, heart, gear, restart, play, arrow-up, arrow-down, arrow-left,
/// arrow-right, sound-on, sound-off, vibration-on, vibration-off, hand, check, close, lock, skull, plus.
/// </summary>
internal static class IconPainter
{
    private static Vector2 _origin;
    private static float _size;

    public static void Draw(string id, Rectangle rect, Raylib_cs.Color c)
    {
        _size = MathF.Min(rect.Width, rect.Height);
        _origin = new Vector2(rect.X + (rect.Width - _size) * 0.5f, rect.Y + (rect.Height - _size) * 0.5f);
        var dark = Shade(c, 0.62f);
        var light = Lighten(c, 0.45f);
        switch (id)
        {
            case "coin":
                Circle(0.5f, 0.5f, 0.48f, dark);
                Circle(0.5f, 0.46f, 0.44f, c);
                Ring(0.5f, 0.46f, 0.28f, 0.34f, dark);
                Rect(0.45f, 0.28f, 0.1f, 0.36f, dark);
                break;
            case "bomb":
                Circle(0.46f, 0.58f, 0.38f, c);
                Circle(0.34f, 0.46f, 0.09f, light);
                Rect(0.58f, 0.2f, 0.14f, 0.14f, dark);
                Line(0.66f, 0.2f, 0.8f, 0.08f, 0.05f, dark);
                Circle(0.83f, 0.07f, 0.06f, new Raylib_cs.Color((byte)255, (byte)196, (byte)40, c.A));
                break;
            case "fire":
                Flame(0.5f, 0.58f, 0.36f, c);
                Flame(0.5f, 0.68f, 0.2f, light);
                break;
            case "blast":
                Rect(0.08f, 0.36f, 0.84f, 0.28f, c);
                Rect(0.36f, 0.08f, 0.28f, 0.84f, c);
                Circle(0.5f, 0.5f, 0.16f, light);
                break;
            case "star":
                Star(0.5f, 0.53f, 0.48f, 0.2f, c);
                break;
            case "heart":
                Circle(0.31f, 0.36f, 0.22f, c);
                Circle(0.69f, 0.36f, 0.22f, c);
                Tri(0.1f, 0.44f, 0.9f, 0.44f, 0.5f, 0.9f, c);
                break;
            case "gear":
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    Line(0.5f, 0.5f, 0.5f + d.X * 0.46f, 0.5f + d.Y * 0.46f, 0.16f, c);
                }

                Circle(0.5f, 0.5f, 0.34f, c);
                Circle(0.5f, 0.5f, 0.14f, dark);
                break;
            case "restart":
                Raylib.DrawRing(P(0.5f, 0.52f), _size * 0.26f, _size * 0.4f, -200f, 110f, 32, c);
                Tri(0.62f, 0.02f, 0.98f, 0.3f, 0.56f, 0.42f, c);
                break;
            case "play":
                Tri(0.24f, 0.12f, 0.86f, 0.5f, 0.24f, 0.88f, c);
                break;
            case "arrow-up": Arrow(0f, -1f, c); break;
            case "arrow-down": Arrow(0f, 1f, c); break;
            case "arrow-left": Arrow(-1f, 0f, c); break;
            case "arrow-right": Arrow(1f, 0f, c); break;
            case "sound-on":
            case "sound-off":
                Rect(0.1f, 0.36f, 0.18f, 0.28f, c);
                Tri(0.2f, 0.36f, 0.5f, 0.1f, 0.5f, 0.9f, c);
                Tri(0.2f, 0.36f, 0.5f, 0.9f, 0.2f, 0.64f, c);
                if (id == "sound-on")
                {
                    Raylib.DrawRing(P(0.5f, 0.5f), _size * 0.16f, _size * 0.23f, -50f, 50f, 16, c);
                    Raylib.DrawRing(P(0.5f, 0.5f), _size * 0.32f, _size * 0.39f, -50f, 50f, 16, c);
                }
                else
                {
                    Line(0.6f, 0.32f, 0.92f, 0.68f, 0.08f, c);
                    Line(0.6f, 0.68f, 0.92f, 0.32f, 0.08f, c);
                }

                break;
            case "vibration-on":
            case "vibration-off":
                RoundRect(0.32f, 0.1f, 0.36f, 0.8f, 0.3f, c);
                Rect(0.37f, 0.18f, 0.26f, 0.58f, dark);
                if (id == "vibration-on")
                {
                    Line(0.18f, 0.3f, 0.18f, 0.7f, 0.06f, c);
                    Line(0.82f, 0.3f, 0.82f, 0.7f, 0.06f, c);
                    Line(0.06f, 0.38f, 0.06f, 0.62f, 0.06f, c);
                    Line(0.94f, 0.38f, 0.94f, 0.62f, 0.06f, c);
                }
                else
                {
                    Line(0.12f, 0.12f, 0.88f, 0.88f, 0.08f, c);
                }

                break;
            case "hand":
                RoundRect(0.38f, 0.04f, 0.2f, 0.6f, 1f, c);
                RoundRect(0.22f, 0.44f, 0.6f, 0.5f, 0.5f, c);
                Circle(0.48f, 0.12f, 0.06f, light);
                break;
            case "check":
                Line(0.12f, 0.52f, 0.4f, 0.8f, 0.14f, c);
                Line(0.4f, 0.8f, 0.9f, 0.24f, 0.14f, c);
                break;
            case "close":
                Line(0.16f, 0.16f, 0.84f, 0.84f, 0.16f, c);
                Line(0.16f, 0.84f, 0.84f, 0.16f, 0.16f, c);
                break;
            case "lock":
                Raylib.DrawRing(P(0.5f, 0.42f), _size * 0.18f, _size * 0.27f, 180f, 360f, 24, c);
                Rect(0.23f, 0.41f, 0.09f, 0.08f, c);
                Rect(0.68f, 0.41f, 0.09f, 0.08f, c);
                RoundRect(0.16f, 0.46f, 0.68f, 0.48f, 0.25f, c);
                Circle(0.5f, 0.66f, 0.07f, dark);
                break;
            case "skull":
                Circle(0.5f, 0.42f, 0.36f, c);
                RoundRect(0.3f, 0.56f, 0.4f, 0.34f, 0.3f, c);
                Circle(0.37f, 0.44f, 0.1f, dark);
                Circle(0.63f, 0.44f, 0.1f, dark);
                Rect(0.42f, 0.78f, 0.04f, 0.12f, dark);
                Rect(0.54f, 0.78f, 0.04f, 0.12f, dark);
                break;
            case "plus":
                RoundRect(0.1f, 0.38f, 0.8f, 0.24f, 0.6f, c);
                RoundRect(0.38f, 0.1f, 0.24f, 0.8f, 0.6f, c);
                break;
            default:
                RoundRect(0.08f, 0.08f, 0.84f, 0.84f, 0.3f, c);
                break;
        }
    }

    private static Vector2 P(float u, float v) => _origin + new Vector2(u, v) * _size;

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
}
