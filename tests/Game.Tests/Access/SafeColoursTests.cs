/*
 * Checks the colours and markings that the safe-colours option gives to champions and fires, at
 * the two moments they are applied. Champions are compared across a level restart: `Bots` sums up
 * each bot as a `SceneMarks` record, and `Restart` waits for the new level. Fires are compared
 * each time the pool hands one out, with no restart between. The expected colours come from
 * `ArenaPalette`, so a new shade there needs no change here.
 */
using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Access;

public class SafeColoursTests
{
    // Three bots, each walled into its own corner, so the level stays quiet.
    private const string Field = """
        #########
        #B#...#B#
        ###...###
        #.......#
        #P.....##
        #.....#B#
        #########
        """;

    private static List<SceneMarks> Bots(ArenaHost arena)
    {
        var marks = new List<SceneMarks>();
        foreach (var bot in arena.Bots)
        {
            // A marking is recognised by the name of an object that carries a renderer, so
            // renaming those objects breaks this lookup.
            var names = new List<string>();
            foreach (var renderer in AllRenderers(bot))
            {
                names.Add(renderer.Owner.Name);
            }

            marks.Add(new SceneMarks(bot.Owner.Name, bot.ColourName, bot._defaultMaterial!.Color, names.Contains("Horn"), names.Contains("Crest"), names.Contains("Band")));
        }

        // Sorted by name, so that Bot 1 to Bot 3 line up with palette entries 0 to 2 whatever
        // order the arena lists them in.
        marks.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return marks;
    }

    private static List<MeshRenderer> AllRenderers(BotAI bot)
    {
        var list = new List<MeshRenderer>();
        bot.Owner.GetComponentsInChildren(list);
        return list;
    }

    private static void Restart(ArenaHost arena)
    {
        var loaded = false;
        // The handler must be in place before the restart, or a load that finished early would be
        // missed and the wait run out.
        arena.Game.OnLevelLoaded += _ => loaded = true;
        arena.Game.RestartLevel();
        Assert.True(arena.StepUntil(() => loaded, ArenaHost.LoadFrames));
        arena.Step(2);
    }

    [Fact]
    public void WithSafeColoursTheNextLevelPaintsTheChampionsFromTheSafeSetAndEachBotWearsItsOwnMarking()
    {
        using var arena = new ArenaHost(Field);
        var standard = Bots(arena);
        Assert.All(standard, b => Assert.True(b.Horns && !b.Crest && !b.Band, b.Name + " lacks its horns"));
        Assert.Equal(ArenaPalette.Standard.Player, arena.Player._defaultMaterial!.Color);

        SLS.Data.Settings.Access.Value = new AccessOptions { SafeColours = true };
        Restart(arena);

        var safe = Bots(arena);
        var palette = ArenaPalette.Safe;
        Assert.Equal(palette.Player, arena.Player._defaultMaterial!.Color);
        Assert.Equal(
            new[]
            {
                new SceneMarks("Bot 1", palette.BotNames[0], palette.Bots[0], true, false, false),
                new SceneMarks("Bot 2", palette.BotNames[1], palette.Bots[1], false, true, false),
                new SceneMarks("Bot 3", palette.BotNames[2], palette.Bots[2], false, false, true),
            },
            safe);
    }

    [Fact]
    public void AFireHandedOutWearsTheFlamesOfThePaletteInUseThenAndAgainAfterASwitch()
    {
        using var arena = new ArenaHost(Field);
        (Bombslide.Engine.Color Glow, Bombslide.Engine.Color Core) FireColours()
        {
            var fire = arena.Pools.ReuseObject(arena.Templates.Fire, new Vector3(3f, 0f, 3f), Quaternion.Identity)!;
            var paint = fire.Owner.GetComponent<FlamePaint>()!;
            // The colours are read before the fire is destroyed, as the pool may hand the same
            // object out again on the next call.
            var colours = (paint.glow.SharedMaterial!.Color, paint.flames!.StartColor);
            fire.Destroy();
            arena.Step();
            return colours;
        }

        Assert.Equal((ArenaPalette.Standard.FlameGlow, ArenaPalette.Standard.FlameCore), FireColours());
        SLS.Data.Settings.Access.Value = new AccessOptions { SafeColours = true };
        Assert.Equal((ArenaPalette.Safe.FlameGlow, ArenaPalette.Safe.FlameCore), FireColours());
        SLS.Data.Settings.Access.Value = new AccessOptions();
        // The third fire would catch a pooled object that kept the safe colours from its last use.
        Assert.Equal((ArenaPalette.Standard.FlameGlow, ArenaPalette.Standard.FlameCore), FireColours());
    }

    /// <summary>
    /// A record compares by value, so the whole list of bots can be checked in one assertion.
    /// </summary>
    private sealed record SceneMarks(string Name, string ColourName, Bombslide.Engine.Color Colour, bool Horns, bool Crest, bool Band);
}
