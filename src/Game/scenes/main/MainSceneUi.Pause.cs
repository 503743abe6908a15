/*
 * Builds the pause card on a canvas of its own and returns the PauseMenu that holds its buttons.
 * The settings parts must be composed first, since the menu takes their panel and keys. The
 * colours of three buttons, the backdrop and the card face are shared with the end screens, so
 * changing them there changes this card as well.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>The pause card: a dimmed backdrop that stops every press to the arena, and four buttons in a column.</summary>
public static partial class MainSceneUi
{
    /// <summary>Over the end screens (20) and the coin counter (25), under the settings card it opens (30).</summary>
    public const int PauseSortOrder = 28;

    public const string PauseTitle = "Paused";
    public const string ResumeCaption = "Resume";
    public const string PauseRestartCaption = "Restart";
    public const string PauseSettingsCaption = "Settings";
    public const string QuitCaption = "Quit";

    public static readonly Vector2 PauseCardSize = new(760f, 900f);
    public static readonly Vector2 PauseTitlePosition = new(0f, 330f);
    public static readonly Vector2 PauseTitleSize = new(600f, 130f);
    public const float PauseTitleFontSize = 92f;
    public static readonly Vector2 PauseButtonSize = new(560f, 130f);
    /// <summary>
    /// The centre of the first button, not its top edge. That edge lies at 235, 30 below the
    /// title's lower edge at 265.
    /// </summary>
    public const float PauseButtonsTop = 170f;
    /// <summary>
    /// From centre to centre: buttons 130 high leave gaps of 30. The fourth ends at y -375, inside
    /// the card's edge at -450, but a fifth would reach -535 and need a taller card.
    /// </summary>
    public const float PauseButtonStep = 160f;

    public static readonly Color PauseSettingsColor = new(0.42f, 0.46f, 0.56f, 1f);

    private static PauseMenu ComposePause(World world, UiFrame ui, SettingsParts settings)
    {
        var root = CreateCanvas(world, "PauseCanvas", ui.Holder.Node, PauseSortOrder);
        var content = Fill(world, "PauseContent", root);
        content.Owner.AddComponent<Image>().Color = BackdropColor;

        var stage = Rect(world, "PauseStage", content, Centre, Vector2.Zero, PauseCardSize);
        // The place is the same in both layouts; the slot is there so that the layout can scale
        // the card with the rest of the UI in a wide window.
        AddSlot(ui.Layout, stage, Centre, Vector2.Zero, Centre, Vector2.Zero);
        Raised(world, "PauseCard", stage, CardSprite, CardColor, Centre, Vector2.Zero, PauseCardSize);
        Text(world, "PauseTitle", stage, PauseTitle, PauseTitleFontSize, InkColor, Centre, PauseTitlePosition, PauseTitleSize);

        var menu = root.Owner.AddComponent<PauseMenu>();
        menu.content = content.Owner;
        menu.resumeButton = PauseButton(world, stage, "ResumeButton", ResumeCaption, WinColor, 0);
        menu.restartButton = PauseButton(world, stage, "PauseRestartButton", PauseRestartCaption, OfferColor, 1);
        menu.settingsButton = PauseButton(world, stage, "PauseSettingsButton", PauseSettingsCaption, PauseSettingsColor, 2);
        menu.quitButton = PauseButton(world, stage, "QuitButton", QuitCaption, LoseColor, 3);
        menu.settings = settings.Panel;
        menu.keys = settings.Keys;

        // Hidden until paused; the menu itself stays active to hear Esc.
        content.Owner.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Rows count down from 0, so row 2 is centred at 170 - 2 * 160 = -150. Two buttons given the
    /// same row would lie on each other. The null leaves out the icon.
    /// </summary>
    private static Button PauseButton(World world, RectNode stage, string name, string caption, Color color, int row) =>
        PushButton(world, name, stage, caption, null, color, Centre, new Vector2(0f, PauseButtonsTop - row * PauseButtonStep), PauseButtonSize);
}
