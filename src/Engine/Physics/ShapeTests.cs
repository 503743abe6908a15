using System.Numerics;

namespace Bombslide.Engine.Physics;

/// <summary>
/// The geometry behind ray casts and overlaps. A ray must enter a shape's interior to meet it: starting
/// inside misses, grazing a face or an edge misses, starting on the surface and heading in meets it at 0.
/// Overlaps need a shared volume: shapes that only touch (neighbouring cells) do not overlap.
/// </summary>
internal static class ShapeTests
{
    public static bool RayBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float distance)
    {
        distance = 0f;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        if (!Slab(o.X, d.X, min.X, max.X, ref enter, ref exit)
            || !Slab(o.Y, d.Y, min.Y, max.Y, ref enter, ref exit)
            || !Slab(o.Z, d.Z, min.Z, max.Z, ref enter, ref exit))
        {
            return false;
        }

        // enter < 0 means the start is inside (or the box lies behind it): never reported.
        if (enter < 0f || !(enter < exit))
        {
            return false;
        }

        distance = enter;
        return true;
    }

    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        var oc = o - center;
        var c = Vector3.Dot(oc, oc) - radius * radius;
        var b = Vector3.Dot(oc, d);
        if (c < 0f || b >= 0f)
        {
            // Starting inside, or heading away from the sphere.
            return false;
        }

        var disc = b * b - c;
        if (!(disc > 0f))
        {
            return false;
        }

        distance = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    public static bool Overlap(Collider a, Collider b)
    {
        if (!BoxesOverlap(a.WorldMin, a.WorldMax, b.WorldMin, b.WorldMax))
        {
            return false;
        }

        var sa = a as SphereCollider;
        var sb = b as SphereCollider;
        if (sa != null && sb != null)
        {
            var r = sa.WorldRadius + sb.WorldRadius;
            return Vector3.DistanceSquared(sa.WorldCenter, sb.WorldCenter) < r * r;
        }

        if (sa != null)
        {
            return SphereBox(sa, b.WorldMin, b.WorldMax);
        }

        return sb == null || SphereBox(sb, a.WorldMin, a.WorldMax);
    }

    public static bool BoxesOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X
        && aMin.Y < bMax.Y && bMin.Y < aMax.Y
        && aMin.Z < bMax.Z && bMin.Z < aMax.Z;

    private static bool SphereBox(SphereCollider s, Vector3 min, Vector3 max)
    {
        var closest = Vector3.Clamp(s.WorldCenter, min, max);
        return Vector3.DistanceSquared(closest, s.WorldCenter) < s.WorldRadius * s.WorldRadius;
    }

    private static bool Slab(float o, float d, float min, float max, ref float enter, ref float exit)
    {
        if (d == 0f)
        {
            // Parallel to this pair of faces: inside strictly between them, or never.
            return o > min && o < max;
        }

        var inv = 1f / d;
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > enter)
        {
            enter = t1;
        }

        if (t2 < exit)
        {
            exit = t2;
        }

        return true;
    }
}
