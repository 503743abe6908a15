/*
 * Draws a named icon from simple Raylib shapes, layered so that later calls cover earlier ones.
 * Draw first stores the icon's square in static fields, which P and the shape helpers use to turn
 * unit coordinates into window pixels, then picks the shapes by name. Names it does not handle go
 * to DrawMarker, and a plain tile is the last resort. Because the square, the outline shift and
 * the arrow direction are shared static state, icons must be drawn one at a time, on the thread
 * that draws the frame.
 */
using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// The game's icons, drawn as flat vector shapes in the image's colour with a darker shade for detail,
/// inside the largest square that fits the rectangle. Unknown names draw a rounded tile.
/// Names: coin, bomb, fire, blast, star, star-slot, heart, heart-broken, gear, restart, play, arrow-up,
/// arrow-down, arrow-left, arrow-right, sound-on, sound-off, vibration-on, vibration-off, hand, check, close,
/// lock, skull, plus. The hand and the arrows are drawn over the arena, so they carry a dark outline.
/// </summary>
internal static partial class IconPainter
{
    /// <summary>
    /// Top-left corner of the current icon's square in window pixels; valid only once Draw has set
    /// it.
    /// </summary>
    private static Vector2 _origin;
    /// <summary>
    /// Side of that square in pixels. P applies it to positions, but lengths and radii passed
    /// straight to Raylib must be multiplied by it by hand.
    /// </summary>
    private static float _size;

    public static void Draw(string id, Rectangle rect, Raylib_cs.Color c)
    {
        // The shorter side wins and the square is centred along the longer one: a 100 by 60
        // rectangle at (10, 20) gives size 60 and origin (30, 20).
        _size = MathF.Min(rect.Width, rect.Height);
        _origin = new Vector2(rect.X + (rect.Width - _size) * 0.5f, rect.Y + (rect.Height - _size) * 0.5f);
        // Both keep the alpha of c, so details fade with the icon. White gives a dark of 158 per
        // channel, but its light stays white, so highlights do not show on a white icon.
        var dark = Shade(c, 0.62f);
        var light = Lighten(c, 0.45f);
        switch (id)
        {
            case "coin":
                Circle(0.5f, 0.5f, 0.48f, dark);
                // Face and rim both start at v = 0.02, but the face ends at 0.90 and the rim at
                // 0.98, so the rim shows as a thick lower edge.
                Circle(0.5f, 0.46f, 0.44f, c);
                Ring(0.5f, 0.46f, 0.28f, 0.34f, dark);
                Rect(0.45f, 0.28f, 0.1f, 0.36f, dark);
                break;
            case "bomb":
                Circle(0.46f, 0.58f, 0.38f, c);
                Circle(0.34f, 0.46f, 0.09f, light);
                Rect(0.58f, 0.2f, 0.14f, 0.14f, dark);
                Line(0.66f, 0.2f, 0.8f, 0.08f, 0.05f, dark);
                // The spark keeps its own amber whatever the tint and takes only the alpha from c.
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
                Star(0.5f, 0.56f, 0.48f, 0.21f, dark);
                Star(0.5f, 0.53f, 0.48f, 0.21f, c);
                Star(0.5f, 0.53f, 0.24f, 0.1f, light);
                break;
            case "star-slot":
                // Both layers are translucent: for an opaque tint, their overlap covers 1 - 0.55 *
                // 0.7 = about 62 percent, so the middle looks deeper than the edge.
                Star(0.5f, 0.53f, 0.48f, 0.21f, Faded(dark, 0.45f));
                Star(0.5f, 0.56f, 0.36f, 0.16f, Faded(dark, 0.3f));
                break;
            case "heart":
                Heart(c, light);
                break;
            case "heart-broken":
                Heart(c, light);
                // Line rounds its ends, so strokes sharing an end point join without a notch.
                Line(0.5f, 0.24f, 0.42f, 0.42f, 0.07f, dark);
                Line(0.42f, 0.42f, 0.58f, 0.58f, 0.07f, dark);
                Line(0.58f, 0.58f, 0.48f, 0.76f, 0.07f, dark);
                break;
            case "gear":
                // Eight spokes, 45 degrees apart; the disc drawn next fills the gaps between them
                // up to radius 0.34, leaving only the outer ends as teeth.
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
                // Called directly because Ring draws only full circles. Angles run clockwise from
                // the right, as v points down, so this 310 degree arc leaves its gap at the lower
                // left.
                Raylib.DrawRing(P(0.5f, 0.52f), _size * 0.26f, _size * 0.4f, -200f, 110f, 32, c);
                Tri(0.62f, 0.02f, 0.98f, 0.3f, 0.56f, 0.42f, c);
                break;
            case "play":
                Tri(0.24f, 0.12f, 0.86f, 0.5f, 0.24f, 0.88f, c);
                break;
            // Directions use v down, so up is -1. OutlinedArrow draws the arrow eight times dark
            // and shifted, then once in c.
            case "arrow-up": OutlinedArrow(0f, -1f, c); break;
            case "arrow-down": OutlinedArrow(0f, 1f, c); break;
            case "arrow-left": OutlinedArrow(-1f, 0f, c); break;
            case "arrow-right": OutlinedArrow(1f, 0f, c); break;
            case "sound-on":
            case "sound-off":
                Rect(0.1f, 0.36f, 0.18f, 0.28f, c);
                // The speaker's cone has four corners, so it is split along a diagonal into two
                // triangles; Tri sorts out their winding.
                Tri(0.2f, 0.36f, 0.5f, 0.1f, 0.5f, 0.9f, c);
                Tri(0.2f, 0.36f, 0.5f, 0.9f, 0.2f, 0.64f, c);
                if (id == "sound-on")
                {
                    // Arcs of 100 degrees facing right, centred on the cone's wide edge.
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
                OutlinedHand(c);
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
                // From 180 to 360 degrees is the upper half. The two rectangles continue it
                // downwards at the ring's exact width, 0.27 - 0.18 = 0.09, and the body drawn
                // afterwards hides their lower ends.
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
                // DrawMarker draws as well as answers, so the tile appears only when it returns
                // false, which includes a null id. A new marker needs no case here, but a case
                // above with the same name would hide it.
                if (!DrawMarker(id, c))
                {
                    RoundRect(0.08f, 0.08f, 0.84f, 0.84f, 0.3f, c);
                }

                break;
        }
    }
}
