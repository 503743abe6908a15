/*
 * Follows two pooled fires through their life to check that each glow scales with its own fire's
 * age and not with a shared clock. Light puts a fire on the floor, due to leave after
 * Bomb.FireLifetime, and hands back its glow node; the test samples that node's scale after each
 * frame.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class FireGlowTests
{
    private const string Field = """
        #######
        #P....#
        #.....#
        ###...#
        #B#...#
        #######
        """;

    private static Node Light(ArenaHost arena, float x)
    {
        var fire = arena.Pools.ReuseObject(arena.Templates.Fire, new Vector3(x, 0f, 2f), Quaternion.Identity)!;
        fire.Destroy(Bomb.FireLifetime);
        return fire.Owner.GetComponent<FireGlow>()!.glow;
    }

    [Fact]
    public void EachGlowFlaresBurnsAndDiesDownOnItsOwnClockAndLeavesWithItsFire()
    {
        using var arena = new ArenaHost(Field);
        var full = FireTemplate.GlowScale.X;
        var first = Light(arena, 4f);
        Assert.Equal(full * FireGlow.StartShare, first.LocalScale.X, 5);
        var early = new List<float>();
        var late = new List<float>();
        arena.Step();
        early.Add(first.LocalScale.X);
        var second = Light(arena, 5f);
        for (var frame = 0; frame < 60; frame++)
        {
            arena.Step();
            early.Add(first.LocalScale.X);
            late.Add(second.LocalScale.X);
        }

        // The flare overshoots, settles on the full glow, holds, and is gone before the fire goes back.
        Assert.True(early.Max() > full);
        Assert.Contains(full, early);
        Assert.Equal(0f, early[^1]);
        // The second fire is lit one step after the first, so early holds 61 samples and late 60;
        // index i in both is the scale i + 1 steps after lighting.
        Assert.Equal(early.Take(late.Count), late);

        arena.StepSeconds(0.1f);
        Assert.Empty(arena.Fires());
        Assert.Equal(0, arena.World.Services.GetOrAdd<FireGlowList>().Count);
    }
}
