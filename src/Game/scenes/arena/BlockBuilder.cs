using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// Walls and boxes on their cells. Each stands on the floor at its cell's centre with a collider of one whole
/// cell on the obstacle layer, so slides stop half a cell short of it, on the neighbouring centre.
/// </summary>
public static class BlockBuilder
{
    public const float WallSize = 1f;
    public const float BoxSize = 0.9f;

    /// <summary>A metal box's highlight sits just outside the box.</summary>
    public const float HighlightSize = 0.96f;

    /// <summary>
    /// The walls along the arena's near edge are a low kerb, so the champions, bombs and bonuses of the row behind
    /// them show whole from the camera above and behind; a kerb still blocks slides and blasts like any wall.
    /// </summary>
    public const float FrontWallHeight = 0.22f;

    public static SceneObject Wall(World world, Node parent, Vector3 cell, Material material, float height = WallSize)
    {
        var obj = Block(world, parent, "Wall", cell, material, WallSize);
        if (height != WallSize)
        {
            var mesh = obj.Node.GetChild(0);
            mesh.LocalPosition = new Vector3(0f, height / 2f, 0f);
            mesh.LocalScale = new Vector3(WallSize, height, WallSize);
        }

        return obj;
    }

    /// <summary>A wooden box that drops a bonus on a roll of at most <paramref name="dropChance"/>, chosen among <paramref name="bonuses"/>.</summary>
    public static WoodenBox WoodenBox(World world, Node parent, Vector3 cell, Material material, ArenaTemplates templates, int dropChance, List<Template<Bonus>> bonuses)
    {
        var obj = Block(world, parent, "WoodenBox", cell, material, BoxSize);
        var box = obj.AddComponent<WoodenBox>();
        box._woodenBoxVFX = templates.BoxBreak;
        box._bonusDropChance = dropChance;
        box._bonusTemplates = bonuses;
        return box;
    }

    public static MetalBox MetalBox(World world, Node parent, Vector3 cell, Material material, ArenaTemplates templates)
    {
        var obj = Block(world, parent, "MetalBox", cell, material, BoxSize);
        var highlight = ArenaShapes.Shape(world, "Highlight", obj.Node, PrimitiveMesh.Cube, new Material("MetalBox Highlight", ArenaColors.Flash) { Glossiness = 0.6f },
            new Vector3(0f, BoxSize / 2f, 0f), new Vector3(HighlightSize));
        highlight.CastShadows = false;
        var box = obj.AddComponent<MetalBox>();
        box._currMesh = highlight;
        box._animationDuration = ArenaTuning.MetalBoxReaction;
        box.jumpPower = ArenaTuning.MetalBoxHop;
        box._curve = Curve.Linear(0f, 0f, 1f, 1f);
        box._boxSmokeVFX = templates.BoxSmoke;
        return box;
    }

    private static SceneObject Block(World world, Node parent, string name, Vector3 cell, Material material, float size)
    {
        var obj = world.CreateObject(name, parent);
        obj.Layer = ArenaLayers.Obstacles;
        obj.Node.LocalPosition = cell;
        ArenaShapes.Collider(obj, 1f, trigger: false);
        ArenaShapes.Shape(world, "Mesh", obj.Node, PrimitiveMesh.Cube, material, new Vector3(0f, size / 2f, 0f), new Vector3(size));
        return obj;
    }
}
