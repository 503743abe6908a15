using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The main scene's user interface: the HUD over the arena, the coin counter, the end screens, the pause card and
/// the demonstration finger, each on its own canvas under one holder. Sizes are reference pixels of the portrait
/// 1080 × 1920 canvas; nothing a player presses is under 120 of them.
/// </summary>
public static partial class MainSceneUi
{
    /// <summary>The arena's input surface lies below all of these.</summary>
    public const int HudSortOrder = 10;
    public const int FingerSortOrder = 15;
    public const int ScreensSortOrder = 20;

    /// <summary>Above the end screens, so the reward's coin lands on a counter that is not dimmed.</summary>
    public const int CoinsSortOrder = 25;

    public static UiParts Compose(SceneComposer c, ArenaParts arena)
    {
        // The flying icons get pools of their own in the main scene's pool list.
        var pools = arena.Pools;
        var world = c.World;
        var holder = c.CreateObject("UI");
        var hud = CreateCanvas(world, "HudCanvas", holder.Node, HudSortOrder);
        var coins = CreateCanvas(world, "CoinsCanvas", holder.Node, CoinsSortOrder);
        var finger = CreateCanvas(world, "FingerCanvas", holder.Node, FingerSortOrder);
        var screens = CreateCanvas(world, "ScreensCanvas", holder.Node, ScreensSortOrder);

        var layout = holder.AddComponent<HudLayout>();
        layout.reference = hud;
        layout.landscapeScale = LandscapeHudScale;
        var frame = new UiFrame(holder, hud, coins, finger, screens, layout);

        var menu = holder.AddComponent<MenuUI>();
        menu.uiHolder = holder;
        menu.levelUI = ComposeLevelUI(world, hud, layout);
        menu.coinsUI = ComposeCoinsUI(world, coins, layout, pools.pools);
        ComposeCounters(world, hud, layout, pools.pools);
        ComposeFinger(world, finger, layout);
        var places = ComposeReservedPlaces(world, hud, layout);
        ComposeSuddenDeathBanner(world, holder.Node);
        MainSceneProgress.Compose(world, frame, places);
        var settings = MainSceneSettings.Compose(world, frame, places);
        var pause = ComposePause(world, frame, settings);
        pause.levelMap = ComposeLevelMap(world, frame, hud);
        ComposeRecords(world, frame, settings.Panel);
        ComposeWardrobe(world, frame, settings.Panel);
        ComposeLevelFolder(world, frame);
        MainSceneTutorial.Compose(world, holder.Node);

        // The desktop has no advertisements, so the screens that offer one stay one line away.
        menu.winUI = FitToWindow(layout, ComposeGetRewardWinScreen(world, screens));
        menu.loseUI = FitToWindow(layout, ComposeLoseScreen(world, screens));
        layout.Validate();
        pools.Validate();

        // Last, so it finds every label composed above.
        holder.AddComponent<TextSizer>().root = holder.Node;
        return new UiParts(frame, menu, settings.Panel);
    }

    /// <summary>A canvas of the game's UI, fitted inside the window like all the others; returns its root.</summary>
    public static RectNode CreateCanvas(World world, string name, Node parent, int sortOrder)
    {
        var obj = world.CreateObject<RectNode>(name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.FitInside = MainScene.CanvasFitsInside;
        return (RectNode)obj.Node;
    }
}
