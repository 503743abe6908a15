/*
 * Times single frames of one arena that lives through the whole run: first a quiet stretch, then
 * twenty rounds that light the rings in number order, let them burn and destroy the fires. The
 * rounds share one play and one pool manager, so a round's fires have to be gone before the next
 * begins. Frame times are reported after the last round as medians, turned from stopwatch ticks
 * into microseconds by Micro.
 */
using System.Diagnostics;
using System.Numerics;

namespace Bombslide.Bench;

/// <summary>
/// A sudden death's closing fire on the largest arena the files allow: the frame in which a ring is lit (the
/// costliest ring, above a quiet frame), and a frame with the whole floor burning, against a quiet one. The
/// champions sit walled in, so nothing but the fire changes.
/// </summary>
public static class SuddenDeathBench
{
    private const int Seed = 7;
    private const int WarmFrames = 3000;
    /// <summary>
    /// The quiet median uses all of these; each round settles for a tenth, 200, and measures
    /// another 200, so the allocation average covers 20 × 200 = 4000 frames.
    /// </summary>
    private const int TimedFrames = 2000;
    private const int Rounds = 20;

    public static void Run(Action<string, double, string> report)
    {
        var size = LevelFileParser.MaxSize;
        var level = ArenaGenerator.Empty(size, size, LevelFileParser.MaxBots);
        var rings = ArenaRings.Of(level);
        using var play = new ArenaPlay(level, Seed);
        play.Step(WarmFrames);
        var template = play.World.FindFirstOfType<ArenaTemplates>()!.ClosingFire;
        var pools = PoolManager.Instance;
        var lit = new List<FireExplosion>(ArenaPoolList.ClosingFires);
        var deepest = 0;
        foreach (var ring in rings)
        {
            deepest = Math.Max(deepest, ring);
        }

        var quiet = MedianFrame(play, TimedFrames);
        var ringTicks = new long[Rounds];
        var burning = new long[Rounds];
        long bytes = 0;
        // Read after the warm-up, so the last figure counts only growth during the rounds.
        var grown = pools.GrownCount;
        for (var round = 0; round < Rounds; round++)
        {
            long worst = 0;
            for (var k = 1; k <= deepest; k++)
            {
                // The clock covers the grid scan and the pool calls as well as the step: the whole
                // cost of a frame that lights a ring.
                var start = Stopwatch.GetTimestamp();
                for (var r = 0; r < level.Height; r++)
                {
                    for (var c = 0; c < level.Width; c++)
                    {
                        if (rings[r, c] == k && level[r, c] == LevelCell.Floor)
                        {
                            lit.Add(pools.ReuseObject(template, level.CellCentre(r, c), Quaternion.Identity)!);
                        }
                    }
                }

                play.Step();
                worst = Math.Max(worst, Stopwatch.GetTimestamp() - start);
            }

            ringTicks[round] = worst;
            play.Step(TimedFrames / 10);
            var before = GC.GetAllocatedBytesForCurrentThread();
            burning[round] = MedianFrame(play, TimedFrames / 10);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            foreach (var fire in lit)
            {
                fire.Destroy();
            }

            lit.Clear();
            play.Step();
        }

        Array.Sort(ringTicks);
        Array.Sort(burning);
        report("arena.sudden_death_fires", CountFloor(level), "fires");
        // Median of each round's costliest ring, less the quiet median, which leaves what the
        // lighting adds.
        report("arena.sudden_death_ring_frame_extra_us", Micro(ringTicks[Rounds / 2] - quiet), "us");
        report("arena.sudden_death_burning_frame_us", Micro(burning[Rounds / 2]), "us/frame");
        report("arena.sudden_death_quiet_frame_us", Micro(quiet), "us/frame");
        report("arena.sudden_death_burning_alloc_bytes", Math.Round(bytes / (double)(Rounds * (TimedFrames / 10)), 1), "B/frame");
        report("arena.sudden_death_pool_grown", pools.GrownCount - grown, "instances");
    }

    private static int CountFloor(LevelData level)
    {
        var n = 0;
        foreach (var cell in level.Cells)
        {
            n += cell == LevelCell.Floor ? 1 : 0;
        }

        return n;
    }

    /// <summary>
    /// At a frequency of 10,000,000 ticks a second, 250 ticks give 25.
    /// </summary>
    private static double Micro(long ticks) => Math.Round(ticks / (double)Stopwatch.Frequency * 1e6, 1);

    private static long MedianFrame(ArenaPlay play, int frames)
    {
        var ticks = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            play.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        Array.Sort(ticks);
        // For an even count this is the upper of the two middle values, index 100 of 200; frames
        // must be at least 1.
        return ticks[frames / 2];
    }
}
