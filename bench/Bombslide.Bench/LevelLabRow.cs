namespace Bombslide.Bench;

/// <summary>One level in the lab's report: its number in the set, its file, and each pilot's figures.</summary>
public sealed record LevelLabRow(int Number, LevelData Level, LevelFigures[] Figures)
{
    public int BotCount
    {
        get
        {
            var n = 0;
            foreach (var cell in Level.Cells)
            {
                n += cell == LevelCell.Bot ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>The header's knobs in a few characters: bots, blast range, beat and bombs.</summary>
    public string Knobs => FormattableString.Invariant($"{BotCount}b r{Level.BotRange} {Level.BotDelay:0.0#}s {Level.BotBombs}x");
}
