using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class BotTests
{
    // Open on every side with room to spare; the player is walled into the corner.
    private const string Open = """
        #########
        #.......#
        #.......#
        #.......#
        #...B...#
        #.......#
        #.......#
        ##......#
        #P#.....#
        #########
        """;

    // A dead-end shaft: up is the only way at first, and from its top only back down.
    private const string Shaft = """
        #####
        #.#P#
        #.###
        #B#
        #.#
        #.#
        ###
        """;

    // One free cell on each side of the bot, so every open way has exactly one cell of room.
    private const string Plus = """
        #######
        ##.##P#
        #.B.###
        ##.####
        #######
        """;

    [Fact]
    public void AFreshBotFreeAllAroundGoesForwardThenTurnsLeftBeforeRightAndNeverStraightBack()
    {
        using var arena = new ArenaHost(Open);
        var bot = arena.Bot;
        Assert.Equal(ArenaGrid.Forward, bot.LastMovement);
        Assert.True(arena.StepUntil(() => !bot.MoveScript.IsMoving, 120));
        Assert.Equal(new Vector2(4f, 8f), ArenaHost.Cell(bot));

        Assert.True(arena.StepUntil(() => bot.LastMovement != ArenaGrid.Forward, 120));
        Assert.Equal(ArenaGrid.Left, bot.LastMovement);
    }

    [Fact]
    public void BackIsTakenOnlyWhenNoOtherWayQualifies()
    {
        using var arena = new ArenaHost(Shaft);
        var bot = arena.Bot;
        Assert.Equal(ArenaGrid.Forward, bot.LastMovement);
        Assert.True(arena.StepUntil(() => bot.LastMovement != ArenaGrid.Forward, 120));
        Assert.Equal(ArenaGrid.Back, bot.LastMovement);
    }

    [Fact]
    public void OneCellOfRoomIsNoRoomSoTheThirdChoiceTakesTheFirstOpenWayAndTheBotsOwnBombDoesNotBlockIt()
    {
        using var arena = new ArenaHost(Plus);
        var bot = arena.Bot;

        Assert.Equal(ArenaGrid.Forward, bot.LastMovement);
        Assert.True(arena.StepUntil(() => !bot.MoveScript.IsMoving, 120));
        Assert.Equal(new Vector2(2f, 3f), ArenaHost.Cell(bot));
        Assert.Single(arena.All<Bomb>());

        // Standing on its own bomb, it still sees the way back down as open, with room.
        Assert.True(bot.RaycastToFindDirections(ArenaGrid.Back));
        Assert.False(bot.IsBombOnDirection(ArenaGrid.Back));
        Assert.True(arena.StepUntil(() => bot.LastMovement != ArenaGrid.Forward, 120));
        Assert.Equal(ArenaGrid.Back, bot.LastMovement);
    }

    [Fact]
    public void AFreeDistanceOfExactlyTheStoppingDistancePlusOneCellIsNoRoom()
    {
        // Forward and left have one cell each (1.5 of free distance), right has two.
        const string Fork = """
            #######
            ##.##P#
            #.B..##
            #######
            """;
        using var arena = new ArenaHost(Fork);
        Assert.Equal(ArenaGrid.Right, arena.Bot.LastMovement);
        Assert.True(arena.StepUntil(() => !arena.Bot.MoveScript.IsMoving, 120));
        Assert.Equal(new Vector2(4f, 1f), ArenaHost.Cell(arena.Bot));
    }

    [Fact]
    public void ABotWhoseEveryOpenWayEndsAtABombOrFireStaysPut()
    {
        using var arena = new ArenaHost(Plus);
        var bot = arena.Bot;
        Assert.True(arena.StepUntil(() => !bot.MoveScript.IsMoving, 120));

        // Its only way, down, now ends at a bomb two cells below.
        arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(2f, 0f, 1f), Quaternion.Identity)!.InitBomb(9, 1);
        Assert.True(bot.IsBombOnDirection(ArenaGrid.Back));
        arena.StepSeconds(1.6f);

        Assert.Equal(ArenaGrid.Forward, bot.LastMovement);
        Assert.Equal(new Vector2(2f, 3f), ArenaHost.Cell(bot));
    }

    [Theory]
    [InlineData("bot_bombs: 3\nbot_range: 4\nbot_delay: 0.5", 3, 4, 0.5f)]
    [InlineData("", LevelData.DefaultBotBombs, LevelData.DefaultBotRange, LevelData.DefaultBotDelay)]
    public void TheLevelsHeaderSetsTheBotsBombsRangeAndBeat(string header, int bombs, int range, float delay)
    {
        using var arena = new ArenaHost(Open, header);
        var bot = arena.Bot;
        Assert.Equal(bombs, bot._bombTottalCount);
        Assert.Equal(range, bot._bangRange);
        Assert.Equal(delay, bot._movingDelay);
        Assert.Equal(1, arena.Player._bombTottalCount);
        Assert.Equal(1, arena.Player._bangRange);
    }
    // What each frame ends with, from the level's first frame on: whether the cover still holds presses back, and
    // where the bot stands.
    [Fact]
    public void NoBotMovesWhileTheCoverHoldsThePlayersPressesBackAndTheFirstDecidesAsSoonAsTheyGetThrough()
    {
        using var arena = new ArenaHost(Open, waitForCover: false);
        var cover = arena.World.FindFirstOfType<Ostrel.SceneFaders.SceneFaderContoller>()!;
        var bot = arena.Bot;
        var start = bot.Node.Position;
        var journal = new List<(bool Blocked, Vector3 Bot, Vector3 Chosen)>();
        for (var i = 0; i < 180; i++)
        {
            arena.Step();
            journal.Add((cover.BlocksTouches, bot.Node.Position, bot.LastMovement));
        }

        var lifted = journal.FindIndex(e => !e.Blocked);
        Assert.True(lifted > 10, "the cover held presses back for a while after the bots' first frame");
        Assert.True(journal.TrueForAll(e => !e.Blocked || (e.Bot == start && e.Chosen == Vector3.Zero)));

        // Presses reach the game from the frame after the lift on; the bot's beat starts in that frame too, and its
        // slide shows from the next.
        Assert.Equal(lifted + 1, journal.FindIndex(e => e.Chosen == ArenaGrid.Forward));
        Assert.Equal(lifted + 2, journal.FindIndex(e => e.Bot != start));
    }
}
