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

    public static Template<FireExplosion> Create(World world) => new(world, Build);

    private static SceneObject Build(World world)
    {
        var root = world.CreateObject(Name);
        root.Tag = ObjectTags.Fire;
        root.Layer = ArenaLayers.Fire;
        ArenaShapes.Collider(root, 1f, trigger: true);
        root.AddComponent<FireExplosion>();

        var flames = ArenaShapes.Effect(world, "Flames", root.Node, new Vector3(0f, 0.15f, 0f), playOnEnable: true);
        flames.Duration = 0.55f;
        flames.BurstCount = 7;
        flames.EmissionRate = 16f;
        flames.Shape = ParticleShape.UpBurst;
        flames.ShapeRadius = 0.25f;
        flames.StartSpeed = 1.6f;
        flames.SpeedVariation = 0.4f;
        flames.StartLifetime = 0.45f;
        flames.StartSize = 0.5f;
        flames.SizeOverLifeEnd = 0.15f;
        flames.StartColor = ArenaColors.FlameCore;
        flames.EndColor = ArenaColors.FlameEdge;
        flames.Gravity = new Vector3(0f, 1.5f, 0f);
        flames.MaxParticles = 20;
        return root;
    }
}
