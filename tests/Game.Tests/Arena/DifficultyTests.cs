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

    // The same room with the player at (7,1): a bomb where the bot's slide back ends, (4,1), reaches it three
    // cells on, and one where the slide right ends, (7,3), two; the player's own bomb, reaching one, reaches
    // neither place.
    private const string RoomPlayerLow = """
        #########
        #.......#
        #.......#
        #.......#
        #...B...#
        #.......#
        #......P#
        #########
        """;

    // The same room with the player at (5,6), beside (4,6) where the slide forward ends: in its reach.
    private const string RoomPlayerHigh = """
        #########
        #....P..#
        #.......#
        #.......#
        #...B...#
        #.......#
        #.......#
        #########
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
    [InlineData(Room, 1, Difficulty.Normal, true, 0)]
    [InlineData(Room, 1, Difficulty.Relaxed, true, 0)]
    [InlineData(Room, 1, Difficulty.Sharp, true, 1)]
    [InlineData(Room, 1, Difficulty.Sharp, false, 0)]
    [InlineData(RoomPlayerLow, 3, Difficulty.Normal, false, 0)]
    [InlineData(RoomPlayerLow, 3, Difficulty.Sharp, false, 1)]
    [InlineData(RoomPlayerLow, 2, Difficulty.Sharp, false, 3)]
    [InlineData(RoomPlayerHigh, 3, Difficulty.Normal, false, 0)]
    [InlineData(RoomPlayerHigh, 3, Difficulty.Sharp, false, 1)]
    public void ASharpBotRefusesASlideIntoABlastLineOrThePlayersReachAndAimsAtThePlayerWhereTheOthersGoForward(string grid, int botRange, Difficulty difficulty, bool bomb, int expected)
    {
        using var arena = new ArenaHost(grid, "bot_range: " + botRange, difficulty: difficulty, waitForCover: false);
        if (bomb)
        {
            arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(1f, 0f, 6f), Quaternion.Identity)!.InitBomb(9, 3);
            arena.Step();
            Assert.True(arena.Bot.InBlastLine(new Vector3(4f, 0f, 6f)));
            Assert.False(arena.Bot.IsBombOnDirection(ArenaGrid.Forward));
        }

        arena.LiftCover();
        arena.Step();
        Assert.Equal(ArenaGrid.Directions[expected], arena.Bot.LastMovement);
    }

    // A bomb at (1,8) reaching three burns (4,8), a cell the slide forward passes half a second out, on its way to
    // (4,9). Laid as the level starts, a one-second bomb goes off as the bot comes by (the cover takes about half a
    // second to lift): that slide is refused. A bomb with seconds left is not, the bot being long past by then.
    [Theory]
    [InlineData(Difficulty.Sharp, 1, true)]
    [InlineData(Difficulty.Sharp, 9, false)]
    [InlineData(Difficulty.Normal, 1, false)]
    public void ASharpBotRefusesASlidePastACellThatBurnsBeforeItIsBy(Difficulty difficulty, int fuseSeconds, bool refused)
    {
        const string Tall = """
            ###########
            #.......###
            #.......#P#
            #.......###
            #.......#
            #.......#
            #.......#
            #...B...#
            #.......#
            #.......#
            #########
            """;
        using var arena = new ArenaHost(Tall, difficulty: difficulty, waitForCover: false);
        var bomb = arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(1f, 0f, 8f), Quaternion.Identity)!;
        bomb.InitBomb(fuseSeconds, 3);
        arena.LiftCover();
        if (fuseSeconds == 1)
        {
            Assert.InRange((1f - bomb.FuseSpent) * fuseSeconds, 0.1f, 0.6f);
        }

        Assert.False(arena.Bot.InBlastLine(new Vector3(4f, 0f, 9f)));
        arena.Step();
        Assert.Equal(refused ? ArenaGrid.Back : ArenaGrid.Forward, arena.Bot.LastMovement);
    }

    // Up the shaft ends at (3,5), a dead end: its only slide, back down to (3,3), stays inside a three-cell blast
    // laid there. Left ends at (1,3), from where the slide right runs four cells, out of it.
    [Theory]
    [InlineData(Difficulty.Normal, true)]
    [InlineData(Difficulty.Sharp, false)]
    public void ASharpBotNeverStopsWhereItsOwnBombLeavesItNoWayOut(Difficulty difficulty, bool up)
    {
        const string DeadEnd = """
            #######
            ###.###
            ###.###
            #..B..#
            #######
            #P#####
            #######
            """;
        using var arena = new ArenaHost(DeadEnd, "bot_range: 3", difficulty: difficulty, waitForCover: false);
        arena.LiftCover();
        arena.Step();
        Assert.Equal(up ? ArenaGrid.Forward : ArenaGrid.Left, arena.Bot.LastMovement);
    }

    // The bot slides right along the corridor into the player and stops beside it, at (5,1). Walled in at the end,
    // the player could only slide back through that cell; with the shaft above it, it slides up out of reach.
    [Theory]
    [InlineData(Difficulty.Normal, false, true)]
    [InlineData(Difficulty.Relaxed, false, false)]
    [InlineData(Difficulty.Relaxed, true, true)]
    [InlineData(Difficulty.Sharp, false, true)]
    public void ARelaxedBotKeepsABombThatWouldCornerThePlayer(Difficulty difficulty, bool shaft, bool laid)
    {
        var grid = """
            ########
            ######S#
            ######S#
            ######S#
            ######S#
            #B....P#
            ########
            """.Replace('S', shaft ? '.' : '#');
        using var arena = new ArenaHost(grid, "bot_range: 2", difficulty: difficulty, waitForCover: false);
        var bot = arena.Bot;
        arena.LiftCover();
        Assert.True(arena.StepUntil(() => !bot.MoveScript.IsMoving && bot.LastMovement == ArenaGrid.Right));
        Assert.Equal(new Vector2(5f, 1f), ArenaHost.Cell(bot));
        Assert.Equal(laid ? 1 : 0, LiveBombs.Of(arena.World).Count);
        Assert.Equal(laid ? 0 : 1, bot._currentBombCount);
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
