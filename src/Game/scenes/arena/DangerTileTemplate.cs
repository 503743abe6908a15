using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// One cell of the danger preview: a thin see-through slab just above the floor. It has no
/// collider, so no ray, slide or contact ever meets it.
/// </summary>
public static class DangerTileTemplate
{
    public const string Name = "DangerTile";

    /// <summary>A little short of the cell, so neighbouring tinted cells still show the floor's grid between them.</summary>
    public static readonly Vector3 SlabScale = new(0.92f, 0.02f, 0.92f);

    /// <summary>High enough over the floor that the depth buffer never lets the floor through; a flat tint over the bomb's ring.</summary>
    public static readonly Vector3 SlabPosition = new(0f, 0.025f, 0f);

    public static Template<PoolObject> Create(World world) => new(world, Build);

    private static SceneObject Build(World world)
    {
        var root = world.CreateObject(Name);
        var slab = ArenaShapes.Shape(world, "Slab", root.Node, PrimitiveMesh.Cube,
            new Material("Danger", ArenaColors.DangerSoon) { Glossiness = 0f }, SlabPosition, SlabScale);
        slab.CastShadows = false;
        root.AddComponent<PoolObject>();
        return root;
    }
}
