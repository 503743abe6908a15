/*
 * Applies window changes and reports the outcome to the world, once per frame, before DesktopHost
 * pumps input and runs the world's frame. Update handles F11 first, then a pending resolution
 * request, then reports size and visibility, so the coming frame sees the state those changes
 * left.
 */
using Bombslide.Engine.Desktop.Host.X11;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// The window's side of the screen: its size reported to the engine, F11 full screen, resolution
/// requests from the game, and being hidden or shown (minimised, unmapped or unfocused) reported as
/// visibility.
/// </summary>
internal sealed class WindowState
{
    public const string HiddenLogLine = "The window is hidden: the game pauses.";
    public const string ShownLogLine = "The window is shown: the game plays.";

    private readonly World _world;
    private readonly ShownRule _shown = new();
    private readonly X11Session? _x11;

    public WindowState(World world, X11Session? x11)
    {
        _world = world;
        _x11 = x11;
    }

    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            SetFullScreen(!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        }

        if (_world.Screen.RequestedResolution is { } request)
        {
            // Cleared before it is applied, so one request acts once and not again on each later
            // frame.
            _world.Screen.ClearResolutionRequest();
            var full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            if (request.FullScreen != full)
            {
                SetFullScreen(request.FullScreen);
            }

            // A full-screen request's width and height are not used.
            if (!request.FullScreen)
            {
                Raylib.SetWindowSize(request.Width, request.Height);
            }
        }

        _world.Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        UpdateVisibility();
    }

    /// <summary>
    /// Raylib's call only flips the mode, so callers must pass the opposite of the current state;
    /// otherwise the window and Screen.FullScreen would disagree.
    /// </summary>
    private void SetFullScreen(bool on)
    {
        Raylib.ToggleBorderlessWindowed();
        _world.Screen.FullScreen = on;
    }

    private void UpdateVisibility()
    {
        // Poll first: Mapped changes only while queued X events are read. With no X session the
        // pattern below is false, leaving Raylib's two checks to decide.
        _x11?.Poll();
        var hidden = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() || _x11 is { Mapped: false };
        var shown = _shown.Update(hidden, Raylib.IsWindowFocused());
        if (shown != _world.App.IsVisible)
        {
            _world.Log.Info(shown ? ShownLogLine : HiddenLogLine);
            _world.App.ReportVisibility(shown);
        }
    }
}
