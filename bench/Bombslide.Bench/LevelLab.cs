/*
 * Turns command-line options into a batch of game trials and their results into reported figures.
 * Run parses the options, reads the folder's levels and keeps the indexes of those matching the
 * glob. Play then spreads one job per level, pilot and seed over threads and returns the outcomes
 * grouped by level and pilot. Run condenses each group into a LevelFigures, reports it, and passes
 * the rows to the table and, if asked, the plot. The position of a pilot in Pilots is the index
 * used for jobs, results and figures throughout.
 */
using System.Diagnostics;
using System.Globalization;
using System.IO.Enumeration;
using Bombslide.Engine.Platform;

namespace Bombslide.Bench;

/// <summary>
/// The level lab: every level of a folder played by each pilot on a number of seeds, every trial in its own
/// headless world at the fixed step, all cores at once; one figure per level and pilot, a summary table, and
/// on request a plot of the curve.
///   levels [--seeds N] [--plot FILE.png] [--levels GLOB] [--folder DIR] [--difficulty relaxed|normal|sharp]
/// </summary>
public static class LevelLab
{
    public const int DefaultSeeds = 30;

    /// <summary>
    /// The order is a contract: it sets the table's column groups and the plot's colours, and Play
    /// walks it backwards so that the last entry's trials start first.
    /// </summary>
    public static readonly PilotKind[] Pilots = { PilotKind.Expert, PilotKind.Novice, PilotKind.Idle };

    public static int Run(string[] args, Action<string, double, string> report)
    {
        var seeds = DefaultSeeds;
        var difficulty = Difficulty.Normal;
        string? plot = null;
        var glob = "*";
        var folder = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName);
        // Starts at 1, so args[0] is never examined. Each option takes exactly one value, and the
        // extra increment after the switch steps over it.
        for (var i = 1; i < args.Length; i++)
        {
            // Null when the option is the last argument, which makes the guards below fail, so a
            // trailing "--plot" ends in the default branch with exit code 2.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // NumberStyles.None admits digits only, so "-5", "+5" and " 5" are refused, and
                // the guard also refuses 0. At least one seed per group is therefore certain.
                case "--seeds" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    seeds = n;
                    break;
                case "--plot" when value != null:
                    plot = Path.GetFullPath(value);
                    break;
                case "--levels" when value != null:
                    glob = value;
                    break;
                case "--folder" when value != null:
                    folder = value;
                    break;
                case "--difficulty" when DifficultyKnobs.TryParse(value, out var d):
                    difficulty = d;
                    break;
                default:
                    Console.Error.WriteLine($"levels: cannot use \"{args[i]}\"; the options are --seeds N, --plot FILE.png, --levels GLOB, --folder DIR, --difficulty relaxed|normal|sharp");
                    return 2;
            }

            i++;
        }

        var log = new Log { EchoToConsole = true };
        // A missing folder gives an empty list, so it ends in the same "no level file" error as a
        // glob that matches nothing.
        var levels = Directory.Exists(folder) ? LevelFolder.Read(folder, log) : new List<LevelData>();
        // Holds indexes into levels, not the levels themselves, so a level keeps its number in the
        // whole folder when the glob picks only a few.
        var chosen = new List<int>();
        for (var i = 0; i < levels.Count; i++)
        {
            // The pattern is tried against the name with and without its extension, so both
            // "boss*" and "boss*.txt" can select boss1.txt. Case is ignored by default.
            if (FileSystemName.MatchesSimpleExpression(glob, levels[i].FileName) ||
                FileSystemName.MatchesSimpleExpression(glob, Path.GetFileNameWithoutExtension(levels[i].FileName)))
            {
                chosen.Add(i);
            }
        }

        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"levels: no level file in \"{folder}\" matches \"{glob}\"");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var results = Play(levels, chosen, seeds, difficulty);
        clock.Stop();

        var rows = new List<LevelLabRow>();
        for (var c = 0; c < chosen.Count; c++)
        {
            var level = levels[chosen[c]];
            var figures = new LevelFigures[Pilots.Length];
            for (var p = 0; p < Pilots.Length; p++)
            {
                figures[p] = LevelFigures.Of(results[c][p]);
                // For a file a.txt and the expert pilot the metrics start with "levels.a.expert".
                var name = "levels." + Path.GetFileNameWithoutExtension(level.FileName) + "." + Pilots[p].ToString().ToLowerInvariant();
                report(name + ".win_rate", figures[p].WinRate, "share");
                report(name + ".median_seconds", figures[p].MedianSeconds, "s");
                report(name + ".own_kill_share", figures[p].OwnKillShare, "share");
                report(name + ".player_kill_share", figures[p].PlayerKillShare, "share");
                report(name + ".same_end_share", figures[p].SameEndShare, "share");
                report(name + ".timeout_share", figures[p].TimeoutShare, "share");
                report(name + ".longest_seconds", figures[p].LongestSeconds, "s");
            }

            // Indexes count from 0 and level numbers from 1, the same shift as in the call to
            // LevelTrial.Play.
            rows.Add(new LevelLabRow(chosen[c] + 1, level, figures));
        }

        report("levels.trials", chosen.Count * Pilots.Length * seeds, "count");
        report("levels.elapsed", Math.Round(clock.Elapsed.TotalSeconds, 1), "s");
        Console.WriteLine();
        Console.WriteLine("difficulty: " + difficulty.ToString().ToLowerInvariant());
        Console.Write(LevelLabTable.Format(rows, Pilots));
        if (plot != null)
        {
            LevelLabPlot.Save(plot, rows, Pilots);
            Console.WriteLine("plot written to " + plot);
        }

        return 0;
    }

    /// <summary>Every trial, the slow ones (the idle pilot, which mostly runs to the cap) handed out first.</summary>
    private static List<TrialResult>[][] Play(List<LevelData> levels, List<int> chosen, int seeds, Difficulty difficulty)
    {
        // One entry per trial, by pilot, then level, then seed. With 2 levels and 30 seeds there
        // are 180 jobs: job 0 is level 0 with pilot 2 and seed 1, job 30 is level 1 with the same
        // pilot, and job 60 is the first for pilot 1.
        var jobs = new List<(int Chosen, int Pilot, int Seed)>();
        for (var p = Pilots.Length - 1; p >= 0; p--)
        {
            for (var c = 0; c < chosen.Count; c++)
            {
                for (var s = 1; s <= seeds; s++)
                {
                    jobs.Add((c, p, s));
                }
            }
        }

        var outcomes = new TrialResult[jobs.Count];
        // Starts at -1 because Interlocked.Increment returns the new value, so the first worker to
        // ask gets job 0.
        var next = -1;
        var failure = (Exception?)null;
        var threads = new Thread[Math.Min(Environment.ProcessorCount, jobs.Count)];
        for (var t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(() =>
            {
                int j;
                // The atomic increment gives each job to one worker, which alone writes that slot
                // of outcomes, so the array needs no lock. A recorded failure stops workers from
                // starting further trials, but those already running finish.
                while ((j = Interlocked.Increment(ref next)) < jobs.Count && failure == null)
                {
                    var (c, p, s) = jobs[j];
                    try
                    {
                        outcomes[j] = LevelTrial.Play(levels, chosen[c] + 1, Pilots[p], s, difficulty: difficulty);
                    }
                    catch (Exception e)
                    {
                        // An exception leaving a thread's delegate would end the process, so it is
                        // kept here, with the level, pilot and seed needed to repeat the trial,
                        // and thrown on the calling thread after the joins.
                        failure = new InvalidOperationException($"{levels[chosen[c]].FileName}, {Pilots[p]}, seed {s}: {e.Message}", e);
                    }
                }
            });
            threads[t].Start();
        }

        // Outcomes may be read only after every join: until then some slots may still be unfilled.
        foreach (var thread in threads)
        {
            thread.Join();
        }

        if (failure != null)
        {
            throw failure;
        }

        var results = new List<TrialResult>[chosen.Count][];
        for (var c = 0; c < chosen.Count; c++)
        {
            results[c] = new List<TrialResult>[Pilots.Length];
            for (var p = 0; p < Pilots.Length; p++)
            {
                results[c][p] = new List<TrialResult>(seeds);
            }
        }

        // Walking the jobs in list order, not in the order they finished, leaves each group sorted
        // by seed from 1 up, whatever the thread timing was.
        for (var j = 0; j < jobs.Count; j++)
        {
            results[jobs[j].Chosen][jobs[j].Pilot].Add(outcomes[j]);
        }

        return results;
    }
}
