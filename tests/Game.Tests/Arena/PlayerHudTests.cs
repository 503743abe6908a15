/*
 * Checks the two on-screen counters, bombs free over bombs owned and blast range, against the
 * player's own counts. Laying a bomb or getting its slot back shows directly, whereas a bonus
 * changes the player first and the text only when its icon lands. Both texts are read through the
 * shared BombsAndFireUI instance, which after a restart must show the new player.
 */
using System.Numerics;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Arena;

public class PlayerHudTests
{
    private static (string Bombs, string Fires) Hud() =>
        (BombsAndFireUI.Instance._bombs.Text, BombsAndFireUI.Instance._fires.Text);

    [Fact]
    public void TheCountersShowTheBombsFreeAndTheRangeAndFollowEveryBombLaidAndBack()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        Assert.Equal(("1/1", "x1"), Hud());
        arena.Swipe(SwipeDirection.Right);
        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));
        Assert.Equal(("0/1", "x1"), Hud());
        // The 0.05 s margin puts the reading just past the slot's return.
        arena.StepSeconds(ArenaTuning.BombTimer + 0.05f);
        Assert.Equal(("1/1", "x1"), Hud());
    }

    [Theory]
    [InlineData(BonusType.FireRange, "1/1", "x2")]
    [InlineData(BonusType.AdditionalBomb, "2/2", "x1")]
    public void ABonusChangesTheCountsAtOnceAndTheCounterWhenItsIconHasFlownIn(BonusType type, string bombs, string fires)
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var template = type == BonusType.FireRange ? arena.Templates.RangeBonus : arena.Templates.BombBonus;
        template.Instantiate(new Vector3(3f, 0f, 1f), Quaternion.Identity, arena.Player.Node.Parent);

        // A demonstrated slide lays no bomb, so only the bonus changes the counts.
        arena.Player.UIClarityMovement(SwipeDirection.Right);
        Assert.True(arena.StepUntil(() => arena.All<Bonus>().Count == 0, 120));
        Assert.Equal(type == BonusType.FireRange ? 2 : 1, arena.Player._bangRange);
        Assert.Equal(type == BonusType.FireRange ? 1 : 2, arena.Player._currentBombCount);
        Assert.Equal(("1/1", "x1"), Hud());

        Assert.True(arena.StepUntil(() => Hud() != ("1/1", "x1"), 300));
        // The first text that differs must already be the final one, so the counter may not pass
        // through other values.
        Assert.Equal((bombs, fires), Hud());
        Assert.Empty(arena.All<Bomb>());
    }

    // A restart pressed as a bonus is taken: the level plays again with a fresh champion before the icon lands.
    [Theory]
    [InlineData(BonusType.FireRange)]
    [InlineData(BonusType.AdditionalBomb)]
    public void AnIconStillFlyingWhenTheLevelRestartsLeavesTheNewChampionsCountsOnTheCounter(BonusType type)
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var loads = 0;
        arena.Game.OnLevelLoaded += _ => loads++;
        // Called directly, so that the restart follows in the same frame, before the icon can
        // land.
        arena.Player.AddBonus(type, new Vector3(3f, 0f, 1f));
        arena.Game.RestartLevel();
        Assert.True(arena.StepUntil(() => loads == 1, ArenaHost.LoadFrames));

        // Two seconds after the reload leave a leftover icon time to land; if it still wrote its
        // old counts, they would show as 2/2 or x2.
        arena.StepSeconds(2f);
        Assert.Equal(("1/1", "x1"), Hud());
    }
}
