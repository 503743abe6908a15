using System.Numerics;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Arena;

public class DeathCauseTests
{
    // Two bots walled into pockets above wooden boxes (the red one left, the amber one right); the player on the
    // open floor below. The pockets keep the bots still, so only the bombs of each case move anything.
    private const string Pockets = """
        #########
        #B#...#B#
        #w#...#w#
        #.......#
        #...P...#
        #########
        """;

    private const string NoDrops = "bonuses: none";

    /// <summary>A bomb that goes off at once, laid in the name of <paramref name="layer"/>.</summary>
    private static void Blast(ArenaHost arena, Champion? layer, float x, float z, int range)
    {
        var bomb = arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(x, 0f, z), Quaternion.Identity)!;
        bomb.LaidBy = layer;
        bomb.InitBomb(0, range);
    }

    private static Champion Layer(ArenaHost arena, string name) => name switch
    {
        "player" => arena.Player,
        "red" => arena.Bots[0],
        _ => arena.Bots[1],
    };

    [Theory]
    // A ray through the broken box reaches the red bot.
    [InlineData("player", 1f, 2f, 2, false, "bot_by_player_ray", "Your trap caught the red bot!")]
    [InlineData("amber", 1f, 2f, 2, false, "bot_by_bot_ray", "The red bot was caught by the amber bot's blast!")]
    [InlineData("red", 1f, 2f, 2, false, "bot_by_own_ray", "The red bot blew itself up!")]
    // A ray straight down onto the player.
    [InlineData("red", 4f, 2f, 1, false, "player_by_bot_ray", "Caught by the red bot's blast!")]
    [InlineData("player", 4f, 2f, 1, false, "player_by_own_ray", "Caught by your own bomb!")]
    // The player is sliding left when the blast lights the floor ahead of it, and runs into that fire.
    [InlineData("player", 2f, 2f, 1, true, "player_by_own_fire", "You ran into your own fire!")]
    [InlineData("amber", 2f, 2f, 1, true, "player_by_bot_fire", "You ran into the amber bot's fire!")]
    public void TheDecidingDeathIsToldByVictimBombLayerAndWayAndTheEndCardSaysIt(
        string layer, float x, float z, int range, bool slideIntoIt, string code, string cardLine)
    {
        using var arena = new ArenaHost(Pockets, NoDrops);
        var ends = new List<bool>();
        arena.Game.OnLevelEnd += ends.Add;
        if (slideIntoIt)
        {
            arena.Swipe(SwipeDirection.Left);
            Assert.True(arena.StepUntil(() => arena.Player.Node.Position.X <= 3.4f, 60));
        }

        Blast(arena, Layer(arena, layer), x, z, range);
        Assert.True(arena.StepUntil(() => arena.Game.IsLevelGameOver, 120));
        Assert.Equal(code, arena.Game.FirstDeath!.Code);

        Assert.True(arena.StepUntil(() => ends.Count > 0, 200));
        var shown = ends[0] ? MenuUI.Instance.winUI.causeText : MenuUI.Instance.loseUI.causeText;
        Assert.StartsWith(cardLine, shown!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ABombLaidAtTheEndOfASlideIsTheChampionsOwnAndSoIsItsFire()
    {
        using var arena = new ArenaHost(Pockets, NoDrops);
        var outcomes = new List<string>();
        var player = arena.Player;
        player.PutBomb();
        var bomb = Assert.Single(arena.All<Bomb>());
        Assert.Same(player, bomb.LaidBy);

        // Standing on it as it goes off is being caught by it; the flames it leaves are the player's too.
        Assert.True(arena.StepUntil(() => arena.Game.IsLevelGameOver, 400));
        Assert.Equal("player_by_own_ray", arena.Game.FirstDeath!.Code);
        Assert.All(arena.All<FireExplosion>().Where(f => f.Owner.ActiveSelf), f => Assert.Same(player, f.LaidBy));

        // The next level starts with no cause, and a bomb taken from the pool again forgets its last layer.
        arena.Game.RestartLevel();
        Assert.True(arena.StepUntil(() => !arena.Game.IsChangingLevel, ArenaHost.LoadFrames));
        Assert.Null(arena.Game.FirstDeath);
        var reused = arena.Pools.ReuseObject(arena.Templates.Bomb, Vector3.Zero, Quaternion.Identity)!;
        Assert.Null(reused.LaidBy);
    }
}
