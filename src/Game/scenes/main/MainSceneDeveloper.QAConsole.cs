using System.Globalization;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.DeveloperUtilities;

/// <summary>The QA console's card, the tools' toggle buttons in the bottom-left corner, and the frame-rate counter.</summary>
public static partial class MainSceneDeveloper
{
    public const string QAToggleCaption = "QA";
    public const string TesterToggleCaption = "Perf";
    public const string ConsoleToggleCaption = "Log";

    /// <summary>A thousand coins a press: enough to try any price in a couple of presses.</summary>
    public const int CoinAmount = 1000;

    public const string QATitle = "QA Console";
    public const string LevelPlaceholder = "Level";
    public const string LoadLevelCaption = "Load level";
    public const string ClearCoinsCaption = "Clear coins";
    public const string WinCaption = "Win";
    public const string LoseCaption = "Lose";
    public const string FpsCaption = "FPS counter";

    /// <summary>Room for the largest level number a 32-bit count can hold, with a sign and blanks around it.</summary>
    public const int LevelCharacterLimit = 14;

    public static readonly Vector2 BottomLeft = Vector2.Zero;

    /// <summary>
    /// The toggles stand in a row in the bottom-left corner, beside the bomb button and under everything a tool
    /// opens, so each stays in reach to close its tool again.
    /// </summary>
    public const float ToggleSide = 120f;
    public static readonly Vector2 ToggleSize = new(ToggleSide, ToggleSide);
    public const float ToggleGap = 12f;
    public const float ToggleStep = ToggleSide + ToggleGap;
    public const float ToggleFontSize = 44f;

    public static readonly Color ToolColor = new(0.2f, 0.24f, 0.36f, 1f);
    public static readonly Color ToolTextColor = Color.White;
    public const float ToolFontSize = 56f;

    public static readonly Vector2 QACardSize = new(940f, 1240f);
    public const float CardTitleFontSize = 80f;
    public const float InfoFontSize = 40f;
    public static readonly Vector2 TitleSize = new(800f, 120f);
    public static readonly Vector2 RowButtonSize = new(400f, 130f);
    public static readonly Vector2 WideButtonSize = new(824f, 130f);
    public static readonly Vector2 InfoSize = new(824f, 56f);
    public const float RowButtonOffset = 212f;
    public const float FieldFontSize = 60f;
    public static readonly Color FieldColor = new(0.92f, 0.94f, 0.97f, 1f);

    // Rows from the card's centre, top to bottom.
    public const float QATitleY = 530f;
    public const float LevelRowY = 380f;
    public const float SceneNameY = 270f;
    public const float SceneNumberY = 210f;
    public const float BuildVersionY = 150f;
    public const float CoinsRowY = 20f;
    public const float EndRowY = -140f;
    public const float FpsRowY = -300f;
    public const float MenuRowY = -460f;

    /// <summary>
    /// The counter sits in the bottom-left corner above the tools' toggles: nothing of the HUD is there in a tall
    /// window or a wide one (where the bomb button takes the bottom-right corner).
    /// </summary>
    public static readonly Vector2 FpsSize = new(260f, 80f);
    public static readonly Vector2 FpsPosition = new(MainSceneUi.HudMargin, MainSceneUi.HudMargin + ToggleSide + MainSceneUi.HudGap);
    public const float FpsFontSize = 48f;
    public static readonly Color FpsBackColor = new(0.04f, 0.06f, 0.12f, 0.55f);
    public static readonly Color FpsTextColor = Color.White;

    private static SceneObject ComposeFpsCounter(World world, SceneObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = FpsSortOrder;
        canvas.FitInside = MainScene.CanvasFitsInside;
        var back = MainSceneUi.Picture(world, "FPSCounterBack", root.Node, MainSceneUi.PillSprite, FpsBackColor, BottomLeft, FpsPosition, FpsSize);
        var label = MainSceneUi.Text(world, "FPSCounter", back.Node, "", FpsFontSize, FpsTextColor, MainSceneUi.Centre, Vector2.Zero, FpsSize);
        label.WordWrap = false;
        label.Owner.AddComponent<FPSCounter>().Validate();

        // The QA console switches the whole counter, its backdrop with it; it starts hidden.
        back.Owner.SetActive(false);
        return back.Owner;
    }

    private static QAConsole ComposeQAConsole(World world, RectNode canvas, SceneObject fps)
    {
        var qa = canvas.Owner.AddComponent<QAConsole>();
        qa.canvas = canvas.Owner.GetComponent<Canvas>()!;
        var card = Card(world, canvas, "QAConsolePanel", QACardSize, QATitle, QATitleY);
        qa.content = card.Parent!.Owner;
        qa.toggleConsole = ToolToggle(world, canvas, "QAConsoleToggle", QAToggleCaption, 0);

        qa.levelInputField = Field(world, card, "LevelInputField", LevelPlaceholder, new Vector2(-RowButtonOffset, LevelRowY), RowButtonSize);
        qa.levelInputField.CharacterLimit = LevelCharacterLimit;
        qa.loadLevelButton = ToolButton(world, card, "LoadLevelButton", LoadLevelCaption, new Vector2(RowButtonOffset, LevelRowY), RowButtonSize, MainSceneUi.OfferColor);
        qa.levelNameText = Info(world, card, "SceneNameText", SceneNameY);
        qa.levelNumberText = Info(world, card, "SceneNumberText", SceneNumberY);
        qa.buildVersionText = Info(world, card, "BuildVersionText", BuildVersionY);

        qa.coinAmount = CoinAmount;
        var add = string.Format(CultureInfo.InvariantCulture, "+{0} coins", CoinAmount);
        qa.addCoinsButton = ToolButton(world, card, "AddCoinsButton", add, new Vector2(-RowButtonOffset, CoinsRowY), RowButtonSize, MainSceneUi.CoinColor);
        qa.removeCoinsButton = ToolButton(world, card, "ClearCoinsButton", ClearCoinsCaption, new Vector2(RowButtonOffset, CoinsRowY), RowButtonSize, ToolColor);
        qa.winLevelButton = ToolButton(world, card, "WinLevelButton", WinCaption, new Vector2(-RowButtonOffset, EndRowY), RowButtonSize, MainSceneUi.WinColor);
        qa.loseLevelButton = ToolButton(world, card, "LoseLevelButton", LoseCaption, new Vector2(RowButtonOffset, EndRowY), RowButtonSize, MainSceneUi.LoseColor);
        qa.showFPSButton = ToolButton(world, card, "ShowFPSButton", FpsCaption, new Vector2(0f, FpsRowY), WideButtonSize, ToolColor);
        qa.FPSCounter = fps;

        // The caption names the next press's effect: the screens are showing at start.
        qa.toggleMenuUIButton = ToolButton(world, card, "ToggleMenuUIButton", QAConsole.HideUICaption, new Vector2(0f, MenuRowY), WideButtonSize, ToolColor);
        qa.toggleMenuUIText = qa.toggleMenuUIButton.Owner.GetComponentInChildren<Label>(includeInactive: true)!;
        qa.content.SetActive(false);
        return qa;
    }

    /// <summary>The <paramref name="slot"/>-th toggle from the left of the corner row; made after its tool's panel, so it lies on top.</summary>
    private static Button ToolToggle(World world, RectNode canvas, string name, string caption, int slot)
    {
        var position = new Vector2(MainSceneUi.HudMargin + slot * ToggleStep, MainSceneUi.HudMargin);
        var button = ToolButton(world, canvas, name, caption, position, ToggleSize, ToolColor, BottomLeft);
        button.Owner.GetComponentInChildren<Label>(includeInactive: true)!.FontSize = ToggleFontSize;
        return button;
    }

    private static Button ToolButton(World world, RectNode parent, string name, string caption, Vector2 position, Vector2 size, Color color) =>
        ToolButton(world, parent, name, caption, position, size, color, MainSceneUi.Centre);

    private static Button ToolButton(World world, RectNode parent, string name, string caption, Vector2 position, Vector2 size, Color color, Vector2 anchor)
    {
        var holder = MainSceneUi.Rect(world, name, parent, anchor, position, size);
        var face = MainSceneUi.Raised(world, name + "Face", holder, MainSceneUi.ButtonSprite, color, MainSceneUi.Centre, Vector2.Zero, size);
        face.RaycastTarget = true;
        var button = holder.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = MainSceneUi.Text(world, name + "Caption", face.Node, caption, ToolFontSize, ToolTextColor, MainSceneUi.Centre, Vector2.Zero, size);
        label.WordWrap = false;
        return button;
    }

    /// <summary>A card over a dimmed backdrop that also keeps presses off the game; returns the card.</summary>
    private static RectNode Card(World world, RectNode parent, string name, Vector2 size, string title, float titleY)
    {
        var backdrop = MainSceneUi.Fill(world, name, parent);
        backdrop.Owner.AddComponent<Image>().Color = MainSceneUi.BackdropColor;
        var card = MainSceneUi.Raised(world, name + "Card", backdrop, MainSceneUi.CardSprite, MainSceneUi.CardColor, MainSceneUi.Centre, Vector2.Zero, size);
        card.RaycastTarget = true;
        MainSceneUi.Text(world, name + "Title", card.Node, title, CardTitleFontSize, MainSceneUi.InkColor, MainSceneUi.Centre, new Vector2(0f, titleY), TitleSize);
        return (RectNode)card.Node;
    }

    private static Label Info(World world, RectNode card, string name, float y)
    {
        var label = MainSceneUi.Text(world, name, card, "", InfoFontSize, MainSceneUi.MutedInkColor, MainSceneUi.Centre, new Vector2(0f, y), InfoSize);
        label.Bold = false;
        label.WordWrap = false;
        return label;
    }

    /// <summary>A one-line text field on a pale pill, with a grey placeholder until something is typed.</summary>
    private static InputField Field(World world, RectNode parent, string name, string placeholder, Vector2 position, Vector2 size)
    {
        var rect = MainSceneUi.Rect(world, name, parent, MainSceneUi.Centre, position, size);
        var back = rect.Owner.AddComponent<Image>();
        back.Sprite = MainSceneUi.PillSprite;
        back.Color = FieldColor;
        var field = rect.Owner.AddComponent<InputField>();
        var hint = MainSceneUi.Text(world, name + "Placeholder", rect, placeholder, FieldFontSize, MainSceneUi.MutedInkColor, MainSceneUi.Centre, Vector2.Zero, size);
        hint.Bold = false;
        var text = MainSceneUi.Text(world, name + "Text", rect, "", FieldFontSize, MainSceneUi.InkColor, MainSceneUi.Centre, Vector2.Zero, size);
        text.WordWrap = false;
        field.Placeholder = hint;
        field.TextLabel = text;
        return field;
    }
}
