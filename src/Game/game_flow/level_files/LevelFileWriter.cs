using System.Text;

/// <summary>
/// Writes a level as its file: every header key in the order of <see cref="LevelHeader.Keys"/> (a
/// key with nothing to say left out), a blank line,
/// the "grid:" line and the rows, with no blanks after a row's last cell and '\n' at the end of every line.
/// A parsed level written back is its file without the comment lines.
/// </summary>
public static class LevelFileWriter
{
    public static string Write(LevelData level)
    {
        var text = new StringBuilder();
        foreach (var key in LevelHeader.Keys)
        {
            var value = key.Format(level);
            if (value != null)
            {
                text.Append(key.Name).Append(": ").Append(value).Append('\n');
            }
        }

        text.Append('\n').Append(LevelHeader.GridLine).Append('\n');
        var row = new StringBuilder(level.Width);
        for (var r = 0; r < level.Height; r++)
        {
            row.Clear();
            for (var c = 0; c < level.Width; c++)
            {
                row.Append(LevelFileParser.CellChar(level[r, c]));
            }

            text.Append(row.ToString().TrimEnd(LevelFileParser.OutsideChar)).Append('\n');
        }

        return text.ToString();
    }
}
