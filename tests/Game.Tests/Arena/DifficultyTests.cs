using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class DifficultyTests
{
    // The bot's four slides end at (4,6) forward, (4,1) back, (1,3) left and (7,3) right; the player, walled into
    // its pocket at (9,5), lines up with none of them.
    private const string Room = """
        ###########
        #.......###
        #.......#P#
        #.......###
        #...B...#
        #.......#
        #.......#
        #########
        """;

    // The same room with the player's pocket in the row the bot's slide back ends in.
    private const string RoomPlayerLow = """
        #########
        #.......#
        #.......#
        #.......#
        #...B...#
        #.......###
        #.......#P#
        ###########
        """;

    [Theory]
    [InlineData(Difficulty.Normal, "bot_range: 3\nbot_delay: 1", 3, 1f)]
    [InlineData(Difficulty.Relaxed, "bot_range: 3\nbot_delay: 1", 2, 1.4f)]
    [InlineData(Difficulty.Relaxed, "bot_range: 1\nbot_delay: 0.5", 1, 0.7f)]
    [InlineData(Difficulty.Sharp, "bot_range: 3\nbot_delay: 1", 3, 0.85f)]
    [InlineData(Difficulty.Sharp, "bot_range: 1\nbot_delay: 0.5", 1, 0.425f)]
    public void TheDifficultyScalesTheBeatAndCutsTheRangeOnlyWhenRelaxedNeverBelowOne(Difficulty difficulty, string header, int range, float beat)
    {
        using var arena = new ArenaHost(Room, header, difficulty: difficulty);
        Assert.Equal(range, arena.Bot._bangRange);
        Assert.Equal(beat, arena.Bot._movingDelay, 5);
        Assert.Equal(difficulty == Difficulty.Sharp, arena.Bot._looksAhead);

        // The player's own bomb is never touched.
        Assert.Equal(1, arena.Player._bangRange);
    }

    // A bomb at (1,6) with a reach of three burns (4,6), where the slide forward ends; it is not on that slide's line.
    [Theory]
    [InlineData(Room, Difficulty.Normal, true, 0)]
    [InlineData(Room, Difficulty.Relaxed, true, 0)]
    [InlineData(Room, Difficulty.Sharp, true, 1)]
    [InlineData(Room, Difficulty.Sharp, false, 0)]
    [InlineData(RoomPlayerLow, Difficulty.Normal, false, 0)]
    [InlineData(RoomPlayerLow, Difficulty.Sharp, false, 1)]
    public void ASharpBotRefusesASlideIntoABlastLineAndPrefersThePlayersLineWhereTheOthersGoForward(string grid, Difficulty difficulty, bool bomb, int expected)
    {
        using var arena = new ArenaHost(grid, difficulty: difficulty, waitForCover: false);
        if (bomb)
        {
            arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(1f, 0f, 6f), Quaternion.Identity)!.InitBomb(9, 3);
            arena.Step();
            Assert.True(arena.Bot.InBlastLine(new Vector3(4f, 0f, 6f)));
            Assert.False(arena.Bot.IsBombOnDirection(ArenaGrid.Forward));
        }

        arena.LiftCover();
        arena.Step();
        Assert.Equal(new[] { ArenaGrid.Forward, ArenaGrid.Back }[expected], arena.Bot.LastMovement);
    }

    [Fact]
    public void ASharpBotWhoseEveryWayEndsInABlastLineWaitsOnASafeCell()
    {
        // Up the shaft ends at (1,5), down at (1,1); the bombs beside the shaft burn both ends and not the bot's (1,3).
        const string Shaft = """
            #####
            #...#
            #.###
            #B#P#
            #.###
            #...#
            #####
            """;
        using var arena = new ArenaHost(Shaft, difficulty: Difficulty.Sharp, waitForCover: false);
        var bot = arena.Bot;
        var start = ArenaHost.Cell(bot);
        arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(3f, 0f, 5f), Quaternion.Identity)!.InitBomb(9, 2);
        arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(3f, 0f, 1f), Quaternion.Identity)!.InitBomb(9, 2);
        arena.Step();
        Assert.False(bot.InBlastLine(bot.Node.Position));
        Assert.True(bot.InBlastLine(new Vector3(1f, 0f, 5f)) && bot.InBlastLine(new Vector3(1f, 0f, 1f)));

        arena.LiftCover();
        arena.StepSeconds(1.5f);
        Assert.Equal(start, ArenaHost.Cell(bot));
        Assert.Equal(Vector3.Zero, bot.LastMovement);
    }
}
