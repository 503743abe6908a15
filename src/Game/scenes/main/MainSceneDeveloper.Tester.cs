using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.DeveloperUtilities;

/// <summary>
/// The performance tester's card: a column of switches the tester builds at start and the resolution slider.
/// The card stands at the left and lets the arena show beside and through it, so a switch's effect can be seen.
/// </summary>
public static partial class MainSceneDeveloper
{
    public const string TesterTitle = "Performance";
    public const float TesterFontSize = 48f;

    public static readonly Vector2 TesterCardSize = new(620f, 1560f);
    public static readonly Vector2 TesterCardPosition = new(MainSceneUi.HudMargin, 0f);
    public static readonly Color TesterCardColor = new(1f, 1f, 1f, 0.82f);
    public const float TesterTitleY = 705f;

    public static readonly Vector2 SwitchSize = new(540f, 120f);
    public const float SwitchSpacing = 12f;

    /// <summary>Room for nine switches: shadows, sky, post-processing and its three effects, the features and their two.</summary>
    public static readonly Vector2 SwitchesSize = new(540f, 9f * 120f + 8f * SwitchSpacing);
    /// <summary>From the card's top edge, below the title.</summary>
    public const float SwitchesTopInset = 150f;

    public const float ResolutionTextY = -615f;
    public const float SliderY = -700f;
    public static readonly Vector2 SliderSize = new(500f, 56f);
    public const float SliderHandleSize = 96f;
    public const float SliderMin = 1f;
    public const float SliderMax = PerfomanceTester.SliderSteps;
    public static readonly Color SliderTrackColor = new(0.82f, 0.85f, 0.9f, 1f);
    public static readonly Color SwitchTextColor = MainSceneUi.InkColor;

    private static PerfomanceTester ComposeTester(World world, RectNode canvas, Light? light, PostProcessVolume volume)
    {
        var tester = canvas.Owner.AddComponent<PerfomanceTester>();
        tester.canvas = canvas.Owner.GetComponent<Canvas>()!;

        // No backdrop here: the point is to watch the arena change.
        var panel = MainSceneUi.Rect(world, "PerfomanceTesterPanel", canvas, new Vector2(0f, 0.5f), TesterCardPosition, TesterCardSize);
        var card = MainSceneUi.Raised(world, "PerfomanceTesterCard", panel, MainSceneUi.CardSprite, TesterCardColor, MainSceneUi.Centre, Vector2.Zero, TesterCardSize);
        card.RaycastTarget = true;
        MainSceneUi.Text(world, "PerfomanceTesterTitle", card.Node, TesterTitle, CardTitleFontSize, MainSceneUi.InkColor, MainSceneUi.Centre, new Vector2(0f, TesterTitleY), TitleSize);
        tester.content = panel.Owner;
        tester.toggleConsole = ToolToggle(world, canvas, "PerfomanceTesterToggle", TesterToggleCaption, 1);

        var holder = MainSceneUi.Rect(world, "PerfomanceTesterButtons", card.Node, MainSceneUi.TopCentre, new Vector2(0f, -SwitchesTopInset), SwitchesSize);
        var column = holder.Owner.AddComponent<LayoutColumn>();
        column.Spacing = SwitchSpacing;
        column.ControlChildWidth = false;
        column.ControlChildHeight = false;
        tester.buttonsHolder = holder;
        tester.perfomanceTesterButtonTemplate = new Template<PerfomanceTesterButton>(world, SwitchTemplate);

        tester.resolutionText = MainSceneUi.Text(world, "ResolutionText", card.Node, PerfomanceTester.ResolutionPrefix + "1", TesterFontSize, MainSceneUi.InkColor, MainSceneUi.Centre, new Vector2(0f, ResolutionTextY), SwitchSize);
        tester.resolutionSlider = ResolutionSlider(world, (RectNode)card.Node);
        tester.directionalLight = light;
        tester.postProcessingVolume = volume;
        tester.forwardRendererData = world.RenderPipeline.Renderer;
        panel.Owner.SetActive(false);
        return tester;
    }

    /// <summary>One switch: a rounded face that takes the press and the state colour, its caption on it.</summary>
    private static SceneObject SwitchTemplate(World world)
    {
        var obj = world.CreateObject<RectNode>("PerfomanceTesterButton");
        var rect = (RectNode)obj.Node;
        rect.SizeDelta = SwitchSize;
        var face = obj.AddComponent<Image>();
        face.Sprite = MainSceneUi.ButtonSprite;
        var caption = MainSceneUi.Text(world, "Caption", rect, "", TesterFontSize, SwitchTextColor, MainSceneUi.Centre, Vector2.Zero, SwitchSize);
        caption.WordWrap = false;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        obj.AddComponent<PerfomanceTesterButton>().Validate();
        return obj;
    }

    /// <summary>Tenths of the starting resolution, from one tenth to all of it; it starts at all of it.</summary>
    private static Slider ResolutionSlider(World world, RectNode card)
    {
        var rect = MainSceneUi.Rect(world, "ResolutionSlider", card, MainSceneUi.Centre, new Vector2(0f, SliderY), SliderSize);
        var track = rect.Owner.AddComponent<Image>();
        track.Sprite = MainSceneUi.PillSprite;
        track.Color = SliderTrackColor;

        var fillArea = MainSceneUi.Fill(world, "FillArea", rect);
        var fill = MainSceneUi.Fill(world, "Fill", fillArea);
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.Sprite = MainSceneUi.PillSprite;
        fillImage.Color = MainSceneUi.OfferColor;
        fillImage.RaycastTarget = false;

        var handleArea = MainSceneUi.Fill(world, "HandleArea", rect);
        var handle = MainSceneUi.Fill(world, "Handle", handleArea);
        handle.SizeDelta = new Vector2(SliderHandleSize, SliderHandleSize - SliderSize.Y);
        var knob = handle.Owner.AddComponent<Image>();
        knob.Sprite = MainSceneUi.RoundSprite;
        knob.Color = MainSceneUi.InkColor;
        knob.RaycastTarget = false;

        var slider = rect.Owner.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.WholeNumbers = true;
        slider.Min = SliderMin;
        slider.Max = SliderMax;
        slider.Value = SliderMax;
        return slider;
    }
}
