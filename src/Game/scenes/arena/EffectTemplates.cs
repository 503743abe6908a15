/*
 * Builds the three one-shot effects as templates, each public method pairing the world with a
 * private builder. A builder creates a named root, adds the component its template is typed by,
 * and hangs particle bursts under it. The bursts are set to play on enable, so no builder starts
 * them itself.
 */
using Bombslide.Engine;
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
        // The component must match the template's type argument: WoodenBoxVFX here, PoolObject in
        // the other two builders.
        root.AddComponent<WoodenBoxVFX>();

        // Splinters and dust share one root, so enabling it sets off both together.
        ArenaShapes.Burst(world, root.Node, BurstLooks.Splinters, playOnEnable: true);
        ArenaShapes.Burst(world, root.Node, BurstLooks.BoxDust, playOnEnable: true);
        return root;
    }

    private static SceneObject BuildBoxSmoke(World world)
    {
        var root = world.CreateObject(BoxSmokeName);
        root.AddComponent<PoolObject>();
        ArenaShapes.Burst(world, root.Node, BurstLooks.BoxSmoke, playOnEnable: true);
        return root;
    }

    private static SceneObject BuildPowerUp(World world)
    {
        var root = world.CreateObject(PowerUpName);
        root.AddComponent<PoolObject>();
        ArenaShapes.Burst(world, root.Node, BurstLooks.PickUp, playOnEnable: true);
        return root;
    }
}
