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
