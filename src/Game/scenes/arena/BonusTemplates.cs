using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// The two bonuses, told apart at a glance: a small bomb over a blue disc gives one more bomb, a flame over an
/// orange disc one more cell of blast. Both bob and turn over their cell.
/// </summary>
public static class BonusTemplates
{
    public const string BombBonusName = "BombBonus";
    public const string RangeBonusName = "RangeBonus";

    public const float IconHeight = 0.45f;
    public const float BobHeight = 0.12f;
    public const float BobTime = 0.6f;
    public const float TurnTime = 2.4f;

    /// <summary>A white rim around a coloured disc on the floor: the bonus's colour says what it gives.</summary>
    public static readonly Vector3 RimPosition = new(0f, 0.03f, 0f);
    public static readonly Vector3 RimScale = new(0.78f, 0.05f, 0.78f);
    public static readonly Vector3 DiscPosition = new(0f, 0.06f, 0f);
    public static readonly Vector3 DiscScale = new(0.68f, 0.05f, 0.68f);

    /// <summary>How much of its own colour the disc gives off, so it reads in the shade of a wall too.</summary>
    public static readonly Color DiscGlow = new(0.35f, 0.35f, 0.35f, 1f);

    public const float BombIconSize = 0.48f;
    public static readonly Vector3 FusePosition = new(0.06f, 0.29f, 0f);
    public static readonly Vector3 FuseScale = new(0.07f, 0.16f, 0.07f);
    public static readonly Vector3 FuseTilt = new(0f, 0f, -25f);

    /// <summary>A flame: a round base, a tongue rising from it and a bright core.</summary>
    public static readonly Vector3 FlamePosition = new(0f, -0.04f, 0f);
    public static readonly Vector3 FlameScale = new(0.46f, 0.5f, 0.46f);
    public static readonly Vector3 TonguePosition = new(0f, 0.17f, 0f);
    public static readonly Vector3 TongueScale = new(0.24f, 0.48f, 0.24f);
    public static readonly Vector3 CorePosition = new(0f, -0.02f, -0.12f);
    public static readonly Vector3 CoreScale = new(0.26f, 0.3f, 0.26f);
    public static readonly Color FlameGlow = new(0.6f, 0.6f, 0.6f, 1f);

    public static Template<Bonus> BombBonus(World world, Template powerUp) =>
        new(world, w => Build(w, BombBonusName, BonusType.AdditionalBomb, ArenaColors.BombBonusBase, powerUp));

    public static Template<Bonus> RangeBonus(World world, Template powerUp) =>
        new(world, w => Build(w, RangeBonusName, BonusType.FireRange, ArenaColors.RangeBonusBase, powerUp));

    private static SceneObject Build(World world, string name, BonusType type, Color baseColor, Template powerUp)
    {
        var root = world.CreateObject(name);
        root.Tag = ObjectTags.Bonus;
        root.Layer = ArenaLayers.Pickups;
        ArenaShapes.Collider(root, ArenaTuning.BonusReach, trigger: true);
        var bonus = root.AddComponent<Bonus>();
        bonus._bonusType = type;
        bonus._PowerUpVFX = powerUp;

        ArenaShapes.Shape(world, "Rim", root.Node, PrimitiveMesh.Cylinder, new Material("Bonus Rim", ArenaColors.BonusRim),
            RimPosition, RimScale);
        ArenaShapes.Shape(world, "Disc", root.Node, PrimitiveMesh.Cylinder, new Material("Bonus Disc", baseColor) { Emission = baseColor * DiscGlow },
            DiscPosition, DiscScale);

        var icon = world.CreateObject("Icon", root.Node);
        icon.Node.LocalPosition = new Vector3(0f, IconHeight, 0f);
        if (type == BonusType.AdditionalBomb)
        {
            ArenaShapes.Shape(world, "Bomb", icon.Node, PrimitiveMesh.Sphere, new Material("Bonus Bomb", ArenaColors.BombBody) { Glossiness = 0.95f },
                Vector3.Zero, new Vector3(BombIconSize));
            var fuse = ArenaShapes.Shape(world, "Fuse", icon.Node, PrimitiveMesh.Cylinder, new Material("Bonus Fuse", ArenaColors.Spark) { Emission = ArenaColors.Spark },
                FusePosition, FuseScale);
            fuse.Node.LocalEulerAngles = FuseTilt;
        }
        else
        {
            var flame = new Material("Bonus Flame", ArenaColors.FlameIcon) { Emission = ArenaColors.FlameIcon * FlameGlow };
            var tip = new Material("Bonus Flame Tip", ArenaColors.FlameIconTip) { Emission = ArenaColors.FlameIconTip * FlameGlow };
            ArenaShapes.Shape(world, "Flame", icon.Node, PrimitiveMesh.Sphere, flame, FlamePosition, FlameScale);
            ArenaShapes.Shape(world, "Tongue", icon.Node, PrimitiveMesh.Capsule, flame, TonguePosition, TongueScale);
            ArenaShapes.Shape(world, "Core", icon.Node, PrimitiveMesh.Sphere, tip, CorePosition, CoreScale);
        }

        var motion = root.AddComponent<BonusFloat>();
        motion.icon = icon.Node;
        motion.bobHeight = BobHeight;
        motion.bobTime = BobTime;
        motion.turnTime = TurnTime;
        return root;
    }
}
