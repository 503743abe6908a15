/// <summary>A small arena made in code, for a game whose level files are all missing or broken.</summary>
public static class BuiltInLevels
{
    public const string FallbackFileName = "practice.level";

    private const string FallbackText = """
        name: Practice
        look: meadow
        grid:
        #######
        #P.w..#
        #.m.m.#
        #..w.B#
        #######
        """;

    public static LevelData Fallback()
    {
        var result = LevelFileParser.Parse(FallbackFileName, FallbackText);
        return result.Level ?? throw new InvalidOperationException("The built-in arena does not parse: " + string.Join("; ", result.Errors));
    }
}
