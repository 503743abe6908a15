using System.Runtime.InteropServices;
using Bombslide;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Desktop.TestScene;
using Bombslide.Engine.Hosting;

// The executable: reads the command line, then runs the game (or the window's test scene) in a
// window, or with no window at all under --headless.
var options = LaunchOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("Bombslide: " + error);
    return 2;
}

if (options.ShowHelp)
{
    Console.Write(LaunchOptions.HelpText);
    return 0;
}

// Opening a window without a display kills the process outright; say what to do instead.
if (!options.Headless && !DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return 2;
}

var dataDir = options.ResolveDataDir();
try
{
    Directory.CreateDirectory(dataDir);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
{
    Console.Error.WriteLine($"Bombslide: the data folder \"{dataDir}\" cannot be created ({e.Message}). Pass another with --data-dir DIR.");
    return 1;
}

var worldOptions = new WorldOptions
{
    DataFolder = dataDir,
    Seed = options.Seed ?? Environment.TickCount,
    // Under the autopilot standard output carries its report alone; the log still goes to its file.
    LogToConsole = !options.Autoplay,
    ScreenWidth = options.Width,
    ScreenHeight = options.Height,
};

IGameContent content = options.TestScene ? new TestSceneContent() : new GameContent { Cover = options.Cover };
if (options.Headless)
{
    using var headless = new HeadlessHost(worldOptions);
    using var headlessInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnHeadlessSignal);
    using var headlessTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnHeadlessSignal);
    content.Install(headless.World);
    var headlessPilot = options.Autoplay ? AutoPilot.Install(headless.World, Console.Out) : null;
    headless.Run(options.Frames);
    if (headlessPilot != null)
    {
        Console.Out.WriteLine(headlessPilot.Summary);
    }

    return 0;

    void OnHeadlessSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        headless.RequestStop();
    }
}

var world = new World(worldOptions);

using var host = new DesktopHost(world, new DesktopHostOptions
{
    Width = options.Width,
    Height = options.Height,
    FixedStep = options.FixedStep,
    Frames = options.Frames,
    ScreenshotPath = options.ScreenshotPath,
});

// Ctrl+C and termination end the loop like closing the window, so the settings are still flushed.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

// The window first, so the content sees the real screen size when it composes its scenes.
host.Open();
content.Install(world);
var pilot = options.Autoplay ? AutoPilot.Install(world, Console.Out) : null;
var exitCode = host.Run();
if (pilot != null)
{
    Console.Out.WriteLine(pilot.Summary);
}

return exitCode;

void OnSignal(PosixSignalContext context)
{
    context.Cancel = true;
    host.RequestClose();
}
