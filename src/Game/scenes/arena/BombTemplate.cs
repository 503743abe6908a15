using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// The bomb: a dark glossy ball with a capped fuse that sparks, a warm shell that flashes over it, and its
/// seconds floating above. The solid collider fills its cell; the pulses scale only the visible part.
/// </summary>
public static class BombTemplate
{
    public const string Name = "Bomb";

    public const float BodySize = 0.62f;
    public const float BodyHeight = 0.36f;

    /// <summary>The flashing shell sits just outside the body.</summary>
    public const float ShellSize = 0.7f;

    public static readonly Vector3 CapPosition = new(0f, 0.67f, 0f);
    public static readonly Vector3 CapScale = new(0.18f, 0.08f, 0.18f);
    public static readonly Vector3 FusePosition = new(0.03f, 0.77f, 0f);
    public static readonly Vector3 FuseScale = new(0.05f, 0.16f, 0.05f);

    /// <summary>The fuse leans a little to one side, as fuses do.</summary>
    public static readonly Vector3 FuseTilt = new(0f, 0f, -20f);

    /// <summary>The spark sits on the fuse's tip.</summary>
    public static readonly Vector3 SparkPosition = new(0.06f, 0.86f, 0f);

    /// <summary>
    /// A red disc on the floor, wider than a champion: a bomb under a champion still shows as a red ring around
    /// its feet, which grows with the bomb's pulses.
    /// </summary>
    public const float RingSize = 0.96f;

    public const float RingThickness = 0.02f;

    /// <summary>Just above the floor, so the floor never shows through it.</summary>
    public const float RingLift = 0.012f;

    public const float CountdownHeight = 1.25f;
    public const float CountdownSize = 0.8f;

    public static Template<Bomb> Create(World world, Template<FireExplosion> fire) =>
        new(world, w => Build(w, fire));

    private static SceneObject Build(World world, Template<FireExplosion> fire)
    {
        var root = world.CreateObject(Name);
        root.Layer = ArenaLayers.Obstacles;
        var collider = ArenaShapes.Collider(root, 1f, trigger: false);

        var visual = world.CreateObject("Visual", root.Node);
        var body = new Material("Bomb", ArenaColors.BombBody) { Glossiness = 0.95f };
        ArenaShapes.Shape(world, "Body", visual.Node, PrimitiveMesh.Sphere, body, new Vector3(0f, BodyHeight, 0f), new Vector3(BodySize));
        var ring = ArenaShapes.Shape(world, "Ring", visual.Node, PrimitiveMesh.Cylinder, new Material("Bomb Ring", ArenaColors.BombRing) { Glossiness = 0.3f },
            new Vector3(0f, RingLift, 0f), new Vector3(RingSize, RingThickness, RingSize));
        ring.CastShadows = false;
        var shell = ArenaShapes.Shape(world, "Flash", visual.Node, PrimitiveMesh.Sphere, new Material("Bomb Flash", ArenaColors.Flash) { Glossiness = 0.4f },
            new Vector3(0f, BodyHeight, 0f), new Vector3(ShellSize));
        shell.CastShadows = false;
        ArenaShapes.Shape(world, "Cap", visual.Node, PrimitiveMesh.Cylinder, new Material("Bomb Cap", ArenaColors.BombCap) { Glossiness = 0.7f },
            CapPosition, CapScale);
        var fuse = ArenaShapes.Shape(world, "Fuse", visual.Node, PrimitiveMesh.Cylinder, new Material("Fuse", ArenaColors.Fuse),
            FusePosition, FuseScale);
        fuse.Node.LocalEulerAngles = FuseTilt;

        ArenaShapes.Burst(world, visual.Node, BurstLooks.FuseSpark, playOnEnable: true);

        var countdown = world.CreateObject("Countdown", visual.Node);
        countdown.Node.LocalPosition = new Vector3(0f, CountdownHeight, 0f);
        var text = countdown.AddComponent<Text3D>();
        text.Size = CountdownSize;
        text.Color = ArenaColors.Countdown;

        var bomb = root.AddComponent<Bomb>();
        bomb._fireSpreadDelay = ArenaTuning.FireSpreadDelay;
        bomb._fireExplosion = fire;
        bomb._bombSmoke = fire;
        bomb._text = text;
        bomb._scaleWhenTic = ArenaTuning.ScaleWhenTic;
        bomb._maxBombScale = ArenaTuning.MaxBombScale;
        bomb._bombVisual = visual;
        bomb._collider = collider;
        bomb._currMesh = shell;
        return root;
    }
}
