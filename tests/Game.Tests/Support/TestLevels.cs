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

    public static LevelData One(int number)
    {
        var result = LevelFileParser.Parse($"{number:00}_test.level", $"name: Test {number}\n{Grid}");
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return result.Level!;
    }

    public static List<LevelData> Make(int count)
    {
        var list = new List<LevelData>();
        for (var i = 1; i <= count; i++)
        {
            list.Add(One(i));
        }

        return list;
    }
}
