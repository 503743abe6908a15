/*
 * Plays out champions' deaths, bomb slots, blinking, bonuses and interrupted slides on small
 * grids, frame by frame. Most blasts come from Lay, which puts a bomb on a chosen cell; with a
 * timer of 0 its first ring burns at once and the next follows frames later. Tests subscribe to
 * the game's end and load events before causing a death or restart, then step the clock and
 * compare what was recorded. Time checks allow for the frame in which an event is noticed.
 */
using System.Numerics;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Arena;

public class ChampionTests
{
    // The bot sits walled in above a wooden box; the player waits on the right. The box drops nothing, so a
    // ring that breaks it goes on to the bot behind.
    private const string NoDrops = "bonuses: none";

    /// <summary>
    /// The bottom row is z 0, so the bot stands at (1, 4), the box at (1, 3) and the player at (5,
    /// 1). A bomb at (1, 2) therefore has the box one cell away and the bot two.
    /// </summary>
    private const string Bunker = """
        #######
        #B#...#
        #w#...#
        #.....#
        #....P#
        #######
        """;

    /// <summary>
    /// Takes the bomb from the pool as the game does, and belongs to no champion, so no bomb slot
    /// is spent. InitBomb must follow, since it sets the timer and range. With timer 0 the first
    /// ring has already struck when this returns.
    /// </summary>
    private static Bomb Lay(ArenaHost arena, float x, float z, int timer, int range)
    {
        var bomb = arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(x, 0f, z), Quaternion.Identity)!;
        bomb.InitBomb(timer, range);
        return bomb;
    }

    [Fact]
    public void ABotMetByARayDiesWhereItStandsAndTheLevelIsWonTwoSecondsLater()
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        var ends = new List<(bool Win, float At)>();
        arena.Game.OnLevelEnd += win => ends.Add((win, arena.Time));

        // Ring 1 breaks the box, ring 2 meets the bot behind it.
        Lay(arena, 1f, 2f, timer: 0, range: 2);
        // Still alive, because only ring 1 has burned so far.
        Assert.False(arena.Bot.IsDead);
        Assert.True(arena.StepUntil(() => arena.Bot.IsDead, 30));
        var died = arena.Time;

        Assert.True(arena.Game.IsLevelGameOver);
        Assert.Contains(new Vector2(1f, 4f), arena.Fires());
        // The dead bot's collider is off, yet its fire is on the cell and the body hasn't moved.
        Assert.False(arena.Bot.GetComponent<Bombslide.Engine.Physics.Collider>()!.Enabled);
        Assert.Equal(new Vector3(1f, 0f, 4f), arena.Bot.Node.Position);

        Assert.True(arena.StepUntil(() => ends.Count > 0, 200));
        Assert.True(ends[0].Win);
        // The lower bound forgives float rounding in the summed time; the upper one allows a frame
        // and a half, 0.025 s, as the end is only seen on a frame.
        Assert.InRange(ends[0].At - died, 2f - 1e-3f, 2f + 1.5f / 60f);
        // One more second shows that the end is reported once, not again on later frames.
        arena.StepSeconds(1f);
        Assert.Single(ends);
    }

    [Fact]
    public void APlayerTouchedByFireDiesOnItsCellAndSwipesAreIgnoredUntilTheLevelIsLost()
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        var ends = new List<bool>();
        arena.Game.OnLevelEnd += ends.Add;
        // The bomb lies on the player's own cell.
        Lay(arena, 5f, 1f, timer: 0, range: 1);
        arena.Step();

        Assert.True(arena.Player.IsDead);
        Assert.True(arena.Player.IsGameOver);
        arena.Swipe(SwipeDirection.Left);
        Assert.False(arena.Player.MoveScript.IsMoving);

        // 1.9 s and then 0.2 s more bracket the two-second wait: nothing before it, one loss after
        // it.
        arena.StepSeconds(1.9f);
        Assert.Empty(ends);
        arena.StepSeconds(0.2f);
        Assert.Equal(new[] { false }, ends);
    }

    [Fact]
    public void TheFirstDeathDecidesTheLevelAndAChampionCaughtLaterSurvivesIt()
    {
        // Moves the player from (5, 1) to (1, 1), right below the bomb. Replace returns the grid
        // unchanged if the text isn't found, which would leave the player out of reach.
        using var arena = new ArenaHost(Bunker.Replace("#.....#\n#....P#", "#.....#\n#P....#", StringComparison.Ordinal), NoDrops);
        var ends = new List<bool>();
        arena.Game.OnLevelEnd += ends.Add;

        // Ring 1 goes forward into the box, then back into the player; ring 2 reaches the bot.
        Lay(arena, 1f, 2f, timer: 0, range: 2);
        Assert.True(arena.Player.IsDead);
        arena.StepSeconds(0.3f);
        // The level was already decided when ring 2 came, so the bot neither dies nor loses its
        // collider, and the single result stays a loss.
        Assert.False(arena.Bot.IsDead);
        Assert.True(arena.Bot.GetComponent<Bombslide.Engine.Physics.Collider>()!.Enabled);

        arena.StepSeconds(2f);
        Assert.Equal(new[] { false }, ends);
    }

    // A restart pressed in the two seconds between a death and its end screen: the cover takes about a second, so
    // the death's wait can run out while the old level still lies under the cover.
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(false, 1.5f)]
    [InlineData(false, 1.95f)]
    [InlineData(true, 1.5f)]
    [InlineData(true, 1.95f)]
    public void ALevelRestartedBeforeItsEndScreenPlaysAgainWithoutOne(bool botDies, float secondsAfterDeath)
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        var ends = new List<bool>();
        var loads = 0;
        arena.Game.OnLevelEnd += ends.Add;
        // Subscribed after the arena's first load, so the count reaches 1 with the restarted
        // level.
        arena.Game.OnLevelLoaded += _ => loads++;
        Champion dying = botDies ? arena.Bot : arena.Player;
        Lay(arena, botDies ? 1f : 5f, botDies ? 2f : 1f, timer: 0, range: 2);
        Assert.True(arena.StepUntil(() => dying.IsDead, 30));

        arena.StepSeconds(secondsAfterDeath);
        arena.Host.Click(UiGame.CentreOf(Ostrel.UI.MenuUI.Instance.levelUI.restartButton));
        Assert.True(arena.StepUntil(() => loads == 1, ArenaHost.LoadFrames));
        // Long enough to outlast what was left of the old death's wait, at most 1.5 s when the
        // restart was pressed 0.5 s after it.
        arena.StepSeconds(3f);

        Assert.Empty(ends);
        Assert.False(arena.Game.IsLevelGameOver);
        // Asks the arena for the player again, because the champion held in dying was picked
        // before the reload.
        Assert.False(arena.Player.IsDead);
        Assert.False(Ostrel.UI.MenuUI.Instance.winUI.content.ActiveSelf);
        Assert.False(Ostrel.UI.MenuUI.Instance.loseUI.content.ActiveSelf);
    }

    [Fact]
    public void ABombSlotComesBackExactlyItsTimerAfterTheBombWasLaid()
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        var player = arena.Player;
        player.PutBomb();
        var laid = arena.Time;
        Assert.Equal(0, player._currentBombCount);

        // No bomb left: a slide ends without one.
        player.PutBomb();
        Assert.Single(arena.All<Bomb>());

        // The limit of 400 frames, over 6 s, only keeps a lost slot from stepping forever; the
        // exact time is checked next.
        Assert.True(arena.StepUntil(() => player._currentBombCount == 1, 400));
        Assert.InRange(arena.Time - laid, ArenaTuning.BombTimer - 1e-3f, ArenaTuning.BombTimer + 1.5f / 60f);
    }

    [Fact]
    public void OverlappingBombSlotsEachComeBackTheirOwnTimerAfterTheirBombAndTheHudFollowsEveryStep()
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        var player = arena.Player;
        // Two extra bombs on top of the first make three slots, the "3" behind the slash in the
        // HUD's text.
        player.AddBonus(BonusType.AdditionalBomb, player.Node.Position);
        player.AddBonus(BonusType.AdditionalBomb, player.Node.Position);
        var counts = new List<int>();
        var hud = new List<string>();

        // Three bombs half a second apart, then their slots back one by one; twice, so the second round runs on
        // whatever the first round left behind.
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < 3; i++)
            {
                player.PutBomb();
                counts.Add(player._currentBombCount);
                hud.Add(BombsAndFireUI.Instance._bombs.Text);
                arena.StepSeconds(0.5f);
            }

            // 1.5 s after the first bomb: its slot is back at 3 s, the others at 3.5 s and 4 s.
            for (var i = 0; i < 3; i++)
            {
                // Bombs go down at 0, 0.5 and 1 s and the first loop ends at 1.5 s. Adding 1.55 s
                // gives 3.05 s, just past the first slot's return; the next looks fall at 3.55 and
                // 4.05 s. The extra 0.05 s keeps each look clear of the frame of the return.
                arena.StepSeconds(i == 0 ? 1.55f : 0.5f);
                counts.Add(player._currentBombCount);
                hud.Add(BombsAndFireUI.Instance._bombs.Text);
            }

            arena.StepSeconds(1f);
        }

        Assert.Equal(new[] { 2, 1, 0, 1, 2, 3, 2, 1, 0, 1, 2, 3 }, counts);
        Assert.Equal(new[] { "2/3", "1/3", "0/3", "1/3", "2/3", "3/3", "2/3", "1/3", "0/3", "1/3", "2/3", "3/3" }, hud);
    }

    [Fact]
    public void EverySlideEndFlashesTheBlinkMaterialItsCountOfTimesWithPausesAndEndsOnTheChampionsOwn()
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        var player = arena.Player;
        var blink = player._blinkMaterial;
        var own = player._defaultMaterial;
        var frames = (int)MathF.Round(ArenaTuning.BlinkDuration * 60f);

        // What the body wears frame by frame after a slide ends, for one slide and again for the next.
        List<bool> Watch()
        {
            // Ends a slide by calling its callback directly, so the first sample shows the body
            // before any frame has passed.
            player.StopMoveCallback();
            var seen = new List<bool>();
            // Each blink takes one stretch with the material and one without, and two more
            // stretches show that no further flash follows. With 3 blinks of 6 frames that would
            // be 6 * 8 = 48 samples.
            for (var i = 0; i < frames * (2 * ArenaTuning.BlinksCount + 2); i++)
            {
                seen.Add(ReferenceEquals(player._currMesh.SharedMaterial, blink));
                arena.Step();
            }

            return seen;
        }

        var expected = new List<bool>();
        for (var i = 0; i < ArenaTuning.BlinksCount; i++)
        {
            expected.AddRange(Enumerable.Repeat(true, frames));
            expected.AddRange(Enumerable.Repeat(false, frames));
        }

        expected.AddRange(Enumerable.Repeat(false, 2 * frames));
        Assert.Equal(expected, Watch());
        // The second run must match the first, so no leftover of the earlier blinking shifts or
        // shortens it.
        Assert.Equal(expected, Watch());
        // The samples only tell the blink material from any other, so the final material is
        // checked by identity.
        Assert.Same(own, player._currMesh.SharedMaterial);
    }

    [Fact]
    public void AnExtraBombTakenWhileEveryBombIsOutCanBeLaidAtOnce()
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        var player = arena.Player;
        player.PutBomb();
        player.AddBonus(BonusType.AdditionalBomb, player.Node.Position);
        // The bonus raises the free count along with the total: from 0 of 1 to 1 of 2.
        Assert.Equal(1, player._currentBombCount);
        Assert.Equal(2, player._bombTottalCount);

        player.PutBomb();
        Assert.Equal(2, arena.All<Bomb>().Count);
        Assert.Equal(0, player._currentBombCount);
    }

    [Fact]
    public void ABonusTouchedOnASlideIsTakenAndSparkles()
    {
        using var arena = new ArenaHost(Bunker, NoDrops);
        // Lies in the player's row, between it and the left wall. Sharing the bot's parent puts
        // the bonus in the level's own part of the scene.
        var range = arena.Templates.RangeBonus.Instantiate(new Vector3(2f, 0f, 1f), Quaternion.Identity, arena.Bot.Node.Parent);
        arena.Swipe(SwipeDirection.Left);
        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));

        Assert.Equal(2, arena.Player._bangRange);
        Assert.Empty(arena.All<Bonus>());
        Assert.False(range.IsAlive);
        // The sparkle is a pooled effect, found by its name; exactly one shows that the bonus was
        // taken once.
        Assert.Single(arena.All<PoolObject>().FindAll(p => p.Name == EffectTemplates.PowerUpName));
    }

    [Fact]
    public void AChampionKilledByARayWhileSlidingSlidesOnToItsEndAndLaysItsBombThere()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard, NoDrops);
        var player = arena.Player;
        arena.Swipe(SwipeDirection.Right);
        Assert.True(arena.StepUntil(() => player.Node.Position.X >= 2.6f, 60));

        // A blast just above its path meets it on the way.
        Lay(arena, ArenaGrid.Snap(player.Node.Position.X), 2f, timer: 0, range: 1);
        Assert.True(player.IsDead);
        // A ray kills without stopping the slide, unlike running into standing fire, so the
        // champion still reaches x 5 and lays its bomb.
        Assert.True(player.MoveScript.IsMoving);
        Assert.True(arena.StepUntil(() => !player.MoveScript.IsMoving, 60));

        Assert.Equal(new Vector2(5f, 1f), ArenaHost.Cell(player));
        Assert.Contains(arena.All<Bomb>(), b => b.Node.Position == new Vector3(5f, 0f, 1f));
    }

    [Fact]
    public void AChampionThatSlidesIntoFireStopsOnItsSnappedCellWithoutItsBomb()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard, NoDrops);
        var player = arena.Player;
        arena.Swipe(SwipeDirection.Right);
        Assert.True(arena.StepUntil(() => player.Node.Position.X >= 1.3f, 60));
        // Fire is placed without a bomb, so the count of bombs at the end speaks only for the
        // champion. It gets a blast's usual lifetime.
        arena.Pools.ReuseObject(arena.Templates.Fire, new Vector3(3f, 0f, 1f), Quaternion.Identity)!.Destroy(Bomb.FireLifetime);
        Assert.True(arena.StepUntil(() => player.IsDead, 30));

        Assert.False(player.MoveScript.IsMoving);
        // Stopped by contact short of the fire at x 3, the player settles on the whole cell before
        // it; half a second later it must not have slid on.
        Assert.Equal(new Vector2(2f, 1f), ArenaHost.Cell(player));
        arena.StepSeconds(0.5f);
        Assert.Equal(new Vector2(2f, 1f), ArenaHost.Cell(player));
        Assert.Empty(arena.All<Bomb>());
    }

    [Fact]
    public void AChampionThatSlidesIntoAnotherStopsOnItsSnappedCellAndLaysItsBombThere()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard, NoDrops);
        var player = arena.Player;
        arena.Swipe(SwipeDirection.Right);
        Assert.True(arena.StepUntil(() => player.Node.Position.X >= 1.3f, 60));

        // The bot steps into the lane after the slide's end was chosen: only touching it can stop the player.
        arena.Bot.Node.Position = new Vector3(4f, 0f, 1f);
        Assert.True(arena.StepUntil(() => !player.MoveScript.IsMoving, 60));

        Assert.Equal(new Vector2(3f, 1f), ArenaHost.Cell(player));
        // Single also proves that the bot laid none. Stopping against a champion keeps the bomb,
        // where stopping in fire loses it.
        Assert.Equal(new Vector3(3f, 0f, 1f), Assert.Single(arena.All<Bomb>()).Node.Position);
        Assert.False(player.IsDead);
        Assert.False(arena.Bot.IsDead);
    }
}
