using Bombslide.Engine;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Desktop.TestScene;
using Bombslide.Engine.Hosting;

namespace Bombslide;

/// <summary>
/// The executable's run: read the command line, refuse what cannot work before anything starts (one line
/// each), take the data folder for this process alone, then play in a window or headless. Whatever goes
/// wrong after that is written to the log file and ends the process with a failure code.
/// </summary>
public static class Launcher
{
    private const string Name = "Bombslide: ";

    private static World? _world;

    public static int Run(string[] args)
    {
        FileSizeSignal.Ignore();
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            return Refuse(error!, ExitCode.Usage);
        }

        if (options.ShowHelp)
        {
            Console.Write(LaunchOptions.HelpText);
            return ExitCode.Ok;
        }

        // A headless replay needs no data folder: it plays in a world of its own and saves nothing.
        if (options.ReplayPath != null && options.Headless)
        {
            return ReplayLaunch.Headless(options);
        }

        // Opening a window without a display kills the process outright; say what to do instead.
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCode.Usage;
        }

        var screenshot = options.ScreenshotPath;
        if (screenshot != null && ScreenshotTarget.Check(screenshot, out screenshot) is { } badShot)
        {
            return Refuse(badShot, ExitCode.Usage);
        }

        // A replay in the window leaves the player's data alone too, unless a folder is named for its looks.
        var temporary = (options.Headless || options.ReplayPath != null) && options.DataDir == null;
        if (!TryPrepareDataFolder(options, temporary, out var dataDir, out error))
        {
            return Refuse(error!, ExitCode.Failed);
        }

        using var folderLock = InstanceLock.TryAcquire(dataDir, out error);
        if (folderLock == null)
        {
            return Refuse(error!, ExitCode.Failed);
        }

        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        var worldOptions = new WorldOptions
        {
            DataFolder = dataDir,
            Seed = options.Seed ?? Environment.TickCount,
            // Under the autopilot standard output carries its report alone; the log still goes to its file.
            LogToConsole = !options.Autoplay,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        };
        try
        {
            return options.Headless
                ? RunHeadless(options, worldOptions, temporary)
                : RunWindow(options, worldOptions, screenshot);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCode.Usage;
        }
        catch (Exception e)
        {
            Report(e);
            return ExitCode.Failed;
        }
    }

    private static int RunHeadless(LaunchOptions options, WorldOptions worldOptions, bool temporary)
    {
        using var host = new HeadlessHost(worldOptions);
        _world = host.World;
        using var signals = new StopSignals(host.RequestStop);
        host.Log.Info(temporary
            ? $"Data folder: {host.DataFolder} (a fresh temporary folder: --headless without --data-dir leaves the player's own data alone)"
            : "Data folder: " + host.DataFolder);
        Content(options).Install(host.World);
        var pilot = Pilot(options, host.World);
        host.Run(options.Frames);
        LogStop(host.World, signals);
        PrintSummary(pilot);
        return SavedOrFailed(host.World, ExitCode.Ok);
    }

    private static int RunWindow(LaunchOptions options, WorldOptions worldOptions, string? screenshot)
    {
        var world = new World(worldOptions);
        _world = world;
        world.App.LocalClock = () => DateTime.Now;
        if (options.ReplayPath != null && ReplayLaunch.InstallStage(options, world) is { } refused)
        {
            return refused;
        }

        using var host = new DesktopHost(world, new DesktopHostOptions
        {
            Width = options.Width,
            Height = options.Height,
            FitToScreen = !options.WindowGiven,
            FixedStep = options.FixedStep,
            Frames = options.Frames,
            ScreenshotPath = screenshot,
            PointerDrivenByGame = options.Autoplay,
        });
        using var signals = new StopSignals(host.RequestClose);

        // The window first, so the content sees the real screen size when it composes its scenes.
        host.Open();
        world.Log.Info("Data folder: " + worldOptions.DataFolder);
        if (options.ReplayPath != null)
        {
            ReplayLaunch.OpenStage(world);
            var shown = host.Run();
            return ReplayLaunch.Finish(world, shown);
        }

        Content(options).Install(world);
        var pilot = Pilot(options, world);
        var code = host.Run();
        LogStop(world, signals);
        PrintSummary(pilot);
        return SavedOrFailed(world, code);
    }

    private static IGameContent Content(LaunchOptions options) => options.TestScene ? new TestSceneContent()
        : options.LevelsDir != null ? new GameContent(options.LevelsDir) { Cover = options.Cover, Live = true }
        : new GameContent { Cover = options.Cover };

    private static AutoPilot? Pilot(LaunchOptions options, World world) => options.Autoplay ? AutoPilot.Install(world, Console.Out, options.Pilot ?? PilotKind.Expert) : null;

    private static void PrintSummary(AutoPilot? pilot)
    {
        if (pilot != null)
        {
            Console.Out.WriteLine(pilot.Summary);
        }
    }

    private static void LogStop(World world, StopSignals signals)
    {
        if (signals.Received is { } signal)
        {
            world.Log.Info($"Stopped by {signal}; settings saved.");
        }
    }

    /// <summary>
    /// A run that ends with its progress not on the disk has failed at its job, however well it played: one line
    /// on standard error says so (the log may be what could not be written) and the exit code says it too.
    /// </summary>
    private static int SavedOrFailed(World world, int code)
    {
        var settings = world.Settings;
        settings.Save();
        if (!settings.HasUnsavedChanges || settings.FilePath == null)
        {
            return code;
        }

        Console.Error.WriteLine($"{Name}the progress of this run could not be saved to '{settings.FilePath}' ({settings.LastSaveError}).");
        return code == ExitCode.Ok ? ExitCode.Failed : code;
    }

    private static bool TryPrepareDataFolder(LaunchOptions options, bool temporary, out string dataDir, out string? error)
    {
        dataDir = "";
        error = null;
        try
        {
            if (temporary)
            {
                dataDir = Directory.CreateTempSubdirectory("bombslide-headless-").FullName;
                return true;
            }

            dataDir = options.ResolveDataDir();
            Directory.CreateDirectory(dataDir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            var shown = dataDir.Length > 0 ? dataDir : options.DataDir ?? "";
            error = $"the data folder \"{shown}\" cannot be created ({e.Message}). Pass another with --data-dir DIR.";
            return false;
        }
    }

    private static int Refuse(string message, int code)
    {
        Console.Error.WriteLine(Name + message);
        return code;
    }

    /// <summary>An exception on another thread: the runtime ends the process after this, with a failure code.</summary>
    private static void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Into the log file when there is one, and on standard error (the log echoes there unless the autopilot reports).</summary>
    private static void Report(Exception e)
    {
        var log = _world?.Log;
        if (log?.FilePath != null)
        {
            log.Error("Bombslide stopped on an unexpected error: " + e);
            if (log.EchoToConsole)
            {
                return;
            }
        }

        Console.Error.WriteLine(Name + "stopped on an unexpected error: " + e);
    }
}
