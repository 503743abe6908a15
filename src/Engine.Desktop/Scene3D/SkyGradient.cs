using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// The sky as the camera sees it: each screen row looks at some elevation above or below the horizon,
/// and the skybox colours blend by that elevation, so the horizon colour sits at the real horizon.
/// </summary>
public static class SkyGradient
{
    /// <summary>
    /// The elevation in degrees (positive above the horizon) seen at a vertical screen position
    /// <paramref name="ndcY"/> (−1 bottom, 1 top) by a camera looking along <paramref name="forward"/>
    /// with a vertical field of view; an orthographic camera sees its own pitch on every row.
    /// </summary>
    public static float Elevation(float ndcY, Vector3 forward, float fieldOfView, bool orthographic)
    {
        var pitch = MathF.Asin(Math.Clamp(forward.Y / MathF.Max(forward.Length(), 1e-6f), -1f, 1f));
        if (orthographic)
        {
            return pitch * (180f / MathF.PI);
        }

        var offset = MathF.Atan(ndcY * MathF.Tan(fieldOfView * (MathF.PI / 360f)));
        return Math.Clamp(pitch + offset, -MathF.PI / 2f, MathF.PI / 2f) * (180f / MathF.PI);
    }

    /// <summary>The sky colour at an elevation: horizon at 0, top straight up, bottom straight down.</summary>
    public static Color ColorAt(float elevationDegrees, Color top, Color horizon, Color bottom, float exponent = 1f)
    {
        var t = Math.Clamp(MathF.Abs(elevationDegrees) / 90f, 0f, 1f);
        t = MathF.Pow(t, exponent > 0f ? 1f / exponent : 1f);
        return Color.Lerp(horizon, elevationDegrees >= 0f ? top : bottom, t);
    }
}
