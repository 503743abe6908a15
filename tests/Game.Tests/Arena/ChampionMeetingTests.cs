using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class ChampionMeetingTests
{
    private const string NoDrops = "bonuses: none";

    // Two champions meeting on a slide. In the corridors the bot at the top slides down as the player slides up,
    // both from the same frame: with an even number of free cells they meet between two cells, with an odd number
    // on one cell's centre, where both used to snap. In the row the bot slides into the player standing at its end;
    // at the crossing the player slides right as the bot slides down across its row. Frames of a tenth of a second
    // (the longest the clock lets through) carry a slide a whole cell a frame, onto the other's cell before their
    // contact is seen.
    public static TheoryData<string, string, float, float, float> Meetings => new()
    {
        { "even gap", """
            ###
            #B#
            #.#
            #.#
            #.#
            #.#
            #P#
            ###
            """, 1f / 60f, 1f, 3.5f },
        { "odd gap", """
            ###
            #B#
            #.#
            #.#
            #.#
            #P#
            ###
            """, 1f / 60f, 1f, 3f },
        { "into a standing one", """
            #######
            #P...B#
            #######
            """, 0.1f, 1f, 1f },
        { "crossing", """
            #######
            ####B##
            ####.##
            #P....#
            ####.##
            #######
            """, 0.1f, 4f, 2f },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void TwoChampionsThatMeetOnASlideStopOnTwoCellsNextToWhereTheyMetEachOnItsOwnBomb(string meeting, string grid, float frame, float x, float z)
    {
        using var arena = new ArenaHost(grid, NoDrops, waitForCover: false);
        arena.LiftCover();
        var standing = meeting == "into a standing one";
        if (!standing)
        {
            arena.Swipe(meeting == "crossing" ? SwipeDirection.Right : SwipeDirection.Up);
        }

        var player = arena.Player;
        var bot = arena.Bot;
        Assert.True(arena.StepUntil(() => bot.LastMovement != Vector3.Zero && !player.MoveScript.IsMoving && !bot.MoveScript.IsMoving, 120, frame), meeting);
        arena.StepSeconds(0.5f);

        var cells = new[] { ArenaHost.Cell(player), ArenaHost.Cell(bot) };
        Assert.NotEqual(cells[0], cells[1]);
        Assert.Equal(1f, Vector2.Distance(cells[0], cells[1]));
        foreach (var cell in cells)
        {
            Assert.True(Vector2.Distance(cell, new Vector2(x, z)) <= 1f, $"{meeting}: {cell} is not next to where they met");
        }

        var bombs = arena.All<Bomb>().ConvertAll(b => new Vector2(b.Node.Position.X, b.Node.Position.Z));
        Assert.Equal(standing ? new[] { cells[1] } : cells.OrderBy(c => c.X).ThenBy(c => c.Y).ToArray(), bombs.OrderBy(c => c.X).ThenBy(c => c.Y).ToArray());
    }
}
