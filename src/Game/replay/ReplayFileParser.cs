using System.Globalization;
using Bombslide.Engine.Time;

/// <summary>
/// Reads a replay file's text. Every mistake is reported with its line and column, up to
/// <see cref="MaxErrors"/>; a file with any mistake gives no recording. The file comes from outside: no count in
/// it is believed before it has been checked against the limits.
/// </summary>
public static class ReplayFileParser
{
    public const int MaxErrors = 20;

    /// <summary>The longest line read: a delta line of sixteen times is under 300 characters.</summary>
    public const int MaxLineLength = 4096;

    private const int HashLength = LevelTextHash.Digits;

    public static ReplayParseResult Parse(string fileName, string text)
    {
        var errors = new List<LevelError>();
        if (text.Contains('\0'))
        {
            errors.Add(new LevelError(fileName, 1, 1, "this is not a replay: the file holds binary data"));
            return new ReplayParseResult(null, errors);
        }

        var lines = text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        if (!ReadFirstLine(fileName, lines[0], errors))
        {
            return new ReplayParseResult(null, errors);
        }

        var reader = new ReplayLineReader(fileName, errors);
        for (var i = 1; i < lines.Length && errors.Count < MaxErrors; i++)
        {
            var line = lines[i];
            if (line.Length > MaxLineLength)
            {
                errors.Add(new LevelError(fileName, i + 1, MaxLineLength + 1, $"the line is longer than {MaxLineLength} characters"));
                continue;
            }

            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith(';'))
            {
                continue;
            }

            reader.ReadLine(line, i + 1);
        }

        var recording = errors.Count < MaxErrors ? reader.Finish(Math.Max(1, lines.Length)) : null;
        return new ReplayParseResult(errors.Count == 0 ? recording : null, errors);
    }

    private static bool ReadFirstLine(string fileName, string line, List<LevelError> errors)
    {
        var first = line.Trim();
        if (first == ReplayFile.FirstLine)
        {
            return true;
        }

        if (first.StartsWith(ReplayFile.Magic + " ", StringComparison.Ordinal))
        {
            var version = first[(ReplayFile.Magic.Length + 1)..].Trim();
            errors.Add(new LevelError(fileName, 1, ReplayFile.Magic.Length + 2,
                $"this replay is of format version {version}; this game reads version {ReplayFile.Version}"));
            return false;
        }

        errors.Add(new LevelError(fileName, 1, 1, $"this is not a Bombslide replay: its first line must be '{ReplayFile.FirstLine}'"));
        return false;
    }

    internal static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>A frame's game time: finite, never negative, never more than the clock lets one frame last.</summary>
    internal static bool TryDelta(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out value) &&
        float.IsFinite(value) && value >= 0f && value <= Clock.MaxScaledDelta;

    internal static bool IsHash(string text)
    {
        if (text.Length != HashLength)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    internal static bool IsCauseCode(string text)
    {
        if (text.Length == 0 || text.Length > 64)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiLetterLower(c) && c != '_')
            {
                return false;
            }
        }

        return true;
    }
}
