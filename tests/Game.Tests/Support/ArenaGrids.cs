namespace Bombslide.Game.Tests.Support;

/// <summary>Small arenas the tests share.</summary>
internal static class ArenaGrids
{
    /// <summary>The bot walled in at the top left, never moving; the player at (1, 1) with open floor to its right.</summary>
    public const string QuietYard = """
        #######
        #B#...#
        ###...#
        #P....#
        #######
        """;
}
