using System.Numerics;
using Bombslide.Engine.Input;
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Hosting;

/// <summary>
/// Runs a world with no window: frames of a fixed duration, input fed by hand, a temporary data folder
/// that is removed on dispose when none was given. Tests and the --headless flag use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The one fixed frame step: headless frames, and window frames under --fixed-step.</summary>
    public const float DefaultStep = 1f / 60f;

    private readonly bool _ownsDataFolder;
    private volatile bool _stopRequested;

    public HeadlessHost(WorldOptions? options = null)
    {
        options ??= new WorldOptions { Seed = 12345 };
        if (options.DataFolder == null)
        {
            options.DataFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bombslide-" + Guid.NewGuid().ToString("N"));
            _ownsDataFolder = true;
        }

        Directory.CreateDirectory(options.DataFolder);
        DataFolder = options.DataFolder;
        World = new World(options);
        Speaker = new RecordingSoundDevice(() => World.Clock.FrameCount);
        World.Sound.Device = Speaker;
    }

    public World World { get; }

    public string DataFolder { get; }

    public Log Log => World.Log;

    public SettingsStore Settings => World.Settings;

    /// <summary>The sound device: it records what the game plays (take it away with World.Sound.Device = null).</summary>
    public RecordingSoundDevice Speaker { get; }

    /// <summary>Runs frames of a fixed duration.</summary>
    public void Step(int frames = 1, float delta = DefaultStep)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Frame(delta);
        }
    }

    /// <summary>
    /// The --headless loop: fixed frames as fast as they go until the count is reached (0: no limit) or a
    /// stop (or the game's quit) is requested, then the settings store is flushed, however the loop ended.
    /// </summary>
    public void Run(int frames)
    {
        try
        {
            for (var i = 0; (frames <= 0 || i < frames) && !_stopRequested && !World.App.QuitRequested; i++)
            {
                World.Frame(DefaultStep);
            }
        }
        finally
        {
            World.Settings.Save();
        }
    }

    /// <summary>Ends <see cref="Run"/> after the frame in progress; safe from a signal handler's thread.</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>Runs frames until the condition holds or the limit is reached; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, float delta = DefaultStep)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Frame(delta);
        }

        return condition();
    }

    /// <summary>Runs frames for a stretch of real time.</summary>
    public void StepSeconds(float seconds, float delta = DefaultStep) => Step((int)MathF.Ceiling(seconds / delta - 1e-4f), delta);

    public void PointerMove(Vector2 screenPosition) => World.Input.SetPointer(screenPosition);

    public void PointerDown(Vector2 screenPosition)
    {
        World.Input.SetPointer(screenPosition);
        World.Input.SetPointerButton(true);
    }

    public void PointerUp(Vector2 screenPosition)
    {
        World.Input.SetPointer(screenPosition);
        World.Input.SetPointerButton(false);
    }

    /// <summary>Presses and releases a point over two frames, as a click.</summary>
    public void Click(Vector2 screenPosition)
    {
        PointerDown(screenPosition);
        Step();
        PointerUp(screenPosition);
        Step();
    }

    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
    }

    public void Dispose()
    {
        if (!_ownsDataFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder that cannot be removed now is the system's to clean.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
