using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;

/// <summary>The settings card's access options: four switches in two columns between the sound switches and the keys, and the difficulty below them.</summary>
public static partial class MainSceneSettings
{
    public static readonly Vector2 AccessButtonSize = new(410f, 140f);
    public const float AccessColumnOffset = 210f;

    /// <summary>Narrower than a push button's usual margin: the names are long and there is no icon to leave room for.</summary>
    public const float AccessCaptionMargin = 24f;
    public const float AccessRowsTop = 255f;
    public const float AccessRowStep = 155f;

    /// <summary>Two lines, the option's name over its state, in a half-width button.</summary>
    public const float AccessFontSize = 40f;

    public static Color AccessButtonColor => MainSceneUi.OfferColor;

    /// <summary>The switches' component lives on the card's canvas, which is always on, so the captions are right before the card first opens.</summary>
    private static AccessSettingsUI ComposeAccess(World world, RectNode panel, RectNode root)
    {
        var access = root.Owner.AddComponent<AccessSettingsUI>();
        access.safeColoursButton = AccessButton(world, panel, "SafeColoursButton", 0, out access.safeColours);
        access.reducedMotionButton = AccessButton(world, panel, "ReducedMotionButton", 1, out access.reducedMotion);
        access.textSizeButton = AccessButton(world, panel, "TextSizeButton", 2, out access.textSize);
        access.dangerPreviewButton = AccessButton(world, panel, "DangerPreviewButton", 3, out access.dangerPreview);
        return access;
    }

    /// <summary>The difficulty, a half-width button of its own centred on the row below the access switches.</summary>
    private static void ComposeDifficulty(World world, RectNode panel, RectNode root)
    {
        var ui = root.Owner.AddComponent<DifficultySettingsUI>();
        ui.difficultyButton = HalfButton(world, panel, "DifficultyButton", new Vector2(0f, AccessRowsTop - 2f * AccessRowStep), out ui.difficulty);
    }

    private static Button AccessButton(World world, RectNode panel, string name, int index, out Label caption)
    {
        var position = new Vector2(index % 2 == 0 ? -AccessColumnOffset : AccessColumnOffset, AccessRowsTop - index / 2 * AccessRowStep);
        return HalfButton(world, panel, name, position, out caption);
    }

    private static Button HalfButton(World world, RectNode panel, string name, Vector2 position, out Label caption)
    {
        var button = MainSceneUi.PushButton(world, name, panel, " ", null, AccessButtonColor, MainSceneUi.Centre, position, AccessButtonSize);
        caption = button.Node.Find(name + "Face")!.Find(name + "Caption")!.Owner.GetComponent<Label>()!;
        caption.FontSize = AccessFontSize;
        ((RectNode)caption.Node).SizeDelta = new Vector2(AccessButtonSize.X - 2f * AccessCaptionMargin, AccessButtonSize.Y);
        return button;
    }
}
