using Bombslide.Engine.Desktop.Drawing;
using Bombslide.Engine.Desktop.Host.X11;
using Bombslide.Engine.Hosting;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// The window: opens it, and each frame feeds the world its input and real time, runs the world's
/// frame, then draws it. The world's frame is the pure step; this is its real-time producer.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Bombslide";
    // The headless loop's step, so a --fixed-step window run matches a headless one frame for frame.
    private const float FixedDelta = HeadlessHost.DefaultStep;
    private const int HiddenFrameRate = 10;

    private readonly World _world;
    private readonly DesktopHostOptions _options;
    private readonly InputPump _input = new();
    private readonly GamepadPump _pad = new();
    private readonly AudioOutput _audio = new();
    private WindowState? _window;
    private X11Session? _x11;
    private DesktopRenderer? _renderer;
    private int _appliedTargetFps = int.MinValue;
    private bool _open;
    private volatile bool _closeRequested;
    private bool _screenshotSaved;

    public DesktopHost(World world, DesktopHostOptions options)
    {
        _world = world;
        _options = options;
    }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Opens the window and loads what drawing needs. Call only where a display exists.</summary>
    public void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: with software GL it costs more than the whole scene does. Hidden until it has its
        // final size: a window manager that clips a shown window (to the screen's height, say) before the window
        // library has read its first size leaves that library scaling every frame into the clipped share for good.
        // Always running: the window library would otherwise wait for a window event while minimised, and a stop
        // asked for then (a signal) would wait with it.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        if (!_options.Unthrottled)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        WatchDisplay();
        OpenWindowFrom(_world.App.DataFolder);
        _open = true;
        if (_options.FitToScreen)
        {
            WindowPlacement.FitToMonitor(_world, _x11);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // The size the window manager settled on arrives as a window event: read it before the content composes.
        Raylib.PollInputEvents();
        _x11?.FollowOwnWindow();
        _window = new WindowState(_world, _x11);

        // Esc belongs to the game, not to a silent quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowFit.MinimumUnits * WindowFit.AspectWidth, WindowFit.MinimumUnits * WindowFit.AspectHeight);
        _world.Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _audio.Open(_world);
        _renderer = new DesktopRenderer(_world);
        _world.Log.Info("Font: " + _renderer.Fonts.Source);
    }

    /// <summary>
    /// On X11, before the window opens: a display that cannot be reached is reported (the window library
    /// would crash on it), a lost display connection will save before the process ends, and our window's
    /// mapping can be followed (hiding it on a bare X server is not reported as minimising).
    /// </summary>
    private void WatchDisplay()
    {
        _x11 = X11Session.TryOpen(out var unreachable);
        if (unreachable)
        {
            throw new WindowUnavailableException(DisplayCheck.UnreachableMessage());
        }

        if (_x11 != null)
        {
            DisplayLoss.Install(OnDisplayLost);
        }
    }

    /// <summary>
    /// Runs inside libX11's report of a broken connection, on the main thread, and the process ends
    /// right after: save, say so, and give the exit code (a stop already asked for is a clean exit).
    /// </summary>
    private int OnDisplayLost()
    {
        _world.Settings.Save();
        _world.Log.Warning("The display connection was lost; settings saved, quitting.");
        return _closeRequested ? 0 : 1;
    }

    /// <summary>
    /// Raylib's built-in F12 screenshot cannot be switched off in the prebuilt library, and it writes into
    /// the folder that was current when the window opened. Opening it from the data folder keeps those
    /// files out of wherever the game was started from; the current folder is put back at once.
    /// </summary>
    private void OpenWindowFrom(string? folder)
    {
        var previous = Directory.GetCurrentDirectory();
        var moved = false;
        try
        {
            if (!string.IsNullOrEmpty(folder) && Directory.Exists(folder))
            {
                Directory.SetCurrentDirectory(folder);
                moved = true;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        try
        {
            Raylib.InitWindow(_options.Width, _options.Height, Title);
        }
        finally
        {
            if (moved)
            {
                Directory.SetCurrentDirectory(previous);
            }
        }
    }

    /// <summary>
    /// Runs frames until the window closes or the frame count is reached; the exit code: 1 when a
    /// screenshot was asked for and not written (the window closed before its frame, or the write failed).
    /// </summary>
    public int Run()
    {
        if (!_open)
        {
            Open();
        }

        while (Step())
        {
            if (_options.Frames > 0 && FramesDrawn >= _options.Frames)
            {
                break;
            }
        }

        if (_options.ScreenshotPath != null && !_screenshotSaved)
        {
            if (FramesDrawn < _options.Frames)
            {
                _world.Log.Error($"The window closed after {FramesDrawn} of {_options.Frames} frames: no screenshot was taken.");
            }

            return 1;
        }

        return 0;
    }

    /// <summary>
    /// Asks the loop to end after the frame in progress, as closing the window does (safe from a signal
    /// handler's thread): the settings store is still flushed.
    /// </summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>One whole frame; false once the window has been asked to close.</summary>
    public bool Step()
    {
        if (_closeRequested || _world.App.QuitRequested || Raylib.WindowShouldClose())
        {
            return false;
        }

        _window!.Update();
        _input.Pump(_world, pointer: !_options.PointerDrivenByGame);
        _pad.Pump(_world.Input.Pad);
        var dt = _options.FixedStep ? FixedDelta : Raylib.GetFrameTime();
        if (dt <= 0f)
        {
            // Raylib reports no time before its first frame; the engine's first frame lasts one step.
            dt = FixedDelta;
        }

        _world.Frame(dt);
        ApplyTargetFrameRate();
        _audio.Update(_world);

        Raylib.BeginDrawing();
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        _renderer!.Draw(_world.Presented ?? _world, width, height);
        FramesDrawn++;
        if (_options.ScreenshotPath != null && FramesDrawn == _options.Frames)
        {
            SaveScreenshot(_options.ScreenshotPath);
        }

        Raylib.EndDrawing();
        return true;
    }

    private void ApplyTargetFrameRate()
    {
        var target = _options.Unthrottled ? 0 : _world.Clock.TargetFrameRate;
        if (target < 0)
        {
            target = 60;
        }

        // Nobody sees a minimised window's frames, but the loop must still notice a stop in good time.
        if (_window!.IsHidden && !_options.Unthrottled)
        {
            target = HiddenFrameRate;
        }

        if (target != _appliedTargetFps)
        {
            Raylib.SetTargetFPS(target);
            _appliedTargetFps = target;
        }
    }

    /// <summary>
    /// Reads the back buffer before it is swapped: Raylib's own screenshot call ignores folders and
    /// writes into the working directory.
    /// </summary>
    private void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        _screenshotSaved = ok;
        if (ok)
        {
            _world.Log.Info("Screenshot saved: " + full);
        }
        else
        {
            _world.Log.Error("Screenshot could not be written: " + full);
        }
    }

    /// <summary>Flushes the settings store and closes the window.</summary>
    public void Dispose()
    {
        _world.Settings.Save();
        if (!_open)
        {
            return;
        }

        _renderer?.Dispose();
        _audio.Dispose();
        Raylib.CloseWindow();
        _x11?.Dispose();
        _open = false;
    }
}
