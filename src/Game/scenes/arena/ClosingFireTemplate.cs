using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// The fire of a sudden death on one cell: tagged "Fire" on the fire layer with a contact box of one cell, like a
/// blast's fire, so it kills what it reaches and slides stop short of it, but lighter, since a whole arena of it
/// burns at once: a glowing bed of embers and a low flame, no particles, lit once and burning until the level goes.
/// </summary>
public static class ClosingFireTemplate
{
    public const string Name = "ClosingFire";

    public static readonly Vector3 BedScale = new(0.96f, 0.08f, 0.96f);
    public static readonly Vector3 BedPosition = new(0f, 0.04f, 0f);
    public static readonly Vector3 FlameScale = new(0.8f, 0.5f, 0.8f);
    public static readonly Vector3 FlamePosition = new(0f, 0.16f, 0f);

    /// <summary>The flame shoots up past its size and settles as the ring reaches the cell.</summary>
    public const float FlareTime = 0.3f;

    public static Template<FireExplosion> Create(World world) => new(world, Build);

    private static SceneObject Build(World world)
    {
        var root = FireTemplate.FireCell(world, Name, out var fire);
        fire.Closing = true;

        var bed = ArenaShapes.Shape(world, "Embers", root.Node, PrimitiveMesh.Cube,
            new Material("Embers", ArenaColors.FlameEdge with { A = 1f }) { Emission = ArenaColors.FlameGlowLight, Glossiness = 0f }, BedPosition, BedScale);
        bed.CastShadows = false;
        var flame = ArenaShapes.Shape(world, "Flame", root.Node, PrimitiveMesh.Sphere,
            new Material("Flame", ArenaColors.FlameGlow) { Emission = ArenaColors.FlameGlowLight, Glossiness = 0f }, FlamePosition, FlameScale);
        flame.CastShadows = false;
        flame.ReceiveShadows = false;

        var paint = root.AddComponent<FlamePaint>();
        paint.glow = flame;
        paint.embers = bed;

        var flare = root.AddComponent<ClosingFireFlare>();
        flare.flame = flame.Node;
        flare.fullScale = FlameScale;
        flare.flareTime = FlareTime;
        return root;
    }
}
