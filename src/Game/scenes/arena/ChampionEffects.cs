using Bombslide.Engine;
using Bombslide.Engine.Scenes;

/// <summary>A champion's four effects: a puff of dust as it sets off, stars when it stops, confetti, and a burst of its colour when it dies.</summary>
public static class ChampionEffects
{
    public static void Compose(World world, Node root, PlayerVFX vfx, Color color)
    {
        vfx._jumpVfx = ArenaShapes.Burst(world, root, BurstLooks.Jump, playOnEnable: false);
        vfx._hitVfx = ArenaShapes.Burst(world, root, BurstLooks.Hit, playOnEnable: false);
        vfx._victoryVfx = ArenaShapes.Burst(world, root, BurstLooks.Victory, playOnEnable: false);
        vfx._deathVfx = ArenaShapes.Burst(world, root, BurstLooks.Death.Tinted(color), playOnEnable: false);
    }
}
