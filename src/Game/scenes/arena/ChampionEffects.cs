using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>A champion's four effects: a puff of dust as it sets off, stars when it stops, confetti, and a burst of its colour when it dies.</summary>
public static class ChampionEffects
{
    public static void Compose(World world, Node root, PlayerVFX vfx, Color color)
    {
        var jump = ArenaShapes.Burst(world, "JumpVFX", root, new Vector3(0f, 0.05f, 0f), playOnEnable: false, count: 8);
        jump.Shape = ParticleShape.Cone;
        jump.ConeAngle = 85f;
        jump.ShapeRadius = 0.3f;
        jump.StartSpeed = 1.3f;
        jump.StartLifetime = 0.45f;
        jump.StartSize = 0.18f;
        jump.SizeOverLifeEnd = 1.8f;
        jump.StartColor = ArenaColors.Dust;
        jump.EndColor = ArenaColors.DustFade;
        vfx._jumpVfx = jump;

        var hit = ArenaShapes.Burst(world, "HitVFX", root, new Vector3(0f, 0.6f, 0f), playOnEnable: false, count: 7);
        hit.Shape = ParticleShape.UpBurst;
        hit.StartSpeed = 2f;
        hit.StartLifetime = 0.35f;
        hit.StartSize = 0.12f;
        hit.SizeOverLifeEnd = 0.3f;
        hit.StartColor = ArenaColors.Star;
        hit.EndColor = ArenaColors.StarFade;
        vfx._hitVfx = hit;

        var victory = ArenaShapes.Burst(world, "VictoryVFX", root, new Vector3(0f, 0.9f, 0f), playOnEnable: false, count: 24);
        victory.Shape = ParticleShape.UpBurst;
        victory.StartSpeed = 3.5f;
        victory.StartLifetime = 1.2f;
        victory.StartSize = 0.12f;
        victory.StartColor = ArenaColors.Confetti;
        victory.EndColor = ArenaColors.ConfettiFade;
        victory.Gravity = new Vector3(0f, -5f, 0f);
        vfx._victoryVfx = victory;

        var death = ArenaShapes.Burst(world, "DeathVFX", root, new Vector3(0f, 0.4f, 0f), playOnEnable: false, count: 22);
        death.Shape = ParticleShape.Sphere;
        death.ShapeRadius = 0.3f;
        death.StartSpeed = 3f;
        death.StartLifetime = 0.8f;
        death.StartSize = 0.22f;
        death.SizeOverLifeEnd = 0.1f;
        death.StartColor = color;
        death.EndColor = color.WithAlpha(0f);
        death.Gravity = new Vector3(0f, -4f, 0f);
        vfx._deathVfx = death;
    }
}
