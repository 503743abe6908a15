using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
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

    /// <summary>An even fade both ways, no overshoot: alpha past 1 would only be cut off.</summary>
    public const Ease FadeEase = Ease.InOutQuad;

    public const float FadeTime = 0.5f;
    public const string LoadingTextStr = "Loading";
    public const float DotsSpeed = 2f;
    public const float LoadingFontSize = 72f;

    /// <summary>Above every other canvas.</summary>
    public const int FaderSortOrder = 1000;

    /// <summary>
    /// The screens are laid out for a portrait 1080 × 1920 and scale with the window's height, so a landscape
    /// window (a full-screen monitor) shows the whole layout with room at the sides instead of cutting off its
    /// top and bottom; a window of the reference shape looks the same either way.
    /// </summary>
    public const float CanvasMatchWidthOrHeight = 1f;

    public static readonly Color CoverColor = new(0.08f, 0.09f, 0.13f, 1f);
    public static readonly Color LoadingTextColor = new(1f, 1f, 1f, 1f);

    /// <summary>Where the loading label sits on the 1080-wide reference canvas, below the centre.</summary>
    public static readonly Vector2 LoadingTextPosition = new(0f, -160f);
    public static readonly Vector2 LoadingTextSize = new(900f, 140f);

    /// <summary>The sun high behind the camera's left shoulder, so boxes cast short shadows forward and right.</summary>
    public static readonly Vector3 LightAngles = new(55f, 25f, 0f);

    public static void Compose(SceneComposer c)
    {
        c.CreateObject("GameController").AddComponent<GameC>();

        var levels = c.CreateObject("LevelsController");
        var provider = levels.AddComponent<SceneLevelsProvider>();
        provider.activateNewScene = ActivateNewScene;
        var controller = levels.AddComponent<LevelsController>();
        controller.levelOffset = LevelOffset;
        controller.Validate();

        c.CreateObject("SaveLoadSystem").AddComponent<SaveLoadSystem>().saveDelay = SaveDelay;

        var light = c.CreateObject("DirectionalLight");
        light.Node.LocalEulerAngles = LightAngles;
        var sun = light.AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Shadows = LightShadows.Soft;

        MainSceneArena.Compose(c);
        MainSceneUi.Compose(c);
        ComposeFader(c);
    }

    private static void ComposeFader(SceneComposer c)
    {
        var root = c.CreateObject<RectNode>("SceneFader");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = FaderSortOrder;
        canvas.MatchWidthOrHeight = CanvasMatchWidthOrHeight;
        Stretch(root);

        var cover = c.CreateObject<RectNode>("BlackScreen", root.Node);
        Stretch(cover);
        var image = cover.AddComponent<Image>();
        image.Color = CoverColor;

        var textGroup = c.CreateObject<RectNode>("LoadingTextCanvas", cover.Node);
        Stretch(textGroup);
        var group = textGroup.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var textObject = c.CreateObject<RectNode>("LoadingText", textGroup.Node);
        Place(textObject, new Vector2(0.5f, 0.5f), LoadingTextPosition, LoadingTextSize);
        var label = textObject.AddComponent<Label>();
        label.FontSize = LoadingFontSize;
        label.Color = LoadingTextColor;
        label.Bold = true;
        label.Alignment = Alignment.Center;
        label.Text = LoadingTextStr;

        var animation = cover.AddComponent<FaderBlackScreenAnimation>();
        animation.fadeTime = FadeTime;
        animation.fadeEase = FadeEase;
        animation.fadeImage = image;
        animation.loadingTextCanvas = group;
        animation.loadingText = label;
        animation.loadingTextStr = LoadingTextStr;
        animation.dotsSpeed = DotsSpeed;

        // The controller's canvas group comes with it and covers the whole cover's subtree.
        var fader = root.AddComponent<SceneFaderContoller>();
        fader.androidFader = animation;
        fader.iosFader = animation;
    }

    private static void Stretch(SceneObject obj)
    {
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void Place(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
