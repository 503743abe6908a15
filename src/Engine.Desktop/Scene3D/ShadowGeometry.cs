using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>Planar shadow maths (pure, so it can be checked without a window): bodies flattened onto the floor along the light.</summary>
public static class ShadowGeometry
{
    /// <summary>The floor the shadows fall on: the arena's ground plane.</summary>
    public const float FloorY = 0f;

    /// <summary>
    /// Where a point's shadow lands on the plane at <paramref name="height"/> for a light travelling along
    /// <paramref name="light"/> (normalised, pointing down). Points under the plane are lifted onto it first,
    /// so a body sunk into the floor casts no shadow backwards.
    /// </summary>
    public static Vector3 ProjectOntoFloor(Vector3 p, Vector3 light, float height)
    {
        var y = MathF.Max(p.Y, height);
        var t = (y - height) / -light.Y;
        return new Vector3(p.X + light.X * t, height, p.Z + light.Z * t);
    }

    /// <summary>
    /// The outline of a convex unit primitive's shadow on the plane at <paramref name="height"/>: the convex hull
    /// of its corners dropped along the light, counter-clockwise seen from above (x, z in <paramref name="outline"/>,
    /// which needs one more slot than there are corners). Every shape we draw is convex, so this is exactly the
    /// patch its lit faces cover, with a fraction of the corners. Returns the count.
    /// </summary>
    public static int ShadowOutline(ReadOnlySpan<Vector3> corners, in Matrix4x4 world, Vector3 light, float height, Span<Vector2> outline)
    {
        Span<Vector2> points = corners.Length <= MaxStackCorners ? stackalloc Vector2[corners.Length] : new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var p = ProjectOntoFloor(Vector3.Transform(corners[i], world), light, height);
            points[i] = new Vector2(p.X, p.Z);
        }

        SortByXThenY(points);
        return ConvexHull(points, outline);
    }

    private const int MaxStackCorners = 512;

    /// <summary>
    /// A shell sort in place: a sort through a comparer makes a delegate each call, and this runs for every
    /// shadow every frame over at most a couple of hundred corners.
    /// </summary>
    private static void SortByXThenY(Span<Vector2> points)
    {
        var gap = 1;
        while (gap < points.Length / 3)
        {
            gap = 3 * gap + 1;
        }

        for (; gap > 0; gap /= 3)
        {
            for (var i = gap; i < points.Length; i++)
            {
                var p = points[i];
                var j = i;
                while (j >= gap && After(points[j - gap], p))
                {
                    points[j] = points[j - gap];
                    j -= gap;
                }

                points[j] = p;
            }
        }
    }

    private static bool After(Vector2 a, Vector2 b) => a.X > b.X || (a.X == b.X && a.Y > b.Y);

    /// <summary>Andrew's monotone chain over points sorted by x, then y; collinear points are dropped.</summary>
    private static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        var n = 0;
        for (var i = 0; i < points.Length; i++)
        {
            while (n >= 2 && Turn(hull[n - 2], hull[n - 1], points[i]) <= 1e-9f)
            {
                n--;
            }

            hull[n++] = points[i];
        }

        var lower = n + 1;
        for (var i = points.Length - 2; i >= 0; i--)
        {
            while (n >= lower && Turn(hull[n - 2], hull[n - 1], points[i]) <= 1e-9f)
            {
                n--;
            }

            hull[n++] = points[i];
        }

        // The last point repeats the first.
        return Math.Max(0, n - 1);
    }

    private static float Turn(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>
    /// Whether a unit primitive placed by <paramref name="world"/> casts a shadow onto the floor: it must
    /// rise above it and be no wider than <paramref name="maxFootprint"/> (floors and water cast none),
    /// and the light must come from above the horizon.
    /// </summary>
    public static bool CastsOnFloor(PrimitiveKind kind, in Matrix4x4 world, Vector3 light, float maxFootprint)
    {
        if (kind is PrimitiveKind.Plane or PrimitiveKind.Quad || light.Y > -0.05f)
        {
            return false;
        }

        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        var top = world.Translation.Y + 0.5f * sy;
        return top > FloorY + 0.01f && MathF.Max(sx, sz) <= maxFootprint;
    }
}
