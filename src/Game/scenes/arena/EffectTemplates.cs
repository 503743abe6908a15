using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>The pooled one-shot effects: a wooden box's splinters and dust, a metal box's landing smoke, a bonus's pick-up sparkle.</summary>
public static class EffectTemplates
{
    public const string BoxBreakName = "WoodenBoxVFX";
    public const string BoxSmokeName = "BoxSmokeVFX";
    public const string PowerUpName = "PowerUpVFX";

    public static Template<WoodenBoxVFX> BoxBreak(World world) => new(world, BuildBoxBreak);

    public static Template<PoolObject> BoxSmoke(World world) => new(world, BuildBoxSmoke);

    public static Template<PoolObject> PowerUp(World world) => new(world, BuildPowerUp);

    private static SceneObject BuildBoxBreak(World world)
    {
        var root = world.CreateObject(BoxBreakName);
        root.AddComponent<WoodenBoxVFX>();

        var splinters = ArenaShapes.Burst(world, "Splinters", root.Node, Vector3.Zero, playOnEnable: true, count: 14);
        splinters.Shape = ParticleShape.UpBurst;
        splinters.ShapeRadius = 0.3f;
        splinters.StartSpeed = 3.6f;
        splinters.SpeedVariation = 0.45f;
        splinters.StartLifetime = 0.85f;
        splinters.StartSize = 0.17f;
        splinters.SizeOverLifeEnd = 0.6f;
        splinters.StartColor = ArenaColors.Splinter;
        splinters.EndColor = ArenaColors.SplinterFade;
        splinters.Gravity = new Vector3(0f, -11f, 0f);

        var dust = ArenaShapes.Burst(world, "Dust", root.Node, Vector3.Zero, playOnEnable: true, count: 8);
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = 0.35f;
        dust.StartSpeed = 0.7f;
        dust.StartLifetime = 0.9f;
        dust.StartSize = 0.4f;
        dust.SizeOverLifeEnd = 2f;
        dust.StartColor = ArenaColors.Dust;
        dust.EndColor = ArenaColors.DustFade;
        return root;
    }

    private static SceneObject BuildBoxSmoke(World world)
    {
        var root = world.CreateObject(BoxSmokeName);
        root.AddComponent<PoolObject>();
        var smoke = ArenaShapes.Burst(world, "Smoke", root.Node, new Vector3(0f, 0.1f, 0f), playOnEnable: true, count: 10);
        smoke.Shape = ParticleShape.Cone;
        smoke.ConeAngle = 80f;
        smoke.ShapeRadius = 0.45f;
        smoke.StartSpeed = 1.1f;
        smoke.StartLifetime = 0.7f;
        smoke.StartSize = 0.3f;
        smoke.SizeOverLifeEnd = 2.2f;
        smoke.StartColor = ArenaColors.Smoke;
        smoke.EndColor = ArenaColors.SmokeFade;
        return root;
    }

    private static SceneObject BuildPowerUp(World world)
    {
        var root = world.CreateObject(PowerUpName);
        root.AddComponent<PoolObject>();
        var sparkle = ArenaShapes.Burst(world, "Sparkle", root.Node, new Vector3(0f, 0.4f, 0f), playOnEnable: true, count: 16);
        sparkle.Shape = ParticleShape.Sphere;
        sparkle.ShapeRadius = 0.2f;
        sparkle.StartSpeed = 2.4f;
        sparkle.StartLifetime = 0.6f;
        sparkle.StartSize = 0.14f;
        sparkle.SizeOverLifeEnd = 0.2f;
        sparkle.StartColor = ArenaColors.PickUp;
        sparkle.EndColor = ArenaColors.PickUpFade;
        sparkle.Gravity = new Vector3(0f, 2f, 0f);
        return root;
    }
}
