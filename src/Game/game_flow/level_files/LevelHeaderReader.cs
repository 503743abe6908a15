/*
 * Collects a level header's settings line by line and copies them onto a level. ReadLine is called
 * for each header line, Finish once the header is over, and ApplyTo puts the values on a
 * LevelData. Until then they sit in fields that begin at the defaults, so a key left out keeps its
 * default. A wrong line throws nothing: it adds a LevelError with line and column to the list
 * given to the constructor, and reading goes on, so one pass can report several problems. One
 * reader serves one header, since nothing resets its fields.
 */
using System.Globalization;

/// <summary>The "key: value" lines at the top of a level file, checked one by one.</summary>
internal sealed class LevelHeaderReader
{
    private const int MaxExcerpt = 24;
    private const string BonusChoices = "use bomb, range, both (the two), a list such as 'bomb, range', or none";

    private readonly string _file;
    private readonly List<LevelError> _errors;
    /// <summary>
    /// Each key met so far with the line it first stood on. The comparison is ordinal, so "Name" is
    /// a different key from "name" and ends up as an unknown one.
    /// </summary>
    private readonly Dictionary<string, int> _seen = new(StringComparer.Ordinal);

    private string? _name;
    private LevelLook _look = LevelLook.Meadow;
    private int _botBombs = LevelData.DefaultBotBombs;
    private int _botRange = LevelData.DefaultBotRange;
    private float _botDelay = LevelData.DefaultBotDelay;
    private int _bonusChance = LevelData.DefaultBonusChance;
    /// <summary>
    /// Both bonuses drop when the header has no bonuses line; ReadBonuses clears the two flags
    /// before it reads a list.
    /// </summary>
    private bool _bombBonus = true;
    private bool _rangeBonus = true;
    private float _suddenDeath = LevelData.NoSuddenDeath;
    private float _par = LevelData.NoPar;

    public LevelHeaderReader(string file, List<LevelError> errors)
    {
        _file = file;
        _errors = errors;
    }

    public void ReadLine(string line, int lineNumber)
    {
        // The first colon alone splits the line, so a value may hold more of them: "name: Act 1:
        // Ice" gives the value "Act 1: Ice".
        var colon = line.IndexOf(':');
        var keyStart = line.Length - line.TrimStart().Length;
        if (colon < 0)
        {
            Error(lineNumber, keyStart + 1, $"expected 'key: value' (keys: {LevelHeader.KnownKeys}) or the 'grid:' line, not '{Shorten(line.Trim())}'");
            return;
        }

        var key = line[..colon].Trim();
        var valueText = line[(colon + 1)..];
        var value = valueText.Trim();
        // Columns count from 1. In "bot_range:  3" the colon has index 9 and two spaces follow, so
        // the value is at 9 + 2 + 2 = 13. For an empty value this points just past the line's end.
        var valueColumn = colon + 2 + (valueText.Length - valueText.TrimStart().Length);
        if (_seen.TryGetValue(key, out var firstLine))
        {
            Error(lineNumber, keyStart + 1, $"'{key}' is given twice (first on line {firstLine})");
            return;
        }

        // Noted before the value is checked, so a key with a bad value, or an unknown key, still
        // counts as given. A repeat is then reported as a repeat and its value is not read.
        _seen[key] = lineNumber;
        switch (key)
        {
            case LevelHeader.Name:
                if (value.Length == 0 || value.Length > LevelFileParser.MaxNameLength)
                {
                    Error(lineNumber, valueColumn, $"name must be 1 to {LevelFileParser.MaxNameLength} characters long");
                }
                else
                {
                    _name = value;
                }

                break;
            case LevelHeader.Look:
                // On failure TryLook sets the field to Meadow, which is the value it started with.
                if (!TryLook(value, out _look))
                {
                    Error(lineNumber, valueColumn, $"unknown look '{Shorten(value)}': use {LookNames()}");
                }

                break;
            case LevelHeader.BotBombs:
                // The field itself is the fallback. As repeats were turned away above, it still
                // holds the default at this point.
                _botBombs = ReadInt(lineNumber, valueColumn, key, value, 1, 5, _botBombs);
                break;
            case LevelHeader.BotRange:
                _botRange = ReadInt(lineNumber, valueColumn, key, value, 1, 10, _botRange);
                break;
            case LevelHeader.BonusChance:
                _bonusChance = ReadInt(lineNumber, valueColumn, key, value, 0, 99, _bonusChance);
                break;
            case LevelHeader.BotDelay:
                if (!LevelFileParser.TryParseFloat(value, out var delay) || delay < 0.5f || delay > 5f)
                {
                    Error(lineNumber, valueColumn, $"bot_delay must be a number of seconds from 0.5 to 5 (with a '.' for the decimals), not '{Shorten(value)}'");
                }
                else
                {
                    _botDelay = delay;
                }

                break;
            case LevelHeader.Bonuses:
                // Gets the untrimmed text and its starting column, because each item of the list
                // needs a column of its own.
                ReadBonuses(lineNumber, colon + 2, valueText, value);
                break;
            case LevelHeader.SuddenDeath:
                // NoSuddenDeath is let through before the range is tested, so a file can state the
                // absence outright.
                if (!LevelFileParser.TryParseFloat(value, out var after)
                    || (after != LevelData.NoSuddenDeath && (after < LevelData.MinSuddenDeath || after > LevelData.MaxSuddenDeath)))
                {
                    Error(lineNumber, valueColumn, $"sudden_death must be 0 (none) or a number of seconds from {LevelData.MinSuddenDeath} to {LevelData.MaxSuddenDeath} (with a '.' for the decimals), not '{Shorten(value)}'");
                }
                else
                {
                    _suddenDeath = after;
                }

                break;
            case LevelHeader.Par:
                if (!LevelFileParser.TryParseFloat(value, out var par) || par < LevelData.MinPar || par > LevelData.MaxPar)
                {
                    Error(lineNumber, valueColumn, $"par must be a number of seconds from {LevelData.MinPar} to {LevelData.MaxPar} (with a '.' for the decimals), not '{Shorten(value)}'");
                }
                else
                {
                    _par = par;
                }

                break;
            default:
                Error(lineNumber, keyStart + 1, $"unknown key '{Shorten(key)}': the keys are {LevelHeader.KnownKeys}");
                break;
        }
    }

    /// <summary>Checks what must be there once the header is over.</summary>
    public void Finish(int gridLine)
    {
        // A name line with a bad value leaves _name null but is in _seen, and was reported when it
        // was read; the second test keeps it from being called missing too.
        if (_name == null && !_seen.ContainsKey(LevelHeader.Name))
        {
            Error(gridLine, 1, "the header has no 'name: …' line");
        }
    }

    /// <summary>
    /// Does not look at the errors: a setting whose line was refused goes over with its fallback.
    /// Only the name keeps the level's own value when none was read. A new setting needs its line
    /// here, or it is read and then lost.
    /// </summary>
    public void ApplyTo(LevelData level)
    {
        level.Name = _name ?? level.Name;
        level.Look = _look;
        level.BotBombs = _botBombs;
        level.BotRange = _botRange;
        level.BotDelay = _botDelay;
        level.BonusChance = _bonusChance;
        level.DropsBombBonus = _bombBonus;
        level.DropsRangeBonus = _rangeBonus;
        level.SuddenDeath = _suddenDeath;
        level.Par = _par;
    }

    /// <summary>
    /// "bomb", "range", "both" (the two of them), a list of those separated by ',', or "none" alone;
    /// <paramref name="textColumn"/> is where the value's text begins.
    /// </summary>
    private void ReadBonuses(int lineNumber, int textColumn, string valueText, string value)
    {
        // The line replaces the defaults, so "bomb" alone must turn range off.
        _bombBonus = false;
        _rangeBonus = false;
        if (value == LevelHeader.NoBonus)
        {
            return;
        }

        var column = textColumn;
        foreach (var part in valueText.Split(LevelHeader.BonusSeparator))
        {
            var item = part.Trim();
            var itemColumn = column + (part.Length - part.TrimStart().Length);
            switch (item)
            {
                case LevelHeader.BombBonus:
                    _bombBonus = true;
                    break;
                case LevelHeader.RangeBonus:
                    _rangeBonus = true;
                    break;
                case LevelHeader.BothBonuses:
                    _bombBonus = true;
                    _rangeBonus = true;
                    break;
                case LevelHeader.NoBonus:
                    Error(lineNumber, itemColumn, $"'none' stands alone: drop it, or drop the other bonuses ({BonusChoices})");
                    break;
                // Split gives an empty item for a doubled or trailing comma, and a single one for
                // an empty value, so a bare "bonuses:" is an error and not the same as "none".
                case "":
                    Error(lineNumber, itemColumn, $"a bonus is missing here: {BonusChoices}");
                    break;
                default:
                    Error(lineNumber, itemColumn, $"unknown bonus '{Shorten(item)}': {BonusChoices}");
                    break;
            }

            // Steps over the item and its comma. With "bonuses: bomb, rnge" the text starts at
            // column 9; " bomb" is 5 long, so the next part starts at 15 and "rnge", after its
            // space, is reported at 16.
            column += part.Length + 1;
        }
    }

    private int ReadInt(int lineNumber, int column, string key, string value, int min, int max, int fallback)
    {
        // Only a leading sign is allowed, so "+3" reads as 3 while "3.0" and "1,000" are refused,
        // as is a number too large for an int.
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
        {
            return n;
        }

        Error(lineNumber, column, $"{key} must be a whole number from {min} to {max}, not '{Shorten(value)}'");
        return fallback;
    }

    private static bool TryLook(string text, out LevelLook look)
    {
        // Compares names instead of parsing the enum, which would also accept a number such as
        // "1".
        foreach (var candidate in Enum.GetValues<LevelLook>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                look = candidate;
                return true;
            }
        }

        look = LevelLook.Meadow;
        return false;
    }

    private static string LookNames() => string.Join(", ", Enum.GetValues<LevelLook>().Select(LevelHeader.LookName));

    /// <summary>At most <see cref="MaxExcerpt"/> UTF-16 units of the text, cut between characters, never inside one.</summary>
    internal static string Shorten(string text)
    {
        if (text.Length <= MaxExcerpt)
        {
            return text;
        }

        var end = 0;
        // Adds whole text elements while they fit, so an accent or a surrogate pair is not split
        // from its character. The text is longer than the limit here, so the loop stops before its
        // end. The "…" comes on top of the limit.
        for (var next = StringInfo.GetNextTextElementLength(text, 0); end + next <= MaxExcerpt; next = StringInfo.GetNextTextElementLength(text, end))
        {
            end += next;
        }

        return text[..end] + "…";
    }

    private void Error(int line, int column, string message)
    {
        // Once the list holds MaxErrors entries, further ones are dropped silently. Entries
        // already in the list when the reader got it count as well.
        if (_errors.Count < LevelFileParser.MaxErrors)
        {
            _errors.Add(new LevelError(_file, line, column, message));
        }
    }
}
