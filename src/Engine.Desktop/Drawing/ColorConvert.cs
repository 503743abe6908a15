/*
 * Both overloads send each channel through Byte, so every one is clamped and rounded alike.
 */
namespace Bombslide.Engine.Desktop.Drawing;

/// <summary>Engine colours (floats, possibly above 1) to Raylib's bytes.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color ToRaylib(Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>
    /// NaN becomes 0; adding 0.5 before truncation rounds, so 0.5 gives 128.
    /// </summary>
    public static byte Byte(float v) => (byte)(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f + 0.5f);
}
