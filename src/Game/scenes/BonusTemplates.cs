/*
 * Builds the templates for the two pickups that a level's boxes can drop. Each public method pairs
 * a name, a bonus type and a disc colour with the shared builder, which makes one object tree per
 * call. The root carries the tag, layer, trigger and Bonus component, with the rim and disc fixed
 * beneath it. The icon shapes hang from a child node of their own, and that node is what
 * BonusFloat receives to move.
 */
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

    public static Template<Bonus> BombBonus(World world, Template powerUp) =>
        new(world, w => Build(w, BombBonusName, BonusType.AdditionalBomb, ArenaColors.BombBonusBase, powerUp));

    public static Template<Bonus> RangeBonus(World world, Template powerUp) =>
        new(world, w => Build(w, RangeBonusName, BonusType.FireRange, ArenaColors.RangeBonusBase, powerUp));

    /// <summary>
    /// The icon follows from the type, but name and disc colour arrive separately, so callers must
    /// keep the three in step. Any type other than AdditionalBomb gets the flame.
    /// </summary>
    private static SceneObject Build(World world, string name, BonusType type, Color baseColor, Template powerUp)
    {
        var root = world.CreateObject(name);
        root.Tag = ObjectTags.Bonus;
        root.Layer = ArenaLayers.Pickups;
        // As a trigger it reports contact without blocking whoever walks onto the cell.
        ArenaShapes.Collider(root, ArenaTuning.BonusReach, trigger: true);
        var bonus = root.AddComponent<Bonus>();
        bonus._bonusType = type;
        bonus._PowerUpVFX = powerUp;

        ArenaShapes.Shape(world, "Rim", root.Node, PrimitiveMesh.Cylinder, new Material("Bonus Rim", ArenaColors.BonusRim),
            new Vector3(0f, 0.03f, 0f), new Vector3(0.78f, 0.05f, 0.78f));
        // Equally thick as the rim but 0.03 higher and narrower (0.68 against 0.78), so the rim
        // shows as a ring and the top faces don't coincide.
        ArenaShapes.Shape(world, "Disc", root.Node, PrimitiveMesh.Cylinder, new Material("Bonus Disc", baseColor) { Emission = baseColor * new Color(0.35f, 0.35f, 0.35f, 1f) },
            new Vector3(0f, 0.06f, 0f), new Vector3(0.68f, 0.05f, 0.68f));

        // Positions below are relative to this node: the fuse at 0.29 ends up 0.45 + 0.29 = 0.74
        // above the root.
        var icon = world.CreateObject("Icon", root.Node);
        icon.Node.LocalPosition = new Vector3(0f, IconHeight, 0f);
        if (type == BonusType.AdditionalBomb)
        {
            ArenaShapes.Shape(world, "Bomb", icon.Node, PrimitiveMesh.Sphere, new Material("Bonus Bomb", ArenaColors.BombBody) { Glossiness = 0.95f },
                Vector3.Zero, new Vector3(0.48f));
            var fuse = ArenaShapes.Shape(world, "Fuse", icon.Node, PrimitiveMesh.Cylinder, new Material("Bonus Fuse", ArenaColors.Spark) { Emission = ArenaColors.Spark },
                new Vector3(0.06f, 0.29f, 0f), new Vector3(0.07f, 0.16f, 0.07f));
            fuse.Node.LocalEulerAngles = new Vector3(0f, 0f, -25f);
        }
        else
        {
            var flame = new Material("Bonus Flame", ArenaColors.FlameIcon) { Emission = ArenaColors.FlameIcon * new Color(0.6f, 0.6f, 0.6f, 1f) };
            var tip = new Material("Bonus Flame Tip", ArenaColors.FlameIconTip) { Emission = ArenaColors.FlameIconTip * new Color(0.6f, 0.6f, 0.6f, 1f) };
            ArenaShapes.Shape(world, "Flame", icon.Node, PrimitiveMesh.Sphere, flame, new Vector3(0f, -0.04f, 0f), new Vector3(0.46f, 0.5f, 0.46f));
            ArenaShapes.Shape(world, "Tongue", icon.Node, PrimitiveMesh.Capsule, flame, new Vector3(0f, 0.17f, 0f), new Vector3(0.24f, 0.48f, 0.24f));
            // Pushed off centre to show through the flame: with unit-wide spheres it reaches 0.12
            // + 0.13 = 0.25, just past the flame's 0.23. Centred, it would be hidden inside.
            ArenaShapes.Shape(world, "Core", icon.Node, PrimitiveMesh.Sphere, tip, new Vector3(0f, -0.02f, -0.12f), new Vector3(0.26f, 0.3f, 0.26f));
        }

        var motion = root.AddComponent<BonusFloat>();
        motion.icon = icon.Node;
        motion.bobHeight = BobHeight;
        motion.bobTime = BobTime;
        motion.turnTime = TurnTime;
        return root;
    }
}
