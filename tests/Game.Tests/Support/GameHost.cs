/*
 * Runs the whole game on a headless host from generated levels and lets a test advance it frame by
 * frame. The constructor makes the host, then runs the test's hook, then installs the content.
 * After that a test steps a number of frames or steps until a condition holds, and disposing
 * passes on to the host.
 */
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;

namespace Bombslide.Game.Tests.Support;

/// <summary>The whole game on a headless host, with levels made in code; frames of 1/60 s.</summary>
internal sealed class GameHost : IDisposable
{
    public GameHost(int levels = 3, Action<World>? beforeInstall = null, WorldOptions? options = null, string grid = TestLevels.Grid)
    {
        Host = new HeadlessHost(options);
        // Must stay ahead of the install, so a screen size set here is already in force when the
        // content goes in.
        beforeInstall?.Invoke(World);
        new GameContent(TestLevels.Make(levels, grid)).Install(World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public int Frame => World.Clock.FrameCount;

    public GameC Game => GameC.Instance;

    public void Step(int frames = 1) => Host.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Host.StepUntil(condition, maxFrames);

    public int CountLog(LogLevel level, string text)
    {
        var n = 0;
        foreach (var e in World.Log.Entries)
        {
            if (e.Level == level && e.Message.Contains(text, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }

    public void Dispose() => Host.Dispose();
}
