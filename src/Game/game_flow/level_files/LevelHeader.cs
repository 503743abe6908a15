using System.Globalization;

/// <summary>
/// The keys of a level file's header, in the order a written file gives them. The reader knows a key by these
/// names and the writer writes each in this order, so a new setting is one row here and one case in the reader.
/// </summary>
public static class LevelHeader
{
    public const string Name = "name";
    public const string Look = "look";
    public const string BotBombs = "bot_bombs";
    public const string BotRange = "bot_range";
    public const string BotDelay = "bot_delay";
    public const string BonusChance = "bonus_chance";
    public const string Bonuses = "bonuses";
    public const string SuddenDeath = "sudden_death";
    public const string Par = "par";

    /// <summary>The line that ends the header; the grid's rows follow it.</summary>
    public const string GridLine = "grid:";

    public const string BombBonus = "bomb";
    public const string RangeBonus = "range";
    public const string BothBonuses = "both";
    public const string NoBonus = "none";

    /// <summary>What separates the bonuses of a list, and how a written file joins them.</summary>
    public const char BonusSeparator = ',';

    public static readonly IReadOnlyList<LevelHeaderKey> Keys =
    [
        new(Name, level => level.Name),
        new(Look, level => LookName(level.Look)),
        new(BotBombs, level => Whole(level.BotBombs)),
        new(BotRange, level => Whole(level.BotRange)),
        new(BotDelay, level => Seconds(level.BotDelay)),
        new(BonusChance, level => Whole(level.BonusChance)),
        new(Bonuses, level => BonusList(level.DropsBombBonus, level.DropsRangeBonus)),
        new(SuddenDeath, level => level.HasSuddenDeath ? Seconds(level.SuddenDeath) : null),
        new(Par, level => level.HasPar ? Seconds(level.Par) : null),
    ];

    /// <summary>The keys as the messages list them: "name, look, …".</summary>
    public static readonly string KnownKeys = string.Join(", ", Keys.Select(k => k.Name));

    public static string LookName(LevelLook look) => look.ToString().ToLowerInvariant();

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest text that reads back as the same number, always with its decimals ("2.0", not "2").</summary>
    private static string Seconds(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text;
    }

    // The shipped levels spell the two bonuses out ("bomb, range"), so that is the written form of both.
    private static string BonusList(bool bomb, bool range) => (bomb, range) switch
    {
        (true, true) => BombBonus + BonusSeparator + " " + RangeBonus,
        (true, false) => BombBonus,
        (false, true) => RangeBonus,
        _ => NoBonus,
    };
}
