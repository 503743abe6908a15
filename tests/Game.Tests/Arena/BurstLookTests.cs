/*
 * Checks that the particle effects worn by arena templates and champions carry the values of their
 * BurstLook, and that champions tint their death burst without touching the shared look. Worn
 * turns a wearer's name into a live object, either an instance of a template or an effect slot of
 * a freshly composed champion, and Find then searches its node tree for the effect by name. One
 * theory compares effects with the looks themselves, another with literal numbers, so a changed
 * look passes the first and is caught by the second where it is listed.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class BurstLookTests
{
    /// <summary>
    /// Two colours that differ in every channel but alpha, so a tint taken from the wrong champion
    /// can't pass.
    /// </summary>
    private static readonly Color Teal = new(0.1f, 0.7f, 0.6f, 1f);
    private static readonly Color Plum = new(0.55f, 0.2f, 0.5f, 1f);

    /// <summary>Where each look is worn: a template of the arena, or one of a champion's effect slots.</summary>
    public static TheoryData<string, string> Wearers => new()
    {
        { nameof(ArenaTemplates.Bomb), nameof(BurstLooks.FuseSpark) },
        { nameof(ArenaTemplates.Fire), nameof(BurstLooks.Flames) },
        { nameof(ArenaTemplates.BoxBreak), nameof(BurstLooks.Splinters) },
        { nameof(ArenaTemplates.BoxBreak), nameof(BurstLooks.BoxDust) },
        { nameof(ArenaTemplates.BoxSmoke), nameof(BurstLooks.BoxSmoke) },
        { nameof(ArenaTemplates.PowerUp), nameof(BurstLooks.PickUp) },
        { nameof(PlayerVFX._jumpVfx), nameof(BurstLooks.Jump) },
        { nameof(PlayerVFX._hitVfx), nameof(BurstLooks.Hit) },
        { nameof(PlayerVFX._victoryVfx), nameof(BurstLooks.Victory) },
    };

    /// <summary>
    /// Each row pairs a wearer with the name of a static field of BurstLooks. That field name is
    /// not the name of the effect's node: FuseSpark, for instance, is worn as "Spark", which is why
    /// the search uses look.Name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wearers))]
    public void EveryEffectCarriesEveryValueOfItsLook(string wearer, string lookName)
    {
        using var game = new GameHost(levels: 1);
        // The field is static, so GetValue needs no instance. A name that isn't a public field
        // makes GetField return null and the test fails here.
        var look = (BurstLook)typeof(BurstLooks).GetField(lookName)!.GetValue(null)!;
        var effect = Worn(game.World, wearer, look.Name);

        Assert.Equal(look.Offset, effect.Node.LocalPosition);
        Assert.Equal(look.Looping, effect.Looping);
        Assert.Equal(look.Duration, effect.Duration);
        Assert.Equal(look.Count, effect.BurstCount);
        Assert.Equal(look.EmissionRate, effect.EmissionRate);
        // A look without its own limit gets room for exactly its burst: the splinters burst 14 and
        // hold 14, while the spark bursts 2 but sets 16 to leave room for its stream.
        Assert.Equal(look.MaxParticles ?? look.Count, effect.MaxParticles);
        Assert.Equal(look.Shape, effect.Shape);
        Assert.Equal(look.ShapeRadius, effect.ShapeRadius);
        Assert.Equal(look.ConeAngle, effect.ConeAngle);
        Assert.Equal(look.Speed, effect.StartSpeed);
        Assert.Equal(look.SpeedVariation, effect.SpeedVariation);
        Assert.Equal(look.Lifetime, effect.StartLifetime);
        Assert.Equal(look.Size, effect.StartSize);
        Assert.Equal(look.SizeAtEnd, effect.SizeOverLifeEnd);
        Assert.Equal(look.Colour, effect.StartColor);
        Assert.Equal(look.FadeColour, effect.EndColor);
        // Lift is a vertical pull only; a negative one, such as the splinters' -11, draws the
        // particles down.
        Assert.Equal(new Vector3(0f, look.Lift, 0f), effect.Gravity);
    }

    /// <summary>
    /// The effects as they were set up one by one before they became looks: the fuse's endless trickle, the flame's
    /// short stream, a burst that keeps the engine's own spread and shape, and one that sets nearly everything.
    /// </summary>
    [Theory]
    [InlineData(nameof(ArenaTemplates.Bomb), "Spark", true, 0.5f, 2, 24f, 16, 1.1f, 0.25f, 0.3f, 0.08f, 0.2f, 0.1f, -3f, 0.86f)]
    [InlineData(nameof(ArenaTemplates.Fire), "Flames", false, 0.5f, 8, 18f, 20, 1.8f, 0.4f, 0.5f, 0.42f, 0.2f, 0.3f, 1.5f, 0.2f)]
    [InlineData(nameof(PlayerVFX._hitVfx), "HitVFX", false, 0.1f, 7, 0f, 7, 2f, 0.25f, 0.35f, 0.12f, 0.3f, 0.1f, 0f, 0.6f)]
    [InlineData(nameof(ArenaTemplates.BoxBreak), "Splinters", false, 0.1f, 14, 0f, 14, 3.6f, 0.45f, 0.85f, 0.17f, 0.6f, 0.3f, -11f, 0f)]
    public void TheEffectsKeepTheValuesTheyHadBeforeTheyBecameLooks(
        string wearer, string name, bool looping, float duration, int burst, float rate, int room,
        float speed, float variation, float lifetime, float size, float sizeAtEnd, float radius, float gravity, float height)
    {
        using var game = new GameHost(levels: 1);
        var effect = Worn(game.World, wearer, name);

        Assert.Equal(looping, effect.Looping);
        Assert.Equal(duration, effect.Duration);
        Assert.Equal(burst, effect.BurstCount);
        Assert.Equal(rate, effect.EmissionRate);
        Assert.Equal(room, effect.MaxParticles);
        Assert.Equal(speed, effect.StartSpeed);
        Assert.Equal(variation, effect.SpeedVariation);
        Assert.Equal(lifetime, effect.StartLifetime);
        Assert.Equal(size, effect.StartSize);
        Assert.Equal(sizeAtEnd, effect.SizeOverLifeEnd);
        Assert.Equal(radius, effect.ShapeRadius);
        Assert.Equal(new Vector3(0f, gravity, 0f), effect.Gravity);
        // Only the height is compared here; the whole offset is covered by the comparison with the
        // look.
        Assert.Equal(height, effect.Node.LocalPosition.Y);
    }

    [Fact]
    public void EachChampionBurstsApartInItsOwnColourAndTheSharedLookKeepsItsOwn()
    {
        using var game = new GameHost(levels: 1);
        // Both champions are composed before anything is compared, so a second one that overwrote
        // the colours of the first would be noticed.
        var teal = Champion(game.World, "Teal", Teal)._deathVfx!;
        var plum = Champion(game.World, "Plum", Plum)._deathVfx!;

        Assert.Equal(Teal, teal.StartColor);
        // The burst fades to the champion's own colour at alpha 0, so it vanishes without shifting
        // hue.
        Assert.Equal(Teal.WithAlpha(0f), teal.EndColor);
        Assert.Equal(Plum, plum.StartColor);
        Assert.Equal(Plum.WithAlpha(0f), plum.EndColor);
        // Everything but the colour still comes from the shared death look, and that look stays
        // white.
        Assert.Equal((22, 0.8f, -4f), (plum.BurstCount, plum.StartLifetime, plum.Gravity.Y));
        Assert.Equal(Color.White, BurstLooks.Death.Colour);
    }

    /// <summary>
    /// Names that match no template fall through to a champion's slots. Each call instantiates or
    /// composes anew, so a theory row reads an effect that nothing has played or changed.
    /// </summary>
    private static ParticleEffect Worn(World world, string wearer, string name)
    {
        var templates = world.FindFirstOfType<ArenaTemplates>()!;
        Node root = wearer switch
        {
            nameof(ArenaTemplates.Bomb) => templates.Bomb.Instantiate().Node,
            nameof(ArenaTemplates.Fire) => templates.Fire.Instantiate().Node,
            nameof(ArenaTemplates.BoxBreak) => templates.BoxBreak.Instantiate().Node,
            nameof(ArenaTemplates.BoxSmoke) => templates.BoxSmoke.Instantiate().Node,
            nameof(ArenaTemplates.PowerUp) => templates.PowerUp.Instantiate().Node,
            _ => Slot(Champion(world, "Champion", Teal), wearer).Node,
        };

        // An unknown wearer ends up at the death effect through the two default arms; unless that
        // happens to bear the wanted name, the search fails here with both names in the message.
        return Find(root, name) ?? throw new InvalidOperationException($"{wearer} has no effect called {name}.");
    }

    private static ParticleEffect Slot(PlayerVFX vfx, string slot) => slot switch
    {
        nameof(PlayerVFX._jumpVfx) => vfx._jumpVfx!,
        nameof(PlayerVFX._hitVfx) => vfx._hitVfx!,
        nameof(PlayerVFX._victoryVfx) => vfx._victoryVfx!,
        _ => vfx._deathVfx!,
    };

    /// <summary>
    /// Composes a champion directly, without loading it from a grid. The colour passed in is what
    /// its death burst is expected to take on.
    /// </summary>
    private static PlayerVFX Champion(World world, string name, Color colour)
    {
        var templates = world.FindFirstOfType<ArenaTemplates>()!;
        return ChampionBuilder.Compose<BotAI>(world, null!, name, Vector3.Zero, colour, templates).GetComponent<PlayerVFX>()!;
    }

    /// <summary>
    /// Searches depth first, the node itself before its children, since a slot's own node may
    /// already be the effect. Both name and component must match: BoxBreak holds Splinters and
    /// BoxDust, so the component alone would not tell them apart. A node with the right name but no
    /// effect doesn't end the search. Returns null when the whole subtree has no match.
    /// </summary>
    private static ParticleEffect? Find(Node node, string name)
    {
        if (node.Owner.Name == name && node.Owner.GetComponent<ParticleEffect>() is { } here)
        {
            return here;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Find(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
