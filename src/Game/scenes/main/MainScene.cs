using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

/// <summary>
/// The main scene, build index 0: controllers, saved data, the user interface, the cover. Loaded at start and never unloaded.
/// Every value the scene sets on a component is named here.
/// </summary>
public static class MainScene
{
    /// <summary>
    /// Saved values go to the settings store at once: the store is in memory and reaches the disk on its own
    /// terms, so merging writes gains nothing, and a merge still pending when the window closes would be lost.
    /// </summary>
    public const float SaveDelay = 0f;

    /// <summary>After the last level the loop starts again from the first: with a handful of levels, skipping any would leave too few.</summary>
    public const int LevelOffset = 0;

    /// <summary>Objects made during play (dropped bonuses, say) go into the level scene and leave with it.</summary>
    public const bool ActivateNewScene = true;


    /// <summary>Seconds of the default cover's fades.</summary>
    public const float FadeTime = MainSceneCovers.BlackScreenFadeTime;

    /// <summary>Above every other canvas.</summary>
    public const int FaderSortOrder = 1000;

    /// <summary>
    /// The screens are laid out for a portrait 1080 × 1920 and fit inside the window: a landscape window (a
    /// full-screen monitor) shows the whole layout with room at the sides, a window narrower than the layout
    /// shows it whole with room above and below; a window of the reference shape looks the same either way.
    /// </summary>
    public const bool CanvasFitsInside = true;


    /// <summary>Nothing to see: the fader's full-screen touch catch.</summary>
    public static readonly Color TouchCatchColor = new(0f, 0f, 0f, 0f);

    /// <summary>The sun high behind the camera's left shoulder, so boxes cast short shadows forward and right.</summary>
    public static readonly Vector3 LightAngles = new(55f, 25f, 0f);

    public const string DirectionalLightName = "DirectionalLight";

    public const string GameFlowHeading = "--- Game flow ---";
    public const string LooksHeading = "--- Looks ---";
    public const string ArenaHeading = "--- Arena ---";
    public const string InterfaceHeading = "--- Interface ---";

    public static void Compose(SceneComposer c) => Compose(c, MainSceneCovers.Default, Array.Empty<LevelLook>());

    /// <summary>
    /// The main scene with the named cover (see <see cref="MainSceneCovers.Names"/>) running its level changes, and
    /// the levels' looks in build order.
    /// </summary>
    public static void Compose(SceneComposer c, string cover, IReadOnlyList<LevelLook> looks)
    {
        Heading(c, GameFlowHeading);
        c.CreateObject("GameController").AddComponent<GameC>();

        var levels = c.CreateObject("LevelsController");
        var provider = levels.AddComponent<SceneLevelsProvider>();
        provider.activateNewScene = ActivateNewScene;
        var controller = levels.AddComponent<LevelsController>();
        controller.levelOffset = LevelOffset;
        controller.Validate();

        c.CreateObject("Sounds").AddComponent<SoundBank>();
        c.CreateObject("SaveLoadSystem").AddComponent<SaveLoadSystem>().saveDelay = SaveDelay;
        c.CreateObject("LevelRecords").AddComponent<LevelRecords>();

        Heading(c, LooksHeading);
        var light = c.CreateObject(DirectionalLightName);
        light.Node.LocalEulerAngles = LightAngles;
        var sun = light.AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Shadows = LightShadows.Soft;
        var scenery = MainSceneVisuals.Compose(c, sun, looks);

        // Each composer takes what the earlier ones built, so composing them out of order does not compile.
        Heading(c, ArenaHeading);
        var arena = MainSceneArena.Compose(c);
        Heading(c, InterfaceHeading);
        var ui = MainSceneUi.Compose(c, arena);
        MainSceneDeveloper.Compose(c, scenery, ui);
        ComposeFader(c, cover);
        c.RunEditTimeUpdates();
    }

    /// <summary>A separator in the scene's list of objects, so the groups read apart.</summary>
    private static void Heading(SceneComposer c, string title) => c.CreateObject(title).AddComponent<Spliter>();

    private static void ComposeFader(SceneComposer c, string cover)
    {
        var root = c.CreateObject<RectNode>("SceneFader");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = FaderSortOrder;
        canvas.FitInside = CanvasFitsInside;
        var rect = UiPlacement.Stretch(root);

        // Not every cover spans the screen while it comes in (curtains and clouds start beyond the edges), so
        // an invisible full-screen catch takes the touches whenever the controller blocks them.
        root.AddComponent<Image>().Color = TouchCatchColor;

        var animation = MainSceneCovers.Compose(c, rect, cover);
        var calm = MainSceneCovers.ComposeCalm(c, rect, cover);

        // The controller's canvas group comes with it and covers the whole cover's subtree.
        var fader = root.AddComponent<SceneFaderContoller>();
        fader.androidFader = animation;
        fader.calmFader = calm;
        fader.iosFader = animation;
    }
}
