using System.Diagnostics;
using System.Numerics;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Hosting;

namespace Bombslide.Bench;

/// <summary>
/// The arena under load: headless frames per second and garbage per frame while the bots and the autopilot play
/// the largest shipped level, the cost of one full blast of range 5, and the same figures on a generated
/// 61 × 61 arena with 16 bots, to show how they grow.
/// </summary>
public static class ArenaBench
{
    private const int Seed = 7;
    /// <summary>At least this much play before anything is timed.</summary>
    private const int WarmFrames = 12000;

    /// <summary>
    /// And at least this long: the runtime recompiles hot methods in the background a while after their first
    /// calls, so a count of frames alone left the first figure timing the early code at half the speed.
    /// </summary>
    private const double WarmSeconds = 3.0;

    private const int TimedFrames = 20000;
    private const int TimedRuns = 3;
    private const int AllocFrames = 6000;
    private const int BlastRange = 5;
    private const int Blasts = 40;
    private const int LargeSize = 61;
    private const int LargeBots = 16;

    public static void Run(Action<string, double, string> report)
    {
        var largest = LargestShipped();
        report("arena.largest_level_cells", largest.Width * largest.Height, "cells");
        Play(report, "arena", largest);
        using (var onDisk = new ArenaPlay(largest, Seed, onDisk: true))
        {
            Warm(onDisk);
            report("arena.headless_fps_saving_to_disk", Math.Round(MedianFramesPerSecond(onDisk)), "fps");
        }

        Blast(report, "arena", Open(largest.Width, largest.Height, 3));

        var large = ArenaGenerator.Create(LargeSize, LargeSize, LargeBots, Seed);
        Play(report, "arena.large", large);
        Blast(report, "arena.large", Open(LargeSize, LargeSize, LargeBots));
    }

    /// <summary>
    /// For a profiler: the largest level played for a number of frames (the generated one with "large"), then the
    /// runtime's allocation samples by type.
    /// </summary>
    public static void Profile(int frames, bool large)
    {
        var level = large ? ArenaGenerator.Create(LargeSize, LargeSize, LargeBots, Seed) : LargestShipped();
        using var play = new ArenaPlay(level, Seed);
        Warm(play);
        using var sampler = new AllocationSampler();
        play.Step(frames);
        foreach (var (type, count) in sampler.Types.OrderByDescending(t => t.Value))
        {
            Console.WriteLine($"{count,6} {type}");
        }
    }

    /// <summary>
    /// For a profiler: the blast case alone, a bomb of range 5 on the open floor again and again; then where a
    /// blast's time goes, frame by frame (each frame's median above the median of the frame before the blast), and
    /// the frames of the first blasts that allocated.
    /// </summary>
    public static void ProfileBlasts(int blasts)
    {
        var largest = LargestShipped();
        var level = Open(largest.Width, largest.Height, 3);
        using var play = new ArenaPlay(level, Seed);
        play.Step(WarmFrames / 10);
        var templates = play.World.FindFirstOfType<ArenaTemplates>()!;
        var centre = new Vector3(level.Width / 2, 0f, level.Height / 2);
        var frames = (int)MathF.Ceiling((BlastRange * ArenaTuning.FireSpreadDelay + Bomb.FireLifetime) / HeadlessHost.DefaultStep) + 2;
        var countdown = (int)MathF.Round(ArenaTuning.BombTimer / HeadlessHost.DefaultStep) - 1;
        var ticks = new long[frames, blasts];
        var quiet = new long[blasts];
        for (var b = 0; b < blasts; b++)
        {
            var bomb = PoolManager.Instance.ReuseObject(templates.Bomb, centre, Quaternion.Identity)!;
            bomb.InitBomb(ArenaTuning.BombTimer, BlastRange);
            for (var f = 0; f < countdown + frames; f++)
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                play.Step();
                var spent = Stopwatch.GetTimestamp() - start;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                if (f == countdown - 1)
                {
                    quiet[b] = spent;
                }
                else if (f >= countdown)
                {
                    ticks[f - countdown, b] = spent;
                }

                if (bytes > 0 && b < 40)
                {
                    Console.WriteLine($"blast {b} frame {f - countdown} allocated {bytes} B");
                }
            }
        }

        var calm = Median(quiet);
        var row = new long[blasts];
        for (var f = 0; f < frames; f++)
        {
            for (var b = 0; b < blasts; b++)
            {
                row[b] = ticks[f, b];
            }

            Console.WriteLine($"frame {f,3} {(Median(row) - calm) / (double)Stopwatch.Frequency * 1e6,8:F2} us");
        }
    }

    private static void Play(Action<string, double, string> report, string prefix, LevelData level)
    {
        using var play = new ArenaPlay(level, Seed);
        Warm(play);
        report(prefix + ".headless_fps", Math.Round(MedianFramesPerSecond(play)), "fps");
        report(prefix + ".headless_fps_in_play", Math.Round(play.FramesPerSecondInPlay(TimedFrames)), "fps");
        var (all, quiet, quietFrames) = play.AllocationPerFrame(AllocFrames);
        report(prefix + ".frame_alloc_bytes", Math.Round(quiet, 1), "B/frame");
        report(prefix + ".frame_alloc_bytes_with_blasts", Math.Round(all, 1), "B/frame");
        report(prefix + ".quiet_frames", quietFrames, "frames");
        report(prefix + ".levels_played", play.Pilot.Levels, "levels");
        report(prefix + ".warnings", play.Warnings, "lines");
    }

    /// <summary>
    /// A bomb of range 5 in the middle of an open floor, again and again: for each frame from its blast until its
    /// last fire has gone, the median time over all the blasts, above a quiet frame's median time; and the
    /// garbage of those frames.
    /// </summary>
    private static void Blast(Action<string, double, string> report, string prefix, LevelData level)
    {
        using var play = new ArenaPlay(level, Seed);
        var world = play.World;
        play.Step(WarmFrames / 10);
        var templates = world.FindFirstOfType<ArenaTemplates>()!;
        var centre = new Vector3(level.Width / 2, 0f, level.Height / 2);
        var frames = (int)MathF.Ceiling((BlastRange * ArenaTuning.FireSpreadDelay + Bomb.FireLifetime) / HeadlessHost.DefaultStep) + 2;
        var countdown = (int)MathF.Round(ArenaTuning.BombTimer / HeadlessHost.DefaultStep) - 1;
        var blastTicks = new long[frames, Blasts];
        var quietTicks = new long[frames * Blasts];
        long bytes = 0;
        for (var b = 0; b < Blasts; b++)
        {
            var bomb = PoolManager.Instance.ReuseObject(templates.Bomb, centre, Quaternion.Identity)!;
            bomb.InitBomb(ArenaTuning.BombTimer, BlastRange);
            play.Step(countdown);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var f = 0; f < frames; f++)
            {
                var start = Stopwatch.GetTimestamp();
                play.Step();
                blastTicks[f, b] = Stopwatch.GetTimestamp() - start;
            }

            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            for (var f = 0; f < frames; f++)
            {
                var start = Stopwatch.GetTimestamp();
                play.Step();
                quietTicks[b * frames + f] = Stopwatch.GetTimestamp() - start;
            }
        }

        var quiet = Median(quietTicks);
        double extra = 0;
        var row = new long[Blasts];
        for (var f = 0; f < frames; f++)
        {
            for (var b = 0; b < Blasts; b++)
            {
                row[b] = blastTicks[f, b];
            }

            extra += Math.Max(0, Median(row) - quiet);
        }

        report(prefix + ".blast_range5_us", Math.Round(extra / Stopwatch.Frequency * 1e6, 1), "us/blast");
        report(prefix + ".blast_range5_alloc_bytes", Math.Round(bytes / (double)Blasts), "B/blast");
        report(prefix + ".quiet_frame_us", Math.Round(quiet / (double)Stopwatch.Frequency * 1e6, 2), "us/frame");
    }

    private static long Median(long[] values)
    {
        var copy = (long[])values.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }

    private static void Warm(ArenaPlay play)
    {
        var clock = Stopwatch.StartNew();
        play.Step(WarmFrames);
        while (clock.Elapsed.TotalSeconds < WarmSeconds)
        {
            play.Step(WarmFrames / 10);
        }
    }

    private static double MedianFramesPerSecond(ArenaPlay play)
    {
        var runs = new double[TimedRuns];
        for (var i = 0; i < TimedRuns; i++)
        {
            runs[i] = play.FramesPerSecond(TimedFrames);
        }

        Array.Sort(runs);
        return runs[TimedRuns / 2];
    }

    private static LevelData LargestShipped()
    {
        var levels = LevelFolder.Read(Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName), new Log());
        var best = levels[0];
        foreach (var level in levels)
        {
            if (level.Width * level.Height >= best.Width * best.Height)
            {
                best = level;
            }
        }

        return best;
    }

    private static LevelData Open(int width, int height, int bots) => ArenaGenerator.Empty(width, height, bots);
}
