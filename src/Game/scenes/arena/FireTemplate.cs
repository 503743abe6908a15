using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// One burst of flame a blast leaves on a half cell: a contact box of one cell tagged "Fire" on the fire layer,
/// so champions that touch it die and slides stop short of it while blast rays pass it, and a plume of flame.
/// </summary>
public static class FireTemplate
{
    public const string Name = "Fire";

    /// <summary>The flame's glowing heart at its fullest: wide and low, so neighbouring flames run together.</summary>
    public static readonly Vector3 GlowScale = new(0.9f, 0.42f, 0.9f);

    public const float FlareTime = 0.12f;
    public const float BurnTime = 0.45f;

    /// <summary>The glow is gone just before the fire object goes back (1.01 s after it came).</summary>
    public const float FadeTime = 0.4f;

    public static Template<FireExplosion> Create(World world) => new(world, Build);

    /// <summary>
    /// What makes an object fire, for a blast's and a sudden death's alike: tagged "Fire" on the fire layer with a
    /// trigger box of one cell, so it kills what touches it and slides stop short of it.
    /// </summary>
    public static SceneObject FireCell(World world, string name, out FireExplosion fire)
    {
        var root = world.CreateObject(name);
        root.Tag = ObjectTags.Fire;
        root.Layer = ArenaLayers.Fire;
        ArenaShapes.Collider(root, 1f, trigger: true);
        fire = root.AddComponent<FireExplosion>();
        return root;
    }

    private static SceneObject Build(World world)
    {
        var root = FireCell(world, Name, out _);

        var core = ArenaShapes.Shape(world, "Glow", root.Node, PrimitiveMesh.Sphere,
            new Material("Flame", ArenaColors.FlameGlow) { Emission = ArenaColors.FlameGlowLight, Glossiness = 0f }, new Vector3(0f, 0.18f, 0f), GlowScale);
        core.CastShadows = false;
        core.ReceiveShadows = false;
        var glow = root.AddComponent<FireGlow>();
        glow.glow = core.Node;
        glow.fullScale = GlowScale;
        glow.flareTime = FlareTime;
        glow.burnTime = BurnTime;
        glow.fadeTime = FadeTime;

        var flames = ArenaShapes.Burst(world, root.Node, BurstLooks.Flames, playOnEnable: true);

        // Added after the flames, but on the root: it is enabled before them, so they start in the chosen colours.
        var paint = root.AddComponent<FlamePaint>();
        paint.glow = core;
        paint.flames = flames;
        return root;
    }
}
