using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// The window's side of the screen: its size reported to the engine, F11 full screen, resolution
/// requests from the game, and being hidden or shown (minimised or unfocused) reported as visibility.
/// </summary>
internal sealed class WindowState
{
    private readonly World _world;
    private bool _hadFocus;

    public WindowState(World world) => _world = world;

    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            SetFullScreen(!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        }

        if (_world.Screen.RequestedResolution is { } request)
        {
            _world.Screen.ClearResolutionRequest();
            var full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            if (request.FullScreen != full)
            {
                SetFullScreen(request.FullScreen);
            }

            if (!request.FullScreen)
            {
                Raylib.SetWindowSize(request.Width, request.Height);
            }
        }

        _world.Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        UpdateVisibility();
    }

    private void SetFullScreen(bool on)
    {
        Raylib.ToggleBorderlessWindowed();
        _world.Screen.FullScreen = on;
    }

    /// <summary>
    /// Focus counts only once the window has had it: with no window manager (a bare X server) a window
    /// may never be given focus, and that must not pause the game from the start.
    /// </summary>
    private void UpdateVisibility()
    {
        var focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        _world.App.ReportVisibility(IsShown(Raylib.IsWindowMinimized() || Raylib.IsWindowHidden(), focused, _hadFocus));
    }

    /// <summary>Shown unless minimised, or unfocused after having had focus.</summary>
    public static bool IsShown(bool minimised, bool focused, bool hadFocus) => !minimised && (focused || !hadFocus);
}
