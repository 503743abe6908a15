/*
 * Checks that the colour and hat worn in the wardrobe reach the player's champion when the level
 * is built again. The test starts on the default look, changes SLS.Data under the running level,
 * and calls Restart to have the champion rebuilt. It then reads the material's colour and, through
 * PartsOf, the names of the rendered parts.
 */
using Bombslide.Engine.Rendering;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class WornLookTests
{
    private const string Field = """
        #######
        #P..#B#
        #######
        """;

    private static void Restart(ArenaHost arena)
    {
        var loaded = false;
        arena.Game.OnLevelLoaded += _ => loaded = true;
        arena.Game.RestartLevel();
        // The flag is set by OnLevelLoaded, so the wait ends on the reload and not on the level
        // already running.
        Assert.True(arena.StepUntil(() => loaded, ArenaHost.LoadFrames));
        arena.Step(2);
    }

    private static List<string> PartsOf(Champion champion)
    {
        var renderers = new List<MeshRenderer>();
        champion.Owner.GetComponentsInChildren(renderers);
        var names = new List<string>();
        foreach (var renderer in renderers)
        {
            names.Add(renderer.Owner.Name);
        }

        return names;
    }

    /// <summary>The worn colour and hat, whether the safe colours are on, the hat's parts the champion must show.</summary>
    [Theory]
    [InlineData("crimson", "", false, new string[0])]
    [InlineData("mint", "straw", false, new[] { "Brim", "Top", "HatBand" })]
    [InlineData("sunflower", "crown", false, new[] { "Ring", "Point" })]
    [InlineData("crimson", "crown", true, new[] { "Ring", "Point" })]
    public void ThePlayersChampionIsBuiltInTheWornColourAndHatFromTheNextRestartUnlessTheSafeColoursAreOn(string colour, string hat, bool safe, string[] hatParts)
    {
        using var arena = new ArenaHost(Field);
        Assert.Equal(ArenaColors.Player, arena.Player._defaultMaterial!.Color);
        Assert.DoesNotContain("Brim", PartsOf(arena.Player));

        var wardrobe = SLS.Data.Wardrobe;
        wardrobe.Owned.AddRange(new[] { colour, hat });
        wardrobe.Colour = colour;
        wardrobe.Hat = hat;
        SLS.Data.Settings.Access.Value = new AccessOptions { SafeColours = safe };
        Restart(arena);

        // Safe colours override only the colour: the last case wears crimson and crown, and must
        // show the safe palette's player colour with the crown's Ring and Point still on.
        var expected = safe ? ArenaPalette.Safe.Player : Wardrobe.Find(colour)!.Colour;
        Assert.Equal(expected, arena.Player._defaultMaterial!.Color);
        var parts = PartsOf(arena.Player);
        Assert.All(hatParts, p => Assert.Contains(p, parts));
        // Brim marks the straw hat and Ring the crown, so an empty hat must show neither.
        Assert.Equal(hat.Length > 0, parts.Contains("Brim") || parts.Contains("Ring"));

        // The bots keep their own colours and never wear the player's hat.
        Assert.All(arena.Bots, b => Assert.DoesNotContain("Brim", PartsOf(b)));
        Assert.All(arena.Bots, b => Assert.DoesNotContain("Ring", PartsOf(b)));
    }
}
