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

    private static SceneObject Build(World world)
    {
        var root = world.CreateObject(Name);
        root.Tag = ObjectTags.Fire;
        root.Layer = ArenaLayers.Fire;
        ArenaShapes.Collider(root, 1f, trigger: true);
        root.AddComponent<FireExplosion>();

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

        var flames = ArenaShapes.Effect(world, "Flames", root.Node, new Vector3(0f, 0.2f, 0f), playOnEnable: true);
        flames.Duration = 0.5f;
        flames.BurstCount = 8;
        flames.EmissionRate = 18f;
        flames.Shape = ParticleShape.UpBurst;
        flames.ShapeRadius = 0.3f;
        flames.StartSpeed = 1.8f;
        flames.SpeedVariation = 0.4f;
        flames.StartLifetime = 0.5f;
        flames.StartSize = 0.42f;
        flames.SizeOverLifeEnd = 0.2f;
        flames.StartColor = ArenaColors.FlameCore;
        flames.EndColor = ArenaColors.FlameEdge;
        flames.Gravity = new Vector3(0f, 1.5f, 0f);
        flames.MaxParticles = 20;
        return root;
    }
}
