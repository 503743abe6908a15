using System.Numerics;

namespace Bombslide.Engine.Rendering;

/// <summary>Left-handed projections: view z is forward, depth maps to [0, 1] between the clip planes.</summary>
public static class CameraMath
{
    /// <summary>A perspective projection from a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f));
        var depth = far / (far - near);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, depth, 1f,
            0f, 0f, -near * depth, 0f);
    }

    /// <summary>An orthographic projection whose half height is <paramref name="size"/>.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var depth = 1f / (far - near);
        return new Matrix4x4(
            1f / (size * aspect), 0f, 0f, 0f,
            0f, 1f / size, 0f, 0f,
            0f, 0f, depth, 0f,
            0f, 0f, -near * depth, 1f);
    }

    /// <summary>Normalised device x and y of a view-space point under a perspective projection.</summary>
    internal static Vector2 PerspectiveDivide(Vector3 view, float fieldOfViewDegrees, float aspect)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f));
        // A point in the camera's own plane has no projection; keep it finite rather than infinite.
        var z = MathF.Abs(view.Z) < 1e-6f ? (view.Z < 0f ? -1e-6f : 1e-6f) : view.Z;
        return new Vector2(view.X * f / aspect / z, view.Y * f / z);
    }
}
