using System.Numerics;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Conversions between the engine's screen space (pixels, origin bottom-left, y up) and the window's
/// (origin top-left, y down), and between window points and render pixels on high-DPI screens.
/// </summary>
public static class ScreenSpace
{
    /// <summary>A window point (top-left origin) as an engine screen point (bottom-left origin).</summary>
    public static Vector2 FromWindow(Vector2 window, float screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>An engine screen point as a window point; the same flip both ways.</summary>
    public static Vector2 ToWindow(Vector2 engine, float screenHeight) => new(engine.X, screenHeight - engine.Y);

    /// <summary>
    /// The mouse in engine pixels: mouse coordinates are in window units, which a high-DPI display
    /// scales against the render size; the engine measures everything in render pixels.
    /// </summary>
    public static Vector2 MouseToEngine(Vector2 mouse, Vector2 windowSize, Vector2 renderSize)
    {
        var sx = windowSize.X > 0 ? renderSize.X / windowSize.X : 1f;
        var sy = windowSize.Y > 0 ? renderSize.Y / windowSize.Y : 1f;
        return FromWindow(new Vector2(mouse.X * sx, mouse.Y * sy), renderSize.Y);
    }

    /// <summary>
    /// An engine rectangle (x, y of its bottom-left corner, width, height) as a window rectangle
    /// (x, y of its top-left corner).
    /// </summary>
    public static (float X, float Y, float Width, float Height) RectToWindow(float x, float y, float width, float height, float screenHeight) =>
        (x, screenHeight - (y + height), width, height);
}
