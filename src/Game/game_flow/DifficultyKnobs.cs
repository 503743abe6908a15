/// <summary>What a difficulty does to the bot settings a level's file gives: Normal leaves them exactly as designed.</summary>
public static class DifficultyKnobs
{
    /// <summary>A relaxed bot decides less often.</summary>
    public const float RelaxedBeatFactor = 1.4f;

    /// <summary>A sharp bot decides more often.</summary>
    public const float SharpBeatFactor = 0.85f;

    /// <summary>A relaxed bot's blast is this many cells shorter.</summary>
    public const int RelaxedRangeCut = 1;

    /// <summary>The shortest blast any difficulty leaves a bot.</summary>
    public const int ShortestRange = 1;

    public const string Caption = "Difficulty";

    /// <summary>The saved difficulty of the running game, or Normal where there is none (a tool, a bare test world).</summary>
    public static Difficulty Current => SaveLoadSystem.InstanceOrNull?.Data?.Settings?.Difficulty?.Value ?? Difficulty.Normal;

    /// <summary>Seconds between a bot's decisions at this difficulty, from the level's own.</summary>
    public static float Beat(Difficulty difficulty, float designed) => difficulty switch
    {
        Difficulty.Relaxed => designed * RelaxedBeatFactor,
        Difficulty.Sharp => designed * SharpBeatFactor,
        _ => designed,
    };

    /// <summary>A bot's blast range at this difficulty, from the level's own; a cut never takes it below one cell.</summary>
    public static int Range(Difficulty difficulty, int designed) =>
        difficulty == Difficulty.Relaxed ? Math.Max(ShortestRange, designed - RelaxedRangeCut) : designed;

    /// <summary>Whether bots use their sharper rule beside the usual one.</summary>
    public static bool LooksAhead(Difficulty difficulty) => difficulty == Difficulty.Sharp;

    /// <summary>Whether bots keep a bomb that would catch the player with no way out.</summary>
    public static bool SparesThePlayer(Difficulty difficulty) => difficulty == Difficulty.Relaxed;

    /// <summary>The difficulty after this one on the card, back to the first after the last.</summary>
    public static Difficulty Next(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Relaxed => Difficulty.Normal,
        Difficulty.Normal => Difficulty.Sharp,
        _ => Difficulty.Relaxed,
    };

    /// <summary>Parses a name as the level lab takes it ("relaxed", "normal", "sharp", any case).</summary>
    public static bool TryParse(string? text, out Difficulty difficulty) =>
        Enum.TryParse(text, ignoreCase: true, out difficulty) && Enum.IsDefined(difficulty) && !int.TryParse(text, out _);
}
