/*
 * Checks how a wooden box decides to drop a bonus, which types it may drop, and that bonuses
 * disappear with their level. The tests call SpawnBonus directly on the box, which stays in place,
 * so one box can be rolled many times. The outcome is made repeatable by reseeding the level's
 * random source just before the rolls.
 */
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class BonusDropTests
{
    /// <summary>
    /// Rows run from the highest z down to 0, so the w in the second of five rows is the box at x
    /// 3, z 3.
    /// </summary>
    private const string Boxes = """
        #######
        #B#w..#
        ###...#
        #P....#
        #######
        """;

    /// <summary>A seed whose first roll of 0 … 99 is <paramref name="roll"/>.</summary>
    private static int SeedRolling(int roll)
    {
        // The only way out is a match, so the roll must lie within 0 to 99; another value would
        // search forever.
        for (var seed = 1; ; seed++)
        {
            if (new Rng(seed).Range(0, WoodenBox.RollRange) == roll)
            {
                return seed;
            }
        }
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(99, 99, true)]
    [InlineData(98, 99, false)]
    [InlineData(-1, 0, false)]
    public void ABoxDropsWhenItsRollIsAtMostItsChance(int chance, int roll, bool drops)
    {
        using var arena = new ArenaHost(Boxes);
        var box = arena.ObjectAt("WoodenBox", 3f, 3f)!.GetComponent<WoodenBox>()!;
        box._bonusDropChance = chance;
        // Reseeding comes right before the spawn because the drop decision must be the first
        // number drawn from that seed.
        LevelRandom.Of(arena.World).Reseed(SeedRolling(roll));
        box.SpawnBonus();
        Assert.Equal(drops ? 1 : 0, arena.All<Bonus>().Count);
    }

    /// <summary>
    /// A roll drops when it is at most the chance, so 0 still drops on one roll in a hundred: about
    /// 20 of 2000, hence the band of 5 to 45. At 99 each roll drops, at -1 none does.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 45)]
    [InlineData(99, 2000, 2000)]
    [InlineData(-1, 0, 0)]
    public void OverManyBoxesAChanceOfCDropsWithProbabilityCPlusOneInAHundred(int chance, int least, int most)
    {
        using var arena = new ArenaHost(Boxes);
        var box = arena.ObjectAt("WoodenBox", 3f, 3f)!.GetComponent<WoodenBox>()!;
        box._bonusDropChance = chance;
        LevelRandom.Of(arena.World).Reseed(7);
        for (var i = 0; i < 2000; i++)
        {
            box.SpawnBonus();
        }

        Assert.InRange(arena.All<Bonus>().Count, least, most);
    }

    [Theory]
    [InlineData("bonuses: range", false, true)]
    [InlineData("bonuses: bomb", true, false)]
    [InlineData("bonuses: bomb, range", true, true)]
    public void ABrokenBoxDropsOnlyWhatItsLevelAllowsAndTheBonusLeavesWithTheLevel(string header, bool bombs, bool ranges)
    {
        using var arena = new ArenaHost(Boxes, header + "\nbonus_chance: 99");
        var box = arena.ObjectAt("WoodenBox", 3f, 3f)!.GetComponent<WoodenBox>()!;
        Assert.Equal(99, box._bonusDropChance);
        // At chance 99 all 40 calls drop, so only the choice of type is left to luck and both
        // allowed types should turn up.
        for (var i = 0; i < 40; i++)
        {
            box.SpawnBonus();
        }

        var types = arena.All<Bonus>().ConvertAll(b => b.BonusType);
        Assert.Equal(bombs, types.Contains(BonusType.AdditionalBomb));
        Assert.Equal(ranges, types.Contains(BonusType.FireRange));

        // Whatever scene is active, the bonuses sit under the level's root and go when it is unloaded.
        arena.World.Scenes.SetActiveScene(arena.World.Scenes.GetSceneAt(0));
        arena.Game.RestartLevel();
        var reloaded = false;
        arena.Game.OnLevelLoaded += _ => reloaded = true;
        Assert.True(arena.StepUntil(() => reloaded, 600));
        Assert.Empty(arena.All<Bonus>());
    }

    /// <summary>
    /// "none" outweighs the chance of 99 in the same header. The box is then killed the way play
    /// does it, to show that it goes without leaving a bonus.
    /// </summary>
    [Fact]
    public void ALevelThatDropsNothingGivesItsBoxesAChanceNoRollReaches()
    {
        using var arena = new ArenaHost(Boxes, "bonuses: none\nbonus_chance: 99");
        var box = arena.ObjectAt("WoodenBox", 3f, 3f)!.GetComponent<WoodenBox>()!;
        Assert.Equal(ArenaTuning.NoBonusChance, box._bonusDropChance);
        box.Kill();
        arena.Step();
        Assert.Empty(arena.All<Bonus>());
        Assert.Null(arena.ObjectAt("WoodenBox", 3f, 3f));
    }
}
