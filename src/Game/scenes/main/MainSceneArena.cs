using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// The main scene's share of the arena: the templates, the pools made from them, and the full-screen input
/// surface that turns mouse presses and drags into swipes.
/// </summary>
public static class MainSceneArena
{
    /// <summary>Under every other canvas: buttons and screens above it take their presses first.</summary>
    public const int InputSurfaceSortOrder = -100;

    /// <summary>One finger steers; a second touch would only fight the first over the pointer.</summary>
    public const bool MultitouchEnabled = false;

    public const string PoolsName = "Pools";

    public static ArenaParts Compose(SceneComposer c)
    {
        var templates = c.CreateObject("ArenaTemplates").AddComponent<ArenaTemplates>();
        templates.Build(c.World);
        var pools = ComposePools(c, templates);
        c.CreateObject(nameof(DangerPreview)).AddComponent<DangerPreview>().tile = templates.DangerTile;
        var swipes = ComposeInputSurface(c);
        return new ArenaParts(templates, pools, swipes);
    }

    /// <summary>
    /// The generator and the manager share one object, so the generator reaches every instance the manager makes;
    /// the pooled flames' glows are moved on from there too.
    /// </summary>
    private static PoolGenerator ComposePools(SceneComposer c, ArenaTemplates templates)
    {
        var pools = c.CreateObject(PoolsName);
        pools.AddComponent<PoolManager>();
        pools.AddComponent<FireGlows>();
        var generator = pools.AddComponent<PoolGenerator>();
        generator.pools = ArenaPoolList.Create(templates);
        generator.Validate();
        return generator;
    }

    private static SwipeSystem ComposeInputSurface(SceneComposer c)
    {
        var surface = c.CreateObject<RectNode>("InputSurface");
        surface.AddComponent<Canvas>().SortOrder = InputSurfaceSortOrder;
        var rect = (RectNode)surface.Node;
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;

        // Invisible, but it catches the pointer everywhere nothing else does.
        surface.AddComponent<Image>().Color = Color.Clear;
        surface.AddComponent<InputSystem>().isMultitouchEnabled = MultitouchEnabled;
        var swipes = surface.AddComponent<SwipeSystem>();

        // The champion's one way in, for the swipes made here and for every other device.
        surface.AddComponent<SteeringInput>();
        surface.AddComponent<DirectControls>();
        return swipes;
    }
}
