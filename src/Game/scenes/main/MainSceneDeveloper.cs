using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.DeveloperUtilities;
using Ostrel.UI;

/// <summary>
/// The main scene's developer side: the quality optimizer with its two presets and the post-processing it
/// switches, and the hidden tools (access prompt, QA console, performance tester, debug console, frame-rate
/// counter). None of it sits under the game's UI holder, so hiding the game's screens leaves the tools in reach.
/// Sizes are reference pixels of the portrait 1080 × 1920 canvas.
/// </summary>
public static partial class MainSceneDeveloper
{
    public const int FpsSortOrder = 35;
    public const int ToolsSortOrder = 40;
    public const int AccessSortOrder = 45;
    public const int ConsoleSortOrder = 50;

    public const string DeveloperPanelName = "DeveloperPanel";
    public const string OptimizerName = "PerfomanceOptimizator";
    public const string PostProcessingName = "PostProcessing";

    /// <summary>Big enough to find with a thumb once you know the corner.</summary>
    public static readonly Vector2 HoldSpotSize = new(220f, 200f);

    /// <summary>A slow machine gets crisp UI over a softer, cheaper 3D picture: no shadows, no post-processing.</summary>
    public const float LowRenderScale = 0.7f;
    public const float HighRenderScale = 1f;

    /// <summary>The optimizer's defaults stand: half a second to settle, a quarter to measure, above 50 for the high preset.</summary>
    public const float CalculationDelay = 0.5f;
    public const float CalculationTime = 0.25f;
    public const float RequiredFpsHighQuality = 50f;

    /// <summary>The first look's sky is up before any level loads, so the tester finds a sky to switch.</summary>
    public const LevelLook StartingLook = LevelLook.Meadow;

    public static void Compose(SceneComposer c, LookParts looks, UiParts ui)
    {
        var world = c.World;
        var volume = c.CreateObject(PostProcessingName).AddComponent<PostProcessVolume>();
        var light = looks.Sun;
        world.RenderSettings.Skybox ??= LevelLooks.Create(StartingLook).skyboxMaterial;
        ComposeOptimizer(c, light, volume);

        var fps = ComposeFpsCounter(world, c.CreateObject<RectNode>("FPSCanvas"));
        var qa = ComposeQAConsole(world, CreateToolCanvas(c, "QAConsoleCanvas"), fps);
        var tester = ComposeTester(world, CreateToolCanvas(c, "PerfomanceTesterCanvas"), light, volume);
        var console = ComposeConsoleEnabler(world, CreateToolCanvas(c, "DebugConsoleCanvas"));
        ComposeDebugConsole(c);

        var access = ComposeAccessPanel(c);
        var panel = c.CreateObject(DeveloperPanelName).AddComponent<DeveloperPanel>();
        panel.accessPanel = access;
        panel.developerTools.Add(qa);
        panel.developerTools.Add(tester);
        panel.developerTools.Add(console);
        ComposeEnabler(c, ui.Settings);
    }

    /// <summary>
    /// The spot to hold sits in the settings card's top-left corner, clear of its buttons, and shows nothing:
    /// only someone who knows where it is finds it.
    /// </summary>
    private static void ComposeEnabler(SceneComposer c, BaseSettingsUI settings)
    {
        var card = settings is SettingsPanelUI panel ? panel.settingsHolder.Node : settings.Node;
        var spot = MainSceneUi.Rect(c.World, "DeveloperPanelSpot", card, MainSceneUi.TopLeft, Vector2.Zero, HoldSpotSize);
        spot.Owner.AddComponent<Image>().Color = Color.Clear;
        spot.Owner.AddComponent<DeveloperPanelEnabler>().settingsUI = settings;
    }

    /// <summary>
    /// The optimizer is given no water renderer: the one water surface wears each level's own water, and a preset
    /// that gave it one water for every level would show the opening look's water around the first level played
    /// (a lava level in blue water) until the next level change put the look's water back.
    /// </summary>
    private static void ComposeOptimizer(SceneComposer c, Light? light, PostProcessVolume volume)
    {
        var obj = c.CreateObject(OptimizerName);
        var optimizer = obj.AddComponent<PerfomanceOptimizator>();
        optimizer.directionalLight = light;
        optimizer.renderPipelineAsset = c.World.RenderPipeline;
        optimizer.postProcessingVolume = volume;
        optimizer.calculaionDelay = CalculationDelay;
        optimizer.calculaionTime = CalculationTime;
        optimizer.requiredFPSHighQuality = RequiredFpsHighQuality;
        optimizer.highQualitySettings = new QualitySettingsData
        {
            renderScale = HighRenderScale,
            showShadows = true,
            enablePostProcessing = true,
        };
        optimizer.lowQualitySettings = new QualitySettingsData
        {
            renderScale = LowRenderScale,
            showShadows = false,
            enablePostProcessing = false,
        };
    }

    /// <summary>Each tool's button and panel live on a canvas of their own, off until a tester is let in.</summary>
    private static RectNode CreateToolCanvas(SceneComposer c, string name)
    {
        var obj = c.CreateObject<RectNode>(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = ToolsSortOrder;
        canvas.FitInside = MainScene.CanvasFitsInside;
        canvas.Enabled = false;
        return (RectNode)obj.Node;
    }
}
