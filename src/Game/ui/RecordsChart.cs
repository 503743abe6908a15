/// <summary>What the records chart shows: one bar per level of the set that has been played, in level order.</summary>
public static class RecordsChart
{
    /// <summary>Seconds the chart's top stands for at least, so a set of quick wins does not fill it to the brim.</summary>
    public const float LeastScale = 10f;

    public static List<RecordBar> Bars(IReadOnlyList<LevelData> levels, RecordsData records)
    {
        var bars = new List<RecordBar>();
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            if (records.Find(level.FileName) is { Attempts: > 0 } record)
            {
                bars.Add(new RecordBar(i + 1, record.BestTime, level.Par, record.Attempts, record.Wins));
            }
        }

        return bars;
    }

    /// <summary>The seconds the chart's full height stands for: the longest best time or par shown.</summary>
    public static float Scale(IReadOnlyList<RecordBar> bars)
    {
        var top = LeastScale;
        foreach (var bar in bars)
        {
            top = Math.Max(top, Math.Max(bar.BestTime, bar.Par));
        }

        return top;
    }

    /// <summary>Every level's number fits under a dozen bars; beyond that every n-th, so the numbers never overlap.</summary>
    public static int NumberStep(int barCount, int mostNumbers) => Math.Max(1, (barCount + mostNumbers - 1) / mostNumbers);
}
