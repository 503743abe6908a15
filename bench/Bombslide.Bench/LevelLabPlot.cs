/*
 * Draws two lines per pilot over the same level numbers and saves them as a PNG. Save builds the
 * shared x values and tick labels once, then adds a win-rate and a median-seconds line for each
 * pilot, and sets both vertical ranges last, using MaxSeconds for the right one. Index p must mean
 * the same pilot in pilots and in every row's Figures.
 */
using ScottPlot;

namespace Bombslide.Bench;

/// <summary>
/// The curve as a picture: each pilot's win rate (solid, left axis) and median seconds to a win (dashed, right
/// axis) against the level number, with each level's header knobs written under its number.
/// </summary>
public static class LevelLabPlot
{
    public const int Width = 1800;
    public const int Height = 1000;

    /// <summary>
    /// Taken by pilot index and reused from the start when there are more pilots than colours, so a
    /// fourth pilot would be green again.
    /// </summary>
    private static readonly Color[] PilotColors = { Colors.SeaGreen, Colors.DodgerBlue, Colors.Gray };

    public static void Save(string path, IReadOnlyList<LevelLabRow> rows, IReadOnlyList<PilotKind> pilots)
    {
        var plot = new Plot();
        var xs = new double[rows.Count];
        var ticks = new string[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The level's number, not the row index, so levels left out of the selection show as
            // gaps along the axis.
            xs[i] = row.Number;
            // Four short lines under each tick, for example "3", "4b r2", "0.5s" and "1x". The
            // invariant culture keeps the decimal point the same on every machine.
            ticks[i] = FormattableString.Invariant($"{row.Number}\n{row.BotCount}b r{row.Level.BotRange}\n{row.Level.BotDelay:0.0#}s\n{row.Level.BotBombs}x");
        }

        for (var p = 0; p < pilots.Count; p++)
        {
            var name = pilots[p].ToString().ToLowerInvariant();
            var wins = new double[rows.Count];
            var seconds = new double[rows.Count];
            for (var i = 0; i < rows.Count; i++)
            {
                wins[i] = rows[i].Figures[p].WinRate * 100;
                seconds[i] = rows[i].Figures[p].MedianSeconds;
            }

            var color = PilotColors[p % PilotColors.Length];
            var rate = plot.Add.Scatter(xs, wins);
            rate.Color = color;
            rate.LineWidth = 3;
            rate.MarkerSize = 8;
            rate.LegendText = name + " win %";

            var time = plot.Add.Scatter(xs, seconds);
            time.Color = color;
            time.LineWidth = 2;
            time.LinePattern = LinePattern.Dashed;
            time.MarkerSize = 5;
            time.LegendText = name + " median s";
            // Without this the seconds would be drawn against the left axis and read as
            // percentages.
            time.Axes.YAxis = plot.Axes.Right;
        }

        plot.Title("Level lab: win rate and median seconds to a win, per level");
        plot.Axes.Left.Label.Text = "win rate (%)";
        plot.Axes.Right.Label.Text = "median seconds to a win";
        plot.Axes.Bottom.Label.Text = "level (bots, blast range, beat, bombs)";
        plot.Axes.Bottom.SetTicks(xs, ticks);
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        // Leaves a tenth plus one second of headroom: a longest median of 50 gives a top of 56.
        // The added 1 keeps the range from collapsing to nothing when MaxSeconds returns 0.
        plot.Axes.SetLimitsY(0, MaxSeconds(rows) * 1.1 + 1, plot.Axes.Right);
        plot.ShowLegend(Edge.Right);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>
    /// Skips NaN medians, because Math.Max returns NaN if either argument is NaN and one such level
    /// would spoil the axis limit. With no usable median the result is 0.
    /// </summary>
    private static double MaxSeconds(IReadOnlyList<LevelLabRow> rows)
    {
        var most = 0.0;
        foreach (var row in rows)
        {
            foreach (var f in row.Figures)
            {
                if (!double.IsNaN(f.MedianSeconds))
                {
                    most = Math.Max(most, f.MedianSeconds);
                }
            }
        }

        return most;
    }
}
