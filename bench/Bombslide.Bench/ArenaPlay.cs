using System.Diagnostics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;

namespace Bombslide.Bench;

/// <summary>
/// One level played over and over by its bots and the autopilot with no window: the game as shipped, with this
/// level as its only one, so every end of the level plays it again. The world keeps its saved data in memory
/// unless a data folder is asked for, so the disk's speed does not count in the game's figures.
/// </summary>
public sealed class ArenaPlay : IDisposable
{
    private readonly HeadlessHost? _host;
    private int _warnings;

    public ArenaPlay(LevelData level, int seed, bool onDisk = false)
    {
        if (onDisk)
        {
            _host = new HeadlessHost(new WorldOptions { Seed = seed });
        }

        World = _host?.World ?? new World(new WorldOptions { Seed = seed });
        World.Log.Written += e => _warnings += e.Level >= LogLevel.Warning ? 1 : 0;
        new GameContent(new[] { level }).Install(World);
        Pilot = AutoPilot.Install(World, null);
        GameC.Instance.OnLevelLoaded += _ => InPlay = true;
        GameC.Instance.OnLevelEnd += _ => InPlay = false;
        for (var i = 0; i < 600 && !InPlay; i++)
        {
            Step();
        }

        if (!InPlay)
        {
            throw new InvalidOperationException($"{level.FileName} did not load");
        }
    }

    public World World { get; }

    public AutoPilot Pilot { get; }

    /// <summary>Between a level's load and its end: champions about, no scene being swapped.</summary>
    public bool InPlay { get; private set; }

    public int Warnings => _warnings;

    /// <summary>Frames per second over a stretch of play, level changes included.</summary>
    public double FramesPerSecond(int frames)
    {
        var sw = Stopwatch.StartNew();
        Step(frames);
        sw.Stop();
        return frames / sw.Elapsed.TotalSeconds;
    }

    /// <summary>Frames per second over the frames of a stretch in which a level is being played, not changed.</summary>
    public double FramesPerSecondInPlay(int frames)
    {
        long ticks = 0;
        var counted = 0;
        for (var i = 0; i < frames; i++)
        {
            var inPlay = InPlay;
            var start = Stopwatch.GetTimestamp();
            Step();
            var spent = Stopwatch.GetTimestamp() - start;
            if (inPlay && InPlay)
            {
                ticks += spent;
                counted++;
            }
        }

        return ticks == 0 ? 0 : counted / (ticks / (double)Stopwatch.Frequency);
    }

    /// <summary>
    /// Managed bytes per frame, frame by frame: over every frame of play, and over the frames in which no bomb is
    /// blasting and no fire burns.
    /// </summary>
    public (double All, double BetweenBlasts, int QuietFrames) AllocationPerFrame(int frames)
    {
        var bombs = new List<Bomb>(64);
        var fires = new List<FireExplosion>(1024);
        long all = 0, quiet = 0;
        int played = 0, quietFrames = 0;
        for (var i = 0; i < frames; i++)
        {
            var inPlay = InPlay;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!inPlay || !InPlay)
            {
                continue;
            }

            played++;
            all += spent;
            bombs.Clear();
            fires.Clear();
            World.FindAllOfType(bombs);
            World.FindAllOfType(fires);
            if (fires.Count == 0 && bombs.TrueForAll(b => b._bombVisual.ActiveSelf))
            {
                quietFrames++;
                quiet += spent;
            }
        }

        return (played == 0 ? 0 : all / (double)played, quietFrames == 0 ? 0 : quiet / (double)quietFrames, quietFrames);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Frame(HeadlessHost.DefaultStep);
        }
    }

    public void Dispose() => _host?.Dispose();
}
