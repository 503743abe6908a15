using System.Diagnostics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.UI;

namespace Bombslide.Bench;

/// <summary>
/// The whole game headless with the main scene's UI, on a level where nothing moves (its bot is walled in), so
/// the figures are the screens' own: a frame under the HUD, and a frame with the win screen open once its reward
/// has landed, each with the window's draw list; their cost and their garbage.
/// </summary>
public static class ScreensBench
{
    private const string QuietLevel = """
        name: Quiet
        grid:
        #####
        #P.##
        ###B#
        #####
        """;

    private const int WarmFrames = 240;
    private const int Frames = 3000;

    public static void Run(Action<string, double, string> report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bombslide-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = 1, DataFolder = folder });
            var world = host.World;
            var level = LevelFileParser.Parse("01_quiet.level", QuietLevel).Level!;
            new GameContent(new[] { level }).Install(world);
            var items = new List<UiDrawItem>();
            Measure(host, world, items, "screens.play", report);

            GameC.Instance.LevelEnd(true);
            Measure(host, world, items, "screens.win_screen", report);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A folder that cannot go now is the system's to clean.
            }
        }
    }

    private static void Measure(HeadlessHost host, World world, List<UiDrawItem> items, string name, Action<string, double, string> report)
    {
        // Long enough for the level to load, or the screen to count its reward up and fly its coin.
        Step(host, world, items, WarmFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        Step(host, world, items, Frames);
        sw.Stop();
        var after = GC.GetAllocatedBytesForCurrentThread();
        report(name + "_frame_us", Math.Round(sw.Elapsed.TotalMilliseconds * 1000 / Frames, 1), "us");
        report(name + "_alloc_bytes", Math.Round((after - before) / (double)Frames, 1), "B/frame");
        report(name + "_draw_items", items.Count, "items");
    }

    private static void Step(HeadlessHost host, World world, List<UiDrawItem> items, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            UiDrawList.Collect(world, items);
        }
    }
}
