using System.Globalization;

/// <summary>
/// Reads a level file: a header of "key: value" lines, then a "grid:" line, then the rows of the grid.
/// Lines starting with ';' are comments. Every problem is reported with its line and column; a file with any
/// problem gives no level.
/// </summary>
public static class LevelFileParser
{
    public const int MaxErrors = 20;
    public const int MinSize = 3;
    public const int MaxSize = 25;
    public const int MaxBots = 3;
    public const int MaxNameLength = 40;

    internal const char OutsideChar = ' ';

    /// <summary>The grid's characters, indexed by <see cref="LevelCell"/>: the one legend reading and writing share.</summary>
    private const string CellChars = " .#wmPB";

    internal const string CellLegend = "'#' wall, 'w' wooden box, 'm' metal box, 'P' player, 'B' bot, '.' floor, ' ' outside";

    public static LevelParseResult Parse(string fileName, string text)
    {
        var errors = new List<LevelError>();
        var lines = text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        var header = new LevelHeaderReader(fileName, errors);
        var gridStart = -1;
        for (var i = 0; i < lines.Length && errors.Count < MaxErrors; i++)
        {
            var line = lines[i];
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith(';'))
            {
                continue;
            }

            if (trimmed == LevelHeader.GridLine)
            {
                gridStart = i + 1;
                break;
            }

            header.ReadLine(line, i + 1);
        }

        if (gridStart < 0)
        {
            errors.Add(new LevelError(fileName, Math.Max(1, lines.Length), 1, "no 'grid:' line: the grid of the arena must follow the header, after a line 'grid:'"));
            return new LevelParseResult(null, errors);
        }

        header.Finish(gridStart);
        var cells = ReadGrid(fileName, lines, gridStart, errors);
        if (cells == null || errors.Count > 0)
        {
            return new LevelParseResult(null, errors);
        }

        var level = new LevelData(fileName, cells);
        header.ApplyTo(level);
        return new LevelParseResult(level, errors);
    }

    private static LevelCell[,]? ReadGrid(string fileName, string[] lines, int start, List<LevelError> errors)
    {
        var end = lines.Length;
        while (end > start && lines[end - 1].Trim().Length == 0)
        {
            end--;
        }

        var height = end - start;
        if (height == 0)
        {
            errors.Add(new LevelError(fileName, start, 1, "the grid is empty: put its rows after the 'grid:' line"));
            return null;
        }

        var width = 0;
        for (var i = start; i < end; i++)
        {
            width = Math.Max(width, lines[i].TrimEnd().Length);
        }

        if (height < MinSize || width < MinSize || height > MaxSize || width > MaxSize)
        {
            errors.Add(new LevelError(fileName, start + 1, 1,
                $"the grid is {width} wide and {height} high; it must be {MinSize} to {MaxSize} cells each way"));
            return null;
        }

        var cells = new LevelCell[height, width];

        // Cells already reported as mistakes: what they were meant to be is unknown, so they neither count as
        // open arena nor make their neighbours open, and one slip gives one message, not a ring of echoes.
        var reported = new bool[height, width];
        int players = 0, bots = 0;
        for (var row = 0; row < height && errors.Count < MaxErrors; row++)
        {
            var lineNumber = start + row + 1;
            var text = lines[start + row].TrimEnd();
            if (text.Length == 0)
            {
                errors.Add(new LevelError(fileName, lineNumber, 1, "blank line inside the grid: use '.' for floor and ' ' only beside the arena"));
                for (var col = 0; col < width; col++)
                {
                    reported[row, col] = true;
                }

                continue;
            }

            for (var col = 0; col < text.Length && errors.Count < MaxErrors; col++)
            {
                var c = text[col];
                if (!TryCell(c, out var cell))
                {
                    // A character made of several UTF-16 units (an emoji, say) is one slip, shown whole: half of it
                    // is no text at all and cannot even be written to the log.
                    var length = StringInfo.GetNextTextElementLength(text, col);
                    var shown = c == '\t' ? "a tab" : char.IsControl(c) ? "a control character" : $"'{text.Substring(col, length)}'";
                    errors.Add(new LevelError(fileName, lineNumber, col + 1, $"unknown cell {shown}: use {CellLegend}"));
                    for (var part = 0; part < length; part++)
                    {
                        reported[row, col + part] = true;
                    }

                    col += length - 1;
                    continue;
                }

                cells[row, col] = cell;
                if (cell == LevelCell.Player && ++players == 2)
                {
                    errors.Add(new LevelError(fileName, lineNumber, col + 1, "a second player 'P': a level has exactly one"));
                }
                else if (cell == LevelCell.Bot && ++bots == MaxBots + 1)
                {
                    errors.Add(new LevelError(fileName, lineNumber, col + 1, $"a bot too many: a level has 1 to {MaxBots} bots 'B'"));
                }
            }
        }

        if (players == 0)
        {
            errors.Add(new LevelError(fileName, start, 1, "no player: put one 'P' in the grid"));
        }

        if (bots == 0)
        {
            errors.Add(new LevelError(fileName, start, 1, $"no bot: put 1 to {MaxBots} bots 'B' in the grid"));
        }

        CheckClosed(fileName, cells, reported, start, errors);
        return cells;
    }

    /// <summary>Every cell a champion can reach must be walled in: no neighbour outside the arena or off the grid.</summary>
    private static void CheckClosed(string fileName, LevelCell[,] cells, bool[,] reported, int start, List<LevelError> errors)
    {
        var height = cells.GetLength(0);
        var width = cells.GetLength(1);
        for (var row = 0; row < height && errors.Count < MaxErrors; row++)
        {
            for (var col = 0; col < width && errors.Count < MaxErrors; col++)
            {
                var cell = cells[row, col];
                if (cell is LevelCell.Outside or LevelCell.Wall)
                {
                    continue;
                }

                if (IsOpen(cells, reported, row - 1, col) || IsOpen(cells, reported, row + 1, col)
                    || IsOpen(cells, reported, row, col - 1) || IsOpen(cells, reported, row, col + 1))
                {
                    errors.Add(new LevelError(fileName, start + row + 1, col + 1,
                        "the arena is open here: every cell inside must be closed in by walls '#'"));
                }
            }
        }
    }

    private static bool IsOpen(LevelCell[,] cells, bool[,] reported, int row, int col) =>
        row < 0 || col < 0 || row >= cells.GetLength(0) || col >= cells.GetLength(1)
        || (cells[row, col] == LevelCell.Outside && !reported[row, col]);

    internal static char CellChar(LevelCell cell) => CellChars[(int)cell];

    private static bool TryCell(char c, out LevelCell cell)
    {
        var index = CellChars.IndexOf(c);
        cell = (LevelCell)index;
        return index >= 0;
    }

    internal static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
