/*
 * Checks how a swipe becomes a slide, where the slide stops, and what is refused. A swipe along a
 * free line moves the player up to the first obstacle, leaves it on a cell centre and lays a bomb
 * there; a blocked, diagonal or empty swipe only bounces. Player and bomb must round a position
 * the same way, with exact halves going to the even cell, or the bomb would land beside its owner.
 */
using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class SlideTests
{
    // The bot is walled in at the top left and never moves; the player stands at (1, 2).
    private const string Yard = """
        #######
        #B#...#
        ###...#
        #P..m.#
        #.....#
        #######
        """;

    /// <summary>
    /// Going right from (1, 2), the metal box at (4, 2) stops the player at x = 3; going down, the
    /// wall at z = 0 stops it at z = 1.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Right, 3f, 2f)]
    [InlineData(SwipeDirection.Down, 1f, 1f)]
    public void ASlideEndsHalfACellShortOfTheFirstObstacleOnACellCentreAndLaysABombThere(SwipeDirection swipe, float x, float z)
    {
        using var arena = new ArenaHost(Yard);
        arena.Swipe(swipe);
        Assert.True(arena.Player.MoveScript.IsMoving);
        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));

        Assert.Equal(new Vector2(x, z), ArenaHost.Cell(arena.Player));
        var bomb = Assert.Single(arena.All<Bomb>());
        Assert.Equal(new Vector3(x, 0f, z), bomb.Node.Position);
        Assert.Equal(0, arena.Player._currentBombCount);
    }

    [Theory]
    [InlineData(SwipeDirection.Up)]
    [InlineData(SwipeDirection.Left)]
    public void ASwipeIntoANeighbouringWallTurnsAndBouncesButNeitherSlidesNorLaysABomb(SwipeDirection swipe)
    {
        using var arena = new ArenaHost(Yard);
        var player = arena.Player;
        var jumps = 0;
        // Clears the jump effect first, so that if it plays after the swipe, the swipe started it.
        player._playerVFX._jumpVfx!.Stop(clear: true);
        arena.Swipe(swipe);
        if (player._playerVFX._jumpVfx.IsPlaying)
        {
            jumps++;
        }

        Assert.False(player._playerBounce.bounceEnable);
        Assert.False(player.MoveScript.IsMoving);
        arena.StepSeconds(1f);

        Assert.Equal(1, jumps);
        Assert.Equal(new Vector2(1f, 2f), ArenaHost.Cell(player));
        Assert.Empty(arena.All<Bomb>());
        // Up is a yaw of 0 and left one of 270, not -90.
        var facing = swipe == SwipeDirection.Up ? 0f : 270f;
        Assert.Equal(facing, player.Node.Find("Body")!.EulerAngles.Y, 3);
    }

    [Fact]
    public void ASwipeDuringASlideIsDroppedAndADiagonalOrATapOnlyBounces()
    {
        using var arena = new ArenaHost(Yard);
        arena.Swipe(SwipeDirection.Right);
        arena.Step(3);
        // The row below the path is open, so a Down that was taken or kept for later would move
        // the player off z = 2.
        arena.Swipe(SwipeDirection.Down);
        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));
        Assert.Equal(new Vector2(3f, 2f), ArenaHost.Cell(arena.Player));

        arena.StepSeconds(0.5f);
        // From (3, 2) the way up is free, so a diagonal read as Up would show as a slide.
        foreach (var swipe in new[] { SwipeDirection.UpRight, SwipeDirection.None })
        {
            arena.Swipe(swipe);
            Assert.False(arena.Player.MoveScript.IsMoving);
            Assert.False(arena.Player._playerBounce.bounceEnable);
            arena.StepSeconds(0.5f);
            Assert.Equal(new Vector2(3f, 2f), ArenaHost.Cell(arena.Player));
        }
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.49f, 2f)]
    public void SnappingRoundsToTheNearestCellAndAnExactHalfToTheEvenOne(float coordinate, float snapped)
    {
        Assert.Equal(snapped, ArenaGrid.Snap(coordinate));
        Assert.Equal(new Vector3(snapped, 0.3f, snapped), ArenaGrid.SnapXZ(new Vector3(coordinate, 0.3f, coordinate)));
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    public void ABumpStopsAChampionOnItsSnappedCellAndItsBombGoesToTheSameCell(float x, float snapped)
    {
        using var arena = new ArenaHost(Yard);
        var player = arena.Player;
        var ended = 0;
        player.MoveScript.MoveTo(new Vector3(5f, 0f, 2f), () =>
        {
            ended++;
            player.PutBomb();
        });
        // Placed by hand on an exact half, which a real slide would hardly hit.
        player.Node.Position = new Vector3(x, 0f, 2f);
        player.MoveScript.StopPlayer();

        Assert.Equal(1, ended);
        Assert.Equal(new Vector3(snapped, 0f, 2f), player.Node.Position);
        Assert.Equal(new Vector3(snapped, 0f, 2f), Assert.Single(arena.All<Bomb>()).Node.Position);
        // Shows that the stopped move does not carry on towards x = 5.
        arena.StepSeconds(0.5f);
        Assert.Equal(new Vector3(snapped, 0f, 2f), player.Node.Position);
    }
}
