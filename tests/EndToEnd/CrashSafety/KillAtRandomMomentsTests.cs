using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Bombslide.EndToEnd.Tests.Support;

namespace Bombslide.EndToEnd.Tests.CrashSafety;

/// <summary>
/// The headless autopilot killed with SIGKILL at moments picked by a seeded random source, each run going on from
/// the folder the last one left: after every kill the store must parse, the saved level must never go back, and
/// every win the autopilot printed more than a second before the kill must be in the store with its coins (a
/// change reaches the disk within half a second).
/// </summary>
public sealed partial class KillAtRandomMomentsTests
{
    private const int Lanes = 10;
    private const int KillsPerLane = 5;
    private const int Seed = 19;
    private static readonly TimeSpan EarliestKill = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan LatestKill = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan LandedAfter = TimeSpan.FromSeconds(1);
    private static readonly int CoinsPerWin = (int)Ostrel.UI.EndScreenRewards.BaseReward;

    [GameFact]
    public void FiftyKillsLoseNoSavedLevelOrCoinsOlderThanASecond()
    {
        var random = new Random(Seed);
        var delays = new TimeSpan[Lanes, KillsPerLane];
        for (var lane = 0; lane < Lanes; lane++)
        {
            for (var kill = 0; kill < KillsPerLane; kill++)
            {
                delays[lane, kill] = EarliestKill + (LatestKill - EarliestKill) * random.NextDouble();
            }
        }

        // Each lane is one data folder killed again and again; the lanes run side by side.
        var lanes = Enumerable.Range(0, Lanes)
            .Select(lane => Task.Run(() => RunLane(lane, Enumerable.Range(0, KillsPerLane).Select(k => delays[lane, k]).ToArray())))
            .ToArray();
        Task.WaitAll(lanes);

        var faults = lanes.SelectMany(t => t.Result.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n\n", faults));
        // Kills that all fell before the first win would prove nothing about the coins (a loaded machine plays slowly).
        Assert.True(lanes.Sum(t => t.Result.LandedWins) > 0, $"only {lanes.Sum(t => t.Result.LandedWins)} wins landed before the kills");
    }

    private static (List<string> Faults, int LandedWins) RunLane(int lane, TimeSpan[] delays)
    {
        var landedWins = 0;
        using var data = new TempFolder();
        var faults = new List<string>();
        var before = SavedProgress.Fresh;
        for (var kill = 0; kill < delays.Length; kill++)
        {
            var seed = (Seed * 1000 + lane * 10 + kill).ToString(CultureInfo.InvariantCulture);
            var (wins, output) = PlayAndKill(["--headless", "--autoplay", "--frames", "100000000", "--seed", seed, "--data-dir", data.Path], delays[kill]);
            var what = $"lane {lane}, kill {kill} at {delays[kill].TotalSeconds:0.000} s (seed {seed})";
            SavedProgress after;
            try
            {
                after = SavedProgress.Read(data.Path);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or KeyNotFoundException)
            {
                faults.Add($"{what}: the store does not parse ({e.Message}):\n{File.ReadAllText(data.File(SavedProgress.StoreFileName))}");
                break;
            }

            var landed = wins.Where(w => w.Landed).ToList();
            landedWins += landed.Count;
            var leastLevel = Math.Max(before.Level, landed.Count == 0 ? 0 : landed.Max(w => w.Level) + 1);
            var leastCoins = before.Coins + landed.Count * (long)CoinsPerWin;
            if (after.Level < leastLevel || after.Coins < leastCoins)
            {
                faults.Add($"{what}: saved level {after.Level} and {after.Coins} coins, but before it held level {before.Level} and "
                    + $"{before.Coins} coins and {landed.Count} wins were printed over a second before the kill "
                    + $"(at least level {leastLevel} and {leastCoins} coins):\n{output}");
            }

            before = after;
        }

        return (faults, landedWins);
    }

    /// <summary>Starts the game, kills it after <paramref name="delay"/>, and returns the wins it printed, each marked by whether it came over a second before the kill.</summary>
    private static (List<Win> Wins, string Output) PlayAndKill(string[] args, TimeSpan delay)
    {
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(TheGame.Start(TheGame.ExecutablePath, args))!;
        _ = p.StandardError.ReadToEndAsync();
        var lines = new List<(TimeSpan At, string Line)>();
        var reader = Task.Run(() =>
        {
            while (p.StandardOutput.ReadLine() is { } line)
            {
                lock (lines)
                {
                    lines.Add((clock.Elapsed, line));
                }
            }
        });

        Thread.Sleep(delay);
        var killedAt = clock.Elapsed;
        p.Kill();
        if (!p.WaitForExit(TheGame.Deadline))
        {
            throw new TimeoutException("the game outlived SIGKILL");
        }

        reader.Wait(TheGame.Deadline);
        var wins = new List<Win>();
        foreach (var (at, line) in lines)
        {
            var m = WinLine().Match(line);
            if (m.Success)
            {
                wins.Add(new Win(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), at + LandedAfter < killedAt));
            }
        }

        return (wins, string.Join("\n", lines.Select(l => $"{l.At.TotalSeconds:0.000} {l.Line}")) + $"\n{killedAt.TotalSeconds:0.000} killed");
    }

    private sealed record Win(int Level, bool Landed);

    [GeneratedRegex(@"^level=(\d+) .*winner=player")]
    private static partial Regex WinLine();
}
