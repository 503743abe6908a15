/*
 * Turns a list of corners into one run at the end of the shared point list. AddPolygon puts the
 * corners in counter-clockwise order by the sign of SignedArea, then IsConvex decides between
 * keeping them as a fan and passing them to CutEars. Both rely on that order, since a turn above 0
 * marks an inward bend only in a counter-clockwise polygon.
 */
using System.Numerics;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>Filled polygons as triangles: a fan when the polygon is convex, its ears cut off one by one when not.</summary>
internal static class ShapeTriangulation
{
    /// <summary>Twice the polygon's area, signed as <see cref="ShapeMesh.Turn"/> signs a triangle.</summary>
    public static float SignedArea(List<Vector2> points, int start, int count)
    {
        // Sums the cross products of neighbouring corners, the last wrapping to the first: the
        // unit square (0, 0), (1, 0), (1, 1), (0, 1) gives 2, positive for clockwise as seen.
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = points[start + i];
            var b = points[start + (i + 1) % count];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum;
    }

    public static void AddPolygon(List<Vector2> points, List<ShapeRun> runs, int part, IReadOnlyList<Vector2> corners)
    {
        var start = points.Count;
        for (var i = 0; i < corners.Count; i++)
        {
            points.Add(corners[i]);
        }

        if (SignedArea(points, start, corners.Count) > 0f)
        {
            points.Reverse(start, corners.Count);
        }

        if (IsConvex(points, start, corners.Count))
        {
            runs.Add(new ShapeRun(ShapeRunKind.Fan, start, corners.Count, part));
            return;
        }

        // The corners are taken back out so that the triangles start at the same index; an L of 6
        // corners becomes 4 triangles, 12 points.
        var ring = points.GetRange(start, corners.Count);
        points.RemoveRange(start, corners.Count);
        CutEars(ring, points);
        runs.Add(new ShapeRun(ShapeRunKind.Triangles, start, points.Count - start, part));
    }

    private static bool IsConvex(List<Vector2> points, int start, int count)
    {
        // Corners in a straight line turn by 0 and pass.
        for (var i = 0; i < count; i++)
        {
            if (ShapeMesh.Turn(points[start + i], points[start + (i + 1) % count], points[start + (i + 2) % count]) > 0f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Cuts a counter-clockwise polygon's ears into triangles; a polygon that crosses itself ends in what is left as a fan.</summary>
    private static void CutEars(List<Vector2> ring, List<Vector2> triangles)
    {
        while (ring.Count > 3)
        {
            var cut = false;
            for (var i = 0; i < ring.Count; i++)
            {
                var a = ring[(i + ring.Count - 1) % ring.Count];
                var b = ring[i];
                var c = ring[(i + 1) % ring.Count];
                // An ear needs a corner that bends outwards and a triangle free of other corners.
                // Cutting it shifts the indices, so the search starts over after each cut.
                if (ShapeMesh.Turn(a, b, c) >= 0f || AnyInside(ring, a, b, c))
                {
                    continue;
                }

                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                ring.RemoveAt(i);
                cut = true;
                break;
            }

            if (!cut)
            {
                break;
            }
        }

        for (var i = 1; i + 1 < ring.Count; i++)
        {
            triangles.Add(ring[0]);
            triangles.Add(ring[i]);
            triangles.Add(ring[i + 1]);
        }
    }

    private static bool AnyInside(List<Vector2> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        for (var i = 0; i < ring.Count; i++)
        {
            var p = ring[i];
            // Compared by value, so a corner repeated elsewhere in the ring does not block the
            // ear. A point on an edge counts as inside.
            if (p == a || p == b || p == c)
            {
                continue;
            }

            if (ShapeMesh.Turn(a, b, p) <= 0f && ShapeMesh.Turn(b, c, p) <= 0f && ShapeMesh.Turn(c, a, p) <= 0f)
            {
                return true;
            }
        }

        return false;
    }
}
