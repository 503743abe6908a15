using System.Numerics;

namespace Bombslide.Engine.Desktop;

/// <summary>Where a body's blob shadow lies on the floor: pure maths, so it can be checked without a window.</summary>
public static class ShadowGeometry
{
    /// <summary>
    /// The blob of a unit primitive placed by <paramref name="world"/> under a light travelling along
    /// <paramref name="light"/> (normalised, pointing down). Results are in the floor plane as (x, z):
    /// the centre, the half-axis along the light's ground direction, the half-axis across it, and a
    /// strength in 0..1 that fades as the body rises. False when there is no blob to draw.
    /// </summary>
    public static bool TryBlob(PrimitiveKind kind, in Matrix4x4 world, Vector3 light, float maxFootprint,
        out Vector2 centre, out Vector2 along, out Vector2 across, out float strength)
    {
        centre = along = across = default;
        strength = 0f;
        var pos = world.Translation;
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        var halfHeight = sy * 0.5f;
        var bottom = pos.Y - halfHeight;
        var radius = 0.5f * MathF.Max(sx, sz);
        if (radius <= 0f || radius * 2f > maxFootprint || pos.Y + halfHeight < 0f || light.Y > -0.05f)
        {
            return false;
        }

        // Follow the light from the body's centre down to the floor, but keep the blob near its feet.
        var t = MathF.Max(pos.Y, 0f) / -light.Y;
        var ground = new Vector2(light.X, light.Z);
        var groundLength = ground.Length();
        var dir = groundLength > 1e-4f ? ground / groundLength : new Vector2(0f, 1f);
        var offset = ground * MathF.Min(t, 2f) * 0.5f;
        centre = new Vector2(pos.X, pos.Z) + offset;
        var stretch = 1f + MathF.Min(groundLength / -light.Y, 1.5f) * MathF.Min(halfHeight * 2f, 2f) * 0.25f;
        var footprint = kind == PrimitiveKind.Cube ? radius * 1.5f : radius * 1.25f;
        along = dir * footprint * stretch;
        across = new Vector2(-dir.Y, dir.X) * footprint;
        strength = Math.Clamp(1f - MathF.Max(bottom, 0f) / 3f, 0f, 1f);
        return strength > 0f;
    }
}
