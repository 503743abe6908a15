/*
 * Lays the rows out as fixed-width text: a heading, one line per level and a closing legend.
 * Format first measures the longest level name, then pads every cell to the width its heading
 * uses, so the two format strings must be changed together. Percent and Seconds turn figures into
 * cells and show NaN as a dash.
 */
using System.Globalization;
using System.Text;

namespace Bombslide.Bench;

/// <summary>The lab's summary: a row per level with its knobs and, per pilot, win %, median s, own-kill % and same-end %.</summary>
public static class LevelLabTable
{
    public static string Format(IReadOnlyList<LevelLabRow> rows, IReadOnlyList<PilotKind> pilots)
    {
        // Five is the length of the heading "level", so the column never gets narrower than its
        // own title.
        var nameWidth = 5;
        foreach (var row in rows)
        {
            nameWidth = Math.Max(nameWidth, Path.GetFileNameWithoutExtension(row.Level.FileName).Length);
        }

        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{"#",3} {"level".PadRight(nameWidth)} {"knobs",-15}");
        foreach (var pilot in pilots)
        {
            text.Append(CultureInfo.InvariantCulture, $" | {pilot.ToString().ToLowerInvariant(),-6} win%  med s own% mine same%");
        }

        text.AppendLine();
        foreach (var row in rows)
        {
            text.Append(CultureInfo.InvariantCulture, $"{row.Number,3} {Path.GetFileNameWithoutExtension(row.Level.FileName).PadRight(nameWidth)} {row.Knobs,-15}");
            foreach (var f in row.Figures)
            {
                // The empty six-wide cell sits under the pilot's name in the heading. Figures are
                // matched to pilots by position only.
                text.Append(CultureInfo.InvariantCulture, $" | {"",-6} {Percent(f.WinRate),4} {Seconds(f.MedianSeconds),6} {Percent(f.OwnKillShare),4} {Percent(f.PlayerKillShare),4} {Percent(f.SameEndShare),5}");
            }

            text.AppendLine();
        }

        text.AppendLine("knobs: bots, blast range, beat, bombs; win%: seeds won; med s: median seconds to a win; own%: wins by the bot's own bomb; mine: wins by the player's bomb; same%: seeds ending at the most common 0.1 s");
        return text.ToString();
    }

    /// <summary>
    /// Math.Round takes halves to the even number, so a share of 0.125 prints as 12 and 0.375 as
    /// 38.
    /// </summary>
    private static string Percent(double share) => double.IsNaN(share) ? "-" : Math.Round(share * 100).ToString(CultureInfo.InvariantCulture);

    private static string Seconds(double seconds) => double.IsNaN(seconds) ? "-" : seconds.ToString("0.0", CultureInfo.InvariantCulture);
}
