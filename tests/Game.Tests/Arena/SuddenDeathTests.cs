using System.Numerics;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Arena;

public class SuddenDeathTests
{
    private const float StartSeconds = 10f;
    private const float Beat = 1f;

    // Every box would drop a bonus to a blast; the closing fire takes them without one.
    private const string Header = "sudden_death: 10\nbot_delay: 1.0\nbonus_chance: 99\nbonuses: both";

    // A wooden box in ring 1; the bot walled in by metal on ring 2; the player walled in at the middle, ring 4.
    private const string Yard = """
        #########
        #wm.....#
        #mBm....#
        #.m.m...#
        #..mPm..#
        #...m...#
        #.......#
        #.......#
        #########
        """;

    /// <summary>Ring 1 of <see cref="Yard"/> is 22 cells that burn, ring 2 fourteen more.</summary>
    private const int RingOneCells = 22;
    private const int RingTwoCells = 14;

    private static List<FireExplosion> ClosingFires(ArenaHost arena) => arena.All<FireExplosion>().FindAll(f => f.Closing);

    private static SuddenDeath SuddenDeathOf(ArenaHost arena) => arena.World.FindFirstOfType<SuddenDeath>()!;

    /// <summary>Steps frame by frame until the sudden death has counted <paramref name="seconds"/>, checking each frame before.</summary>
    private static void StepUntilCounted(ArenaHost arena, float seconds, Action everyFrameBefore)
    {
        var sudden = SuddenDeathOf(arena);
        while (sudden.Elapsed < seconds)
        {
            everyFrameBefore();
            arena.Step();
        }
    }

    [Fact]
    public void TheFireClosesInOneRingABeatFromItsSecondTakingTheBoxWithoutADropAndTheBotItReaches()
    {
        using var arena = new ArenaHost(Yard, Header);
        var banner = arena.World.FindFirstOfType<SuddenDeathBanner>()!;
        var box = arena.ObjectAt("Wooden", 1f, 7f);
        Assert.NotNull(box);

        StepUntilCounted(arena, StartSeconds - 1.5f, () => Assert.Empty(ClosingFires(arena)));
        Assert.Equal("Sudden death in 2", banner.Shown);
        StepUntilCounted(arena, StartSeconds, () => Assert.Empty(ClosingFires(arena)));

        // Ring 1 is lit in the frame its second is reached, and takes the box in it.
        Assert.Equal(RingOneCells, ClosingFires(arena).Count);
        Assert.Contains(ClosingFires(arena), f => f.Node.Position == new Vector3(1f, 0f, 7f));
        Assert.Equal(SuddenDeathBanner.AnnounceText, banner.Shown);
        arena.Step();
        Assert.Null(arena.ObjectAt("Wooden", 1f, 7f));
        Assert.Empty(arena.All<Bonus>());

        StepUntilCounted(arena, StartSeconds + Beat, () => Assert.False(arena.Bot.IsDead));
        Assert.Equal(RingOneCells + RingTwoCells, ClosingFires(arena).Count);
        Assert.True(arena.Bot.IsDead);
        Assert.False(arena.Player.IsDead);
        Assert.Equal("bot_by_arena_fire", arena.Game.FirstDeath!.Code);

        // The fire stays: two beats later ring 1 still burns, and the announcement has gone.
        arena.StepSeconds(2f * Beat);
        Assert.Contains(ClosingFires(arena), f => f.Node.Position == new Vector3(1f, 0f, 7f));
        Assert.Null(banner.Shown);
        Assert.True(arena.StepUntil(() => MenuUI.Instance.winUI.content.ActiveSelf, 300));
        Assert.Equal("The closing fire caught the red bot!", MenuUI.Instance.winUI.causeText!.Text);
    }

    [Fact]
    public void APlayerTheFireReachesLosesToItAndARestartPutsTheFireBackAndCountsAfresh()
    {
        using var arena = new ArenaHost("""
            #######
            #P....#
            #.mmm.#
            #.mBm.#
            #.mmm.#
            #.....#
            #######
            """, Header);

        StepUntilCounted(arena, StartSeconds, () => Assert.False(arena.Player.IsDead));
        Assert.True(arena.Player.IsDead);
        Assert.Equal("player_by_arena_fire", arena.Game.FirstDeath!.Code);
        Assert.True(arena.StepUntil(() => MenuUI.Instance.loseUI.content.ActiveSelf, 300));
        Assert.StartsWith(DeathCauseText.LoseInClosingFire, MenuUI.Instance.loseUI.causeText!.Text, StringComparison.Ordinal);

        arena.Game.RestartLevel();
        Assert.True(arena.StepUntil(() => !arena.Game.IsChangingLevel, ArenaHost.LoadFrames));
        arena.Step();
        Assert.Empty(ClosingFires(arena));
        Assert.Equal(ArenaPoolList.ClosingFires, arena.Pools.WaitingCount(arena.Templates.ClosingFire));
        Assert.True(SuddenDeathOf(arena).Elapsed < 1f);
    }

    [Fact]
    public void ALevelWithoutASuddenDeathHasNone()
    {
        using var arena = new ArenaHost(Yard, "bot_delay: 1.0");
        Assert.Null(arena.World.FindFirstOfType<SuddenDeath>());
        arena.StepSeconds(StartSeconds + 5f * Beat);
        Assert.Empty(ClosingFires(arena));
    }

    /// <summary>
    /// An arena that is not a rectangle: ring 1 is every cell touching the outer wall band, corners included,
    /// whether the band runs along the grid's edge or along a blank; walls and metal hold no fire (0).
    /// </summary>
    [Fact]
    public void RingsCountInwardsFromTheOuterWallBandWhateverItsShape()
    {
        var level = LevelFileParser.Parse("island.level", """
            name: Island
            grid:
              #####
              #P..#
            ###...###
            #.......#
            #..Bm...#
            #########
            """).Level!;

        var rings = ArenaRings.Of(level);
        var drawn = new List<string>();
        for (var r = 0; r < level.Height; r++)
        {
            var row = "";
            for (var c = 0; c < level.Width; c++)
            {
                row += rings[r, c].ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            drawn.Add(row);
        }

        Assert.Equal(new[] { "000000000", "000111000", "000121000", "011121110", "011101110", "000000000" }, drawn);
    }
}
