using Bombslide.Engine.Desktop.Host.X11;
using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Fits the freshly opened window into the monitor it is on: the default portrait size shrinks on a
/// short laptop screen instead of running off its bottom edge.
/// </summary>
internal static class WindowPlacement
{
    /// <summary>Where the desktop cannot be asked: room for a title bar and a taskbar.</summary>
    private static readonly (int Left, int Top, int Right, int Bottom) AssumedFrame = (0, X11Session.AssumedTitleBar, 0, 48);

    public static void FitToMonitor(World world, X11Session? x11)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetMonitorPosition(monitor);
        var screen = new Rectangle((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }

        var work = x11?.WorkArea(screen) ?? screen;
        var frame = x11?.FrameExtents() ?? AssumedFrame;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var fit = WindowFit.Choose(width, height, work, frame);
        if (fit.Width != width || fit.Height != height)
        {
            world.Log.Info($"The screen's free area is {work.Width} x {work.Height}: the window opens at {fit.Width} x {fit.Height}.");
            Raylib.SetWindowSize(fit.Width, fit.Height);
        }

        Raylib.SetWindowPosition(fit.X, fit.Y);
    }
}
