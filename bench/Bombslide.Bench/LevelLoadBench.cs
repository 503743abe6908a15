using System.Diagnostics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;

namespace Bombslide.Bench;

/// <summary>
/// The time a level change costs: the longest real-time frame from a level's end to a second after the next level
/// has loaded (the old scene unloaded and the new one composed behind the cover), over the first changes the
/// headless autopilot makes.
/// </summary>
public static class LevelLoadBench
{
    private const int Seed = 5;
    private const int MostFrames = 2_000_000;
    private const int FramesAfterLoad = 60;

    public static void Run(Action<string, double, string> report, int samples)
    {
        var world = new World(new WorldOptions { Seed = Seed, LogToConsole = false });
        new GameContent().Install(world);
        var pilot = AutoPilot.Install(world, null, PilotKind.Expert);
        var changing = false;
        var framesLeft = -1;
        pilot.LevelFinished += _ => changing = true;
        GameC.Instance.OnLevelLoaded += _ => framesLeft = changing ? FramesAfterLoad : -1;
        var longest = 0.0;
        var times = new List<double>();
        var frame = new Stopwatch();
        for (var i = 0; i < MostFrames && times.Count < samples; i++)
        {
            frame.Restart();
            world.Frame(HeadlessHost.DefaultStep);
            if (changing)
            {
                longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            }

            if (framesLeft > 0 && --framesLeft == 0)
            {
                times.Add(longest);
                (changing, longest, framesLeft) = (false, 0, -1);
            }
        }

        times.Sort();
        report("level_load.median_ms", Math.Round(times[times.Count / 2], 2), "ms");
        report("level_load.max_ms", Math.Round(times[^1], 2), "ms");
    }
}
