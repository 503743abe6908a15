using System.Drawing;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Where the window opens: at the size asked for when it fits the monitor's work area with the window
/// manager's frame around it, otherwise at the largest portrait 9:16 size that does; centred in the work
/// area either way. Pure arithmetic, so every monitor shape can be checked without one.
/// </summary>
public static class WindowFit
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The smallest window we shrink to (162 × 288): below it nothing on screen is usable.</summary>
    public const int MinimumUnits = 18;

    /// <summary>The window's content area (position and size) in screen coordinates.</summary>
    public static Rectangle Choose(int width, int height, Rectangle workArea, (int Left, int Top, int Right, int Bottom) frame)
    {
        var freeWidth = workArea.Width - frame.Left - frame.Right;
        var freeHeight = workArea.Height - frame.Top - frame.Bottom;
        if (width > freeWidth || height > freeHeight)
        {
            var units = Math.Max(MinimumUnits, Math.Min(freeWidth / AspectWidth, freeHeight / AspectHeight));
            width = units * AspectWidth;
            height = units * AspectHeight;
        }

        // A window larger than the free area (only below the minimum) keeps its top-left corner on screen.
        var x = workArea.X + frame.Left + Math.Max(0, (freeWidth - width) / 2);
        var y = workArea.Y + frame.Top + Math.Max(0, (freeHeight - height) / 2);
        return new Rectangle(x, y, width, height);
    }
}
