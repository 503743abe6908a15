/*
 * Drives the player by keys: Right slides it without laying a bomb or spending a slot, and T then
 * lays one on the cell it reached.
 */
using System.Numerics;
using Bombslide.Engine.Input;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class TutorialControlTests
{
    [Fact]
    public void ADemonstratedSwipeSlidesThePlayerWithoutABombAndTheBombButtonLaysOneWhereItStands()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var player = arena.Player;
        arena.Host.PressKey(Key.Right);
        // Waits for the effect, up to 300 steps, as the slide need not start in the frame of the
        // key press.
        Assert.True(arena.StepUntil(() => player.MoveScript.IsMoving, 300));
        Assert.True(arena.StepUntil(() => !player.MoveScript.IsMoving, 120));
        Assert.Equal(new Vector2(5f, 1f), ArenaHost.Cell(player));
        Assert.Empty(arena.All<Bomb>());
        Assert.Equal(1, player._currentBombCount);

        arena.StepSeconds(0.5f);
        arena.Host.PressKey(Key.T);
        Assert.True(arena.StepUntil(() => arena.All<Bomb>().Count == 1, 300));
        Assert.Equal(new Vector3(5f, 0f, 1f), arena.All<Bomb>()[0].Node.Position);
        Assert.Equal(0, player._currentBombCount);
    }
}
