namespace Bombslide.Game.Tests.Support;

/// <summary>Small valid levels made in code, as many as a test needs.</summary>
internal static class TestLevels
{
    public const string Grid = """
        grid:
        #####
        #P.B#
        #.w.#
        #####
        """;

    /// <summary>A level where nothing happens by itself: the bot is walled into its cell and the player cannot reach it.</summary>
    public const string QuietGrid = """
        grid:
        #####
        #P.##
        ###B#
        #####
        """;

    public static LevelData One(int number, string grid = Grid)
    {
        var result = LevelFileParser.Parse($"{number:00}_test.level", $"name: Test {number}\n{grid}");
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return result.Level!;
    }

    public static List<LevelData> Make(int count, string grid = Grid)
    {
        var list = new List<LevelData>();
        for (var i = 1; i <= count; i++)
        {
            list.Add(One(i, grid));
        }

        return list;
    }
}
