/*
 * Draws the frame's particles and 3D texts as quads turned to the camera, queued through
 * PrimitiveBatch.Quad in Raylib's mirrored space. Draw derives the camera's right and up axes
 * once, and every quad is built from them. Particles go first, then texts in two rounds,
 * depth-tested and then on top. Queued quads are drawn with the GL state in force at the flush, so
 * each state change here has to sit between flushes.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Camera-facing quads: particles as soft dots, and 3D text as glyph quads sized in world units.
/// Both are unlit and drawn after the solid scene with depth writes off.
/// </summary>
internal sealed unsafe class BillboardPass
{
    private readonly Texture2D _dot;
    private readonly FontSet _fonts;

    public BillboardPass(Texture2D dot, FontSet fonts)
    {
        _dot = dot;
        _fonts = fonts;
    }

    public void Draw(FrameScene scene, Camera3D camera)
    {
        if (scene.Particles.Count == 0 && scene.Texts.Count == 0)
        {
            return;
        }

        // The camera is already in Raylib space. Looking along +Z with Y up gives right = (-1, 0,
        // 0), the engine's +X after mirroring. Up is rebuilt from the other two so that it stays
        // perpendicular when the camera is pitched; both inputs are unit length and at right
        // angles, so it needs no normalizing.
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);

        // Solid geometry still queued must be drawn while depth writes are on, or later things
        // would show through it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        if (scene.Particles.Count > 0)
        {
            var particles = scene.Particles;
            for (var i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                var c = Handedness.ToRaylib(p.Position);
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                PrimitiveBatch.Quad(_dot.Id, c - r - u, c + r - u, c + r + u, c - r + u, Vector2.Zero, Vector2.One, ColorConvert.ToRaylib(p.Color));
            }

            Rlgl.DrawRenderBatchActive();
        }

        if (scene.Texts.Count > 0)
        {
            var texts = scene.Texts;
            for (var pass = 0; pass < 2; pass++)
            {
                // Texts behind geometry first, then the ones shown over everything.
                var onTop = pass == 1;
                if (onTop)
                {
                    Rlgl.DisableDepthTest();
                }

                for (var i = 0; i < texts.Count; i++)
                {
                    if (texts[i].OnTop == onTop)
                    {
                        DrawText(texts[i], right, up);
                    }
                }

                // Flushing inside the loop draws the first round while the depth test is still on,
                // and the second before it is switched back on.
                Rlgl.DrawRenderBatchActive();
            }

            Rlgl.EnableDepthTest();
        }

        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }

    /// <summary>How far, as a share of the text's height, the dark halo under a 3D text reaches.</summary>
    public const float HaloReach = 0.06f;

    /// <summary>How dark the halo is, as a share of the text's own opacity.</summary>
    public const float HaloOpacity = 0.6f;

    /// <summary>
    /// Directions of the halo copies; 0.7071 is about 1/√2, so the diagonals reach as far as the
    /// straight ones.
    /// </summary>
    private static readonly Vector2[] HaloOffsets =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>
    /// A text facing the camera, over a thin dark halo so a pale number still reads against a pale floor or a
    /// bright flame.
    /// </summary>
    private void DrawText(in TextItem t, Vector3 right, Vector3 up)
    {
        var text = t.Text;
        if (string.IsNullOrEmpty(text) || t.Size <= 0f)
        {
            return;
        }

        // Font pixels become world units through this scale: size 0.5 with a base size of 50 gives
        // 0.01 per pixel.
        var font = _fonts.Font;
        var scale = t.Size / font.BaseSize;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            width += Advance(font, Raylib.GetGlyphIndex(font, text[i])) * scale;
        }

        var color = ColorConvert.ToRaylib(t.Color);
        // The origin is the top left of the line. Anchor 0 starts the text at its position, 0.5
        // centres it and 1 ends it there; half the size upwards centres it vertically.
        var origin = Handedness.ToRaylib(t.Position) - right * (width * t.Anchor) + up * (t.Size * 0.5f);
        var halo = new Raylib_cs.Color(0, 0, 0, (int)(color.A * HaloOpacity));
        var reach = t.Size * HaloReach;
        for (var k = 0; k < HaloOffsets.Length; k++)
        {
            var shift = right * (HaloOffsets[k].X * reach) + up * (HaloOffsets[k].Y * reach);
            DrawGlyphs(text, font, scale, origin + shift, right, up, halo);
        }

        // Drawn last because, without depth writes, only the order puts the text above its halo.
        DrawGlyphs(text, font, scale, origin, right, up, color);
    }

    private void DrawGlyphs(string text, Font font, float scale, Vector3 origin, Vector3 right, Vector3 up, Raylib_cs.Color color)
    {
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var pad = font.GlyphPadding;
        var pen = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var index = Raylib.GetGlyphIndex(font, text[i]);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (text[i] != ' ')
            {
                // Glyph offsets run downwards from the top of the line, hence the minus on up
                // below. The padding widens the quad and its texture rectangle alike, so the glyph
                // is not stretched: 10 pixels wide with padding 4 covers 18 texels and 18 × scale
                // units.
                var x0 = pen + (glyph.OffsetX - pad) * scale;
                var y0 = (glyph.OffsetY - pad) * scale;
                var w = (rec.Width + 2 * pad) * scale;
                var h = (rec.Height + 2 * pad) * scale;
                var tl = origin + right * x0 - up * y0;
                var tr = tl + right * w;
                var bl = tl - up * h;
                var br = bl + right * w;
                var uvMin = new Vector2((rec.X - pad) / texW, (rec.Y - pad) / texH);
                var uvMax = new Vector2((rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
                PrimitiveBatch.Quad(font.Texture.Id, bl, br, tr, tl, uvMin, uvMax, color);
            }

            pen += Advance(font, index) * scale;
        }
    }

    /// <summary>
    /// Pen step in font pixels, falling back to the glyph's width when the font gives no advance.
    /// Measuring and drawing both use it, so the anchor matches what is drawn.
    /// </summary>
    private static float Advance(Font font, int index)
    {
        var a = font.Glyphs[index].AdvanceX;
        return a != 0 ? a : font.Recs[index].Width;
    }
}
