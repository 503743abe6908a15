using Bombslide.Engine.Platform;

namespace Bombslide.Bench;

/// <summary>
/// The log in a long session: garbage per line written once its memory is full (no file or console, a message the
/// caller already has), and garbage per frame of a debug console that reads the newest lines every frame.
/// </summary>
public static class LogBench
{
    private const int LinesMeasured = 100_000;
    private const int FramesMeasured = 10_000;
    private const int LinesShown = 20;
    private const string Line = "Bomb exploded";

    public static void Run(Action<string, double, string> report)
    {
        var log = new Log();
        for (var i = 0; i < Log.RecentCapacity * 2; i++)
        {
            log.Info(Line);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < LinesMeasured; i++)
        {
            log.Info(Line);
        }

        var after = GC.GetAllocatedBytesForCurrentThread();
        report("engine.log_line_alloc_bytes", Math.Round((after - before) / (double)LinesMeasured, 2), "B/line");

        var levels = 0;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < FramesMeasured; frame++)
        {
            levels += ReadNewest(log.Entries);
        }

        after = GC.GetAllocatedBytesForCurrentThread();
        if (levels != FramesMeasured * LinesShown * (int)LogLevel.Info * 2)
        {
            throw new InvalidOperationException("The console read the wrong lines.");
        }

        report("engine.log_read_alloc_bytes", Math.Round((after - before) / (double)FramesMeasured, 2), "B/frame");
    }

    /// <summary>What a console panel does each frame: the newest lines by index, and a walk over all of them.</summary>
    private static int ReadNewest(LogRing entries)
    {
        var sum = 0;
        var first = Math.Max(0, entries.Count - LinesShown);
        for (var i = first; i < entries.Count; i++)
        {
            sum += (int)entries[i].Level;
        }

        var walked = 0;
        foreach (var e in entries)
        {
            if (walked++ >= entries.Count - LinesShown)
            {
                sum += (int)e.Level;
            }
        }

        return sum;
    }
}
