using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;

namespace Bombslide.Bench;

/// <summary>
/// The headless autopilot plays the shipped levels one after another, as fast as it goes, for a thousand levels; at
/// levels 100 and 1,000 it prints the game's live scene objects, the managed heap after a full collection and the
/// gen-2 collections so far. Flat between the two (within 5%) means a long session leaks nothing level by level.
/// </summary>
public static class SoakBench
{
    public const int FirstMark = 100;
    public const int LastMark = 1000;
    private const double Flat = 0.05;
    private const int Seed = 24;

    /// <summary>Game seconds a level may go without ending before the soak calls it stalled.</summary>
    private const double StallSeconds = 900;

    public static int Run(Action<string, double, string> report)
    {
        var world = new World(new WorldOptions { Seed = Seed, LogToConsole = false });
        new GameContent().Install(world);
        var pilot = AutoPilot.Install(world, null, PilotKind.Expert);
        var levels = 0;
        var levelEndedAt = 0.0;
        pilot.LevelFinished += _ =>
        {
            levels++;
            levelEndedAt = world.Clock.Time;
        };

        var clock = System.Diagnostics.Stopwatch.StartNew();
        Mark? first = null;
        while (levels < LastMark)
        {
            world.Frame(HeadlessHost.DefaultStep);
            if (world.Clock.Time - levelEndedAt > StallSeconds)
            {
                Console.Error.WriteLine($"soak: level {levels + 1} went {StallSeconds} game seconds without ending");
                return 1;
            }

            if (levels == FirstMark && first == null)
            {
                first = Measure(world);
                Print(report, first, FirstMark);
            }
        }

        var last = Measure(world);
        Print(report, last, LastMark);
        report("soak.seconds", Math.Round(clock.Elapsed.TotalSeconds, 1), "s");
        report("soak.game_hours", Math.Round(world.Clock.Time / 3600, 2), "h");
        var objectsGrowth = Growth(first!.Objects, last.Objects);
        var heapGrowth = Growth(first.HeapBytes, last.HeapBytes);
        report("soak.objects_growth", Math.Round(objectsGrowth * 100, 2), "%");
        report("soak.heap_growth", Math.Round(heapGrowth * 100, 2), "%");
        report("soak.gen2_per_100_levels", Math.Round((last.Gen2 - first.Gen2) * 100.0 / (LastMark - FirstMark), 2), "collections");
        var flat = Math.Abs(objectsGrowth) <= Flat && Math.Abs(heapGrowth) <= Flat;
        Console.WriteLine(flat ? "soak.flat yes" : $"soak.flat no: live objects or the heap grew more than {Flat:P0}");
        return flat ? 0 : 1;
    }

    private static double Growth(double from, double to) => (to - from) / from;

    private static void Print(Action<string, double, string> report, Mark mark, int level)
    {
        report($"soak.level{level}.live_objects", mark.Objects, "objects");
        report($"soak.level{level}.managed_heap", Math.Round(mark.HeapBytes / 1048576.0, 3), "MiB");
        report($"soak.level{level}.gen2_collections", mark.Gen2, "collections");
    }

    private static Mark Measure(World world)
    {
        // The gen-2 count is read before the full collection the heap figure makes.
        var gen2 = GC.CollectionCount(2);
        var objects = 0;
        for (var i = 0; i < world.Scenes.SceneCount; i++)
        {
            var scene = world.Scenes.GetSceneAt(i);
            for (var r = 0; r < scene.RootCount; r++)
            {
                objects += CountBelow(scene.GetRoot(r).Node);
            }
        }

        return new Mark(objects, GC.GetTotalMemory(forceFullCollection: true), gen2);
    }

    private static int CountBelow(Node node)
    {
        var n = 1;
        foreach (var child in node.Children)
        {
            n += CountBelow(child);
        }

        return n;
    }

    private sealed record Mark(int Objects, long HeapBytes, int Gen2);
}
