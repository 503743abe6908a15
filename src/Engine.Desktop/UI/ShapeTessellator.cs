/*
 * Builds a ShapeMesh from a shape's parts. Tessellate walks the parts in order, and each kind of
 * geometry appends its points to one shared list and its runs to another, a run naming its stretch
 * of points and its part. A part too thin to fill adds no run and a stroke can add several, so a
 * run's place in the list does not give its part. Angles grow clockwise as seen because v points
 * down, so AddFan and AddRing reorder points into the counter-clockwise turn Raylib needs.
 */
using System.Numerics;
using Bombslide.Engine.UI.Shapes;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// Cuts a vector shape into the fans, strips and triangles Raylib fills, in the shape's unit square. Curves
/// get one straight piece per <see cref="DegreesPerPiece"/> of turn whatever the size they are drawn at, so
/// one mesh serves every size.
/// </summary>
public static class ShapeTessellator
{
    /// <summary>Fine enough that an icon's rim shows no corners at the sizes the UI draws them.</summary>
    public const float DegreesPerPiece = 10f;

    private const float DegreesToRadians = MathF.PI / 180f;

    public static ShapeMesh Tessellate(VectorShape shape)
    {
        var points = new List<Vector2>();
        var runs = new List<ShapeRun>();
        for (var part = 0; part < shape.Parts.Count; part++)
        {
            switch (shape.Parts[part].Geometry)
            {
                case ShapeEllipse e:
                    AddEllipse(points, runs, part, e.Centre, e.Radii);
                    break;
                case ShapeRing r:
                    AddRing(points, runs, part, r);
                    break;
                case ShapeBox b:
                    AddBox(points, runs, part, b);
                    break;
                case ShapePolygon p:
                    ShapeTriangulation.AddPolygon(points, runs, part, p.Points);
                    break;
                case ShapeStroke s:
                    AddStroke(points, runs, part, s);
                    break;
                default:
                    throw new NotSupportedException($"the window cannot draw a {shape.Parts[part].Geometry.GetType().Name}");
            }
        }

        return new ShapeMesh(points.ToArray(), runs.ToArray());
    }

    /// <summary>
    /// Takes the size of the sweep, not its direction, and gives at least one piece: 90 degrees
    /// makes 9, 95 makes 10. The small subtraction keeps a rounding error just above a whole number
    /// from adding a piece.
    /// </summary>
    public static int Pieces(float sweepDegrees) => Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / DegreesPerPiece - 1e-4f));

    /// <summary>
    /// With v down, 0 degrees is the rightmost point, 90 the lowest and 270 the highest.
    /// </summary>
    private static Vector2 OnEllipse(Vector2 centre, Vector2 radii, float degrees)
    {
        var a = degrees * DegreesToRadians;
        return new Vector2(centre.X + MathF.Cos(a) * radii.X, centre.Y + MathF.Sin(a) * radii.Y);
    }

    private static void AddEllipse(List<Vector2> points, List<ShapeRun> runs, int part, Vector2 centre, Vector2 radii)
    {
        if (radii.X <= 0f || radii.Y <= 0f)
        {
            return;
        }

        var start = points.Count;
        points.Add(centre);
        var n = Pieces(360f);
        // The last step lands on the first rim point again to close the fan: the centre and 37 rim
        // points make 36 triangles.
        for (var i = 0; i <= n; i++)
        {
            points.Add(OnEllipse(centre, radii, 360f * i / n));
        }

        AddFan(points, runs, part, start);
    }

    private static void AddRing(List<Vector2> points, List<ShapeRun> runs, int part, ShapeRing ring)
    {
        // The radii may come in either order, and a smaller one below 0 counts as 0, which gives a
        // pie.
        var inner = MathF.Max(0f, MathF.Min(ring.InnerRadius, ring.OuterRadius));
        var outer = MathF.Max(ring.InnerRadius, ring.OuterRadius);
        var sweep = ring.EndDegrees - ring.StartDegrees;
        if (outer <= inner || sweep == 0f)
        {
            return;
        }

        var start = points.Count;
        var n = Pieces(sweep);
        var inside = new Vector2(inner, inner);
        var outside = new Vector2(outer, outer);
        // Outer and inner points alternate, so each piece adds two triangles: a quarter ring has 9
        // pieces, 20 points and 18 triangles.
        for (var i = 0; i <= n; i++)
        {
            var degrees = ring.StartDegrees + sweep * i / n;
            points.Add(OnEllipse(ring.Centre, outside, degrees));
            points.Add(OnEllipse(ring.Centre, inside, degrees));
        }

        runs.Add(new ShapeRun(ShapeRunKind.Strip, start, points.Count - start, part));

        // The strip's first triangle is (2, 0, 1); inner before outer turns every one of them the other way.
        if (ShapeMesh.Turn(points[start + 2], points[start], points[start + 1]) > 0f)
        {
            for (var i = start; i + 1 < points.Count; i += 2)
            {
                (points[i], points[i + 1]) = (points[i + 1], points[i]);
            }
        }
    }

    private static void AddBox(List<Vector2> points, List<ShapeRun> runs, int part, ShapeBox box)
    {
        var size = box.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var min = box.TopLeft;
        var max = box.TopLeft + size;
        // A larger radius would make the arcs of neighbouring corners overlap: a 0.4 by 0.2 box
        // asking for 0.3 gets 0.1.
        var radius = Math.Clamp(box.CornerRadius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
        var start = points.Count;
        if (radius <= 0f)
        {
            points.Add(min);
            points.Add(new Vector2(max.X, min.Y));
            points.Add(max);
            points.Add(new Vector2(min.X, max.Y));
            AddFan(points, runs, part, start);
            return;
        }

        points.Add((min + max) * 0.5f);
        var r = new Vector2(radius, radius);

        // Corners clockwise as seen from the top-left one, each arc a quarter turn on from the last.
        Corner(points, new Vector2(min.X + radius, min.Y + radius), r, 180f);
        Corner(points, new Vector2(max.X - radius, min.Y + radius), r, 270f);
        Corner(points, new Vector2(max.X - radius, max.Y - radius), r, 0f);
        Corner(points, new Vector2(min.X + radius, max.Y - radius), r, 90f);
        // The four arcs leave the fan open along the left side until the first rim point is
        // repeated.
        points.Add(points[start + 1]);
        AddFan(points, runs, part, start);
    }

    /// <summary>
    /// Adds 10 points, both ends of the quarter turn included; the straight sides come from the fan
    /// joining one arc's last point to the next arc's first.
    /// </summary>
    private static void Corner(List<Vector2> points, Vector2 centre, Vector2 radii, float fromDegrees)
    {
        var n = Pieces(90f);
        for (var i = 0; i <= n; i++)
        {
            points.Add(OnEllipse(centre, radii, fromDegrees + 90f * i / n));
        }
    }

    private static void AddStroke(List<Vector2> points, List<ShapeRun> runs, int part, ShapeStroke stroke)
    {
        if (stroke.Width <= 0f)
        {
            return;
        }

        var half = stroke.Width * 0.5f;
        var line = stroke.Points;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            var along = b - a;
            var length = along.Length();
            // A repeated point has no direction and would divide by zero below; its disc is still
            // added after this loop.
            if (length <= 0f)
            {
                continue;
            }

            // The segment's normal, scaled to half the width: from (0, 0) to (1, 0) at width 0.2
            // it is (0, 0.1), and the four corners lie that far to either side.
            var side = new Vector2(-along.Y, along.X) * (half / length);
            var start = points.Count;
            points.Add(a - side);
            points.Add(b - side);
            points.Add(b + side);
            points.Add(a + side);
            AddFan(points, runs, part, start);
        }

        // A disc on every point rounds the ends and fills the outside of every bend.
        for (var i = 0; i < line.Count; i++)
        {
            AddEllipse(points, runs, part, line[i], new Vector2(half, half));
        }
    }

    /// <summary>Closes a fan of the points from <paramref name="start"/> on, turned counter-clockwise as seen.</summary>
    internal static void AddFan(List<Vector2> points, List<ShapeRun> runs, int part, int start)
    {
        // Takes everything from start to the end of the list as the fan, so it has to be called
        // before other points are added. Reversing from the second point on turns the triangles
        // over while the hub stays first.
        var count = points.Count - start;
        if (ShapeTriangulation.SignedArea(points, start, count) > 0f)
        {
            points.Reverse(start + 1, count - 1);
        }

        runs.Add(new ShapeRun(ShapeRunKind.Fan, start, count, part));
    }
}
