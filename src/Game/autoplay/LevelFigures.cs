/// <summary>
/// What the trials of one level by one pilot add up to. Shares are fractions of the trials (0 to 1); seconds run
/// from the level's load to its end (two seconds after the deciding death); the longest trial counts a timeout as
/// the cap, so a level that a pilot can drag past any sensible length shows.
/// </summary>
public sealed record LevelFigures(int Trials, double WinRate, double MedianSeconds, double OwnKillShare, double PlayerKillShare, double SameEndShare, double TimeoutShare, double LongestSeconds)
{
    /// <summary>Ends within this many seconds of each other count as the same end.</summary>
    public const double SameEndStep = 0.1;

    /// <param name="results">One per seed.</param>
    public static LevelFigures Of(IReadOnlyList<TrialResult> results)
    {
        var n = results.Count;
        var wins = new List<double>();
        var ownKills = 0;
        var playerKills = 0;
        var timeouts = 0;
        var ends = new Dictionary<long, int>();
        var longest = 0.0;
        foreach (var r in results)
        {
            longest = Math.Max(longest, r.Seconds);
            if (r.TimedOutAtCap)
            {
                timeouts++;
                continue;
            }

            var slot = (long)Math.Round(r.Seconds / SameEndStep);
            ends[slot] = ends.GetValueOrDefault(slot) + 1;
            if (r.PlayerWin)
            {
                wins.Add(r.Seconds);
                ownKills += r.WonByBotsOwnBomb ? 1 : 0;
                playerKills += r.WonByPlayersBomb ? 1 : 0;
            }
        }

        var mostAlike = 0;
        foreach (var count in ends.Values)
        {
            mostAlike = Math.Max(mostAlike, count);
        }

        return new LevelFigures(
            n,
            Share(wins.Count, n),
            Median(wins),
            ShareOfWins(ownKills, wins.Count),
            ShareOfWins(playerKills, wins.Count),
            Share(mostAlike, n),
            Share(timeouts, n),
            longest);
    }

    private static double Share(int part, int whole) => whole == 0 ? double.NaN : part / (double)whole;

    private static double ShareOfWins(int part, int wins) => wins == 0 ? double.NaN : part / (double)wins;

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }

        values.Sort();
        var mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }
}
