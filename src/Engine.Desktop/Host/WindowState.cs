using Bombslide.Engine.Desktop.Host.X11;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// The window's side of the screen: its size reported to the engine, F11 full screen, resolution
/// requests from the game, and being hidden or shown (minimised, unmapped or unfocused) reported as
/// visibility. The log says which of those it was, each time it changes: a window that loses focus and is
/// then minimised logs both.
/// </summary>
internal sealed class WindowState
{
    public const string HiddenLogLine = "The window is hidden: the game pauses.";
    public const string MinimisedLogLine = "The window is minimised: the game pauses.";
    public const string UnfocusedLogLine = "The window lost focus: the game pauses.";
    public const string ShownLogLine = "The window is shown: the game plays.";

    private readonly World _world;
    private readonly ShownRule _shown = new();
    private readonly X11Session? _x11;
    private WindowPresence _presence = WindowPresence.Shown;

    public WindowState(World world, X11Session? x11)
    {
        _world = world;
        _x11 = x11;
    }

    /// <summary>Minimised or unmapped: nobody sees what is drawn.</summary>
    public bool IsHidden => _presence is WindowPresence.Minimised or WindowPresence.Hidden;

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
        _x11?.Poll();
        var minimised = Raylib.IsWindowMinimized();
        var hidden = minimised || Raylib.IsWindowHidden() || _x11 is { Mapped: false };
        var shown = _shown.Update(hidden, Raylib.IsWindowFocused());
        var presence = Presence(shown, hidden, minimised);
        if (presence != _presence)
        {
            _presence = presence;
            _world.Log.Info(LogLine(presence));
        }

        if (shown != _world.App.IsVisible)
        {
            _world.App.ReportVisibility(shown);
        }
    }

    /// <summary>What the player did to the window, from what the window library and the X server tell.</summary>
    public static WindowPresence Presence(bool shown, bool hidden, bool minimised) =>
        shown ? WindowPresence.Shown
        : minimised ? WindowPresence.Minimised
        : hidden ? WindowPresence.Hidden
        : WindowPresence.Unfocused;

    public static string LogLine(WindowPresence presence) => presence switch
    {
        WindowPresence.Minimised => MinimisedLogLine,
        WindowPresence.Hidden => HiddenLogLine,
        WindowPresence.Unfocused => UnfocusedLogLine,
        _ => ShownLogLine,
    };
}
