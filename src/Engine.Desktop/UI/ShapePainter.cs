/*
 * Turns a vector shape into Raylib triangle calls. Draw centres the shape's square in the
 * rectangle, gets the mesh and paints from Prepare, then for each run moves the points into a
 * shared scratch buffer, mixes the colour and hands both to Fill. Prepare has to run before the
 * buffer is used, as it also grows it to the longest run. Runs are painted in mesh order, so later
 * parts cover earlier ones.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Bombslide.Engine.UI.Shapes;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// Fills vector shapes inside the largest square that fits a window rectangle. Each shape is cut into
/// triangles the first time it is drawn and kept; a frame only scales and moves the points and works out
/// the parts' colours from the image's.
/// </summary>
internal sealed class ShapePainter
{
    /// <summary>
    /// Keyed by the shape object itself, so two equal shapes get a mesh each; an entry is not
    /// rebuilt once made.
    /// </summary>
    private readonly Dictionary<VectorShape, Prepared> _prepared = new(ReferenceEqualityComparer.Instance);
    private Vector2[] _scratch = new Vector2[64];

    public void Draw(VectorShape shape, Rectangle rect, Raylib_cs.Color tint)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        // The shorter side sets the scale and the spare length is split evenly: a 100 by 60
        // rectangle at (0, 0) gives size 60 and origin (20, 0).
        var origin = new Vector2(rect.X + (rect.Width - size) * 0.5f, rect.Y + (rect.Height - size) * 0.5f);
        var prepared = Prepare(shape);
        var mesh = prepared.Mesh;
        var points = mesh.Points;
        var runs = mesh.Runs;
        for (var r = 0; r < runs.Length; r++)
        {
            var run = runs[r];
            var colour = prepared.Paints[run.Part].On(tint);
            var placed = _scratch.AsSpan(0, run.Count);
            var from = points.Slice(run.Start, run.Count);
            for (var i = 0; i < placed.Length; i++)
            {
                placed[i] = origin + from[i] * size;
            }

            Fill(run.Kind, placed, colour);
        }
    }

    private static unsafe void Fill(ShapeRunKind kind, Span<Vector2> placed, Raylib_cs.Color colour)
    {
        fixed (Vector2* p = placed)
        {
            switch (kind)
            {
                case ShapeRunKind.Fan:
                    Raylib.DrawTriangleFan(p, placed.Length, colour);
                    break;
                case ShapeRunKind.Strip:
                    Raylib.DrawTriangleStrip(p, placed.Length, colour);
                    break;
                default:
                    // One or two points left over at the end make no triangle and are passed over.
                    for (var i = 0; i + 2 < placed.Length; i += 3)
                    {
                        Raylib.DrawTriangle(p[i], p[i + 1], p[i + 2], colour);
                    }

                    break;
            }
        }
    }

    private Prepared Prepare(VectorShape shape)
    {
        if (_prepared.TryGetValue(shape, out var prepared))
        {
            return prepared;
        }

        var mesh = ShapeTessellator.Tessellate(shape);
        var paints = new PartPaint[shape.Parts.Count];
        for (var i = 0; i < paints.Length; i++)
        {
            paints[i] = new PartPaint(shape.Parts[i].Paint);
        }

        // Draw slices this buffer by a run's count, which throws when the buffer is too short.
        if (_scratch.Length < mesh.LongestRun)
        {
            _scratch = new Vector2[mesh.LongestRun];
        }

        prepared = new Prepared(mesh, paints);
        _prepared.Add(shape, prepared);
        return prepared;
    }

    private sealed record Prepared(ShapeMesh Mesh, PartPaint[] Paints);

    /// <summary>A paint with its own colour already in bytes, worked out in the same steps each frame.</summary>
    private readonly struct PartPaint
    {
        private readonly Raylib_cs.Color _own;
        private readonly bool _alphaOnly;
        private readonly float _shade;
        private readonly float _lighten;
        private readonly float _opacity;

        public PartPaint(ShapePaint paint)
        {
            _own = ColorConvert.ToRaylib(paint.Colour);
            _alphaOnly = paint.Tint == TintUse.AlphaOnly;
            _shade = paint.Shade;
            _lighten = paint.Lighten;
            _opacity = paint.Opacity;
        }

        /// <summary>
        /// Tint comes first, then shade towards black, then lighten towards white, with the
        /// fraction cut off at each step. Red 200 under tint 128 gives 100, shade 0.5 makes 50 and
        /// lighten 0.5 makes 152. Shade, lighten and opacity from 0 to 1 keep each result within a
        /// byte.
        /// </summary>
        public Raylib_cs.Color On(Raylib_cs.Color tint)
        {
            int r = _own.R, g = _own.G, b = _own.B;
            if (!_alphaOnly)
            {
                r = r * tint.R / 255;
                g = g * tint.G / 255;
                b = b * tint.B / 255;
            }

            var a = _own.A * tint.A / 255;
            r = (byte)(r * _shade);
            g = (byte)(g * _shade);
            b = (byte)(b * _shade);
            r = (byte)(r + (255 - r) * _lighten);
            g = (byte)(g + (255 - g) * _lighten);
            b = (byte)(b + (255 - b) * _lighten);
            return new Raylib_cs.Color((byte)r, (byte)g, (byte)b, (byte)(a * _opacity));
        }
    }
}
