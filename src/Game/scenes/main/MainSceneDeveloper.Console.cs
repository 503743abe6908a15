/*
 * Builds three developer tools as UI nodes: the prompt that asks for an access code, the log
 * console, and the corner toggle that opens the console. Each Compose method creates its objects
 * through the class's shared helpers and MainSceneUi, then stores them in the fields of a
 * component on the canvas object. The prompt and the console deactivate only their content as the
 * last step, so they start hidden while the object holding the component stays active. The enabler
 * and the access panel are returned to the caller; the console is only added to the scene.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.DeveloperUtilities;

/// <summary>The access prompt in front of the tools, the debug console's opener and the console itself.</summary>
public static partial class MainSceneDeveloper
{
    public const string AccessTitle = "Developer access";
    public const string AccessHint = "Type the access code";
    public const string CodePlaceholder = "Code";
    public const string LoginCaption = "Log in";
    public const string CloseCaption = "Close";

    /// <summary>Longer than any sensible code, short enough for the field.</summary>
    public const int CodeCharacterLimit = 32;

    /// <summary>
    /// Offsets for the prompt run from the card's centre with y upward, so this height leaves 350
    /// above and below.
    /// </summary>
    public static readonly Vector2 AccessCardSize = new(860f, 700f);
    public const float AccessTitleY = 240f;
    public const float AccessHintY = 130f;
    public const float CodeFieldY = 10f;
    public static readonly Vector2 CodeFieldSize = new(600f, 140f);
    public const float AccessButtonsY = -200f;
    public static readonly Vector2 AccessButtonSize = new(360f, 140f);
    /// <summary>
    /// Buttons 360 wide centred at -200 and 200 leave a gap of 40 between them, and their outer
    /// edges at 380 stay inside the card's half width of 430.
    /// </summary>
    public const float AccessButtonOffset = 200f;

    public const string ConsoleTitle = "Debug console";
    public const string ClearCaption = "Clear";

    /// <summary>Rows of log lines the console shows at once.</summary>
    public const int ConsoleRows = 26;

    /// <summary>
    /// Serves as both the height of a row and the step between rows, so the rows touch without
    /// overlapping.
    /// </summary>
    public const float ConsoleRowHeight = 48f;
    public const float ConsoleFontSize = 30f;
    public const float ConsoleTitleFontSize = 56f;
    public static readonly Vector2 ConsoleCardSize = new(1020f, 1640f);
    public static readonly Vector2 ConsoleCardPosition = new(0f, 40f);
    public const float ConsoleInset = 36f;
    public const float ConsoleTitleY = 755f;
    /// <summary>
    /// The centre of the first row, not its upper edge. With 26 rows of 48 the last centre is 690 -
    /// 25 * 48 = -510 and its lower edge -534, clear of the buttons, which begin at -720 + 65 =
    /// -655. Recheck this when changing the row count or height.
    /// </summary>
    public const float ConsoleRowsTop = 690f;
    public const float ConsoleButtonsY = -720f;
    public static readonly Vector2 ConsoleButtonSize = new(300f, 130f);
    public const float ConsoleButtonOffset = 170f;
    public static readonly Vector2 ConsoleStatusSize = new(360f, 56f);
    public static readonly Color ConsoleCardColor = new(0.05f, 0.07f, 0.12f, 0.92f);
    public static readonly Color ConsoleTitleColor = Color.White;
    public static readonly Color ConsoleStatusColor = new(0.62f, 0.67f, 0.76f, 1f);
    public static readonly Color ConsoleDebugColor = new(0.55f, 0.6f, 0.68f, 1f);
    public static readonly Color ConsoleInfoColor = new(0.93f, 0.95f, 0.98f, 1f);
    public static readonly Color ConsoleWarningColor = new(1f, 0.8f, 0.25f, 1f);
    public static readonly Color ConsoleErrorColor = new(1f, 0.42f, 0.38f, 1f);
    public static readonly Color ConsoleButtonColor = new(0.25f, 0.3f, 0.44f, 1f);

    /// <summary>The log opener has no panel of its own: its toggle shows the console.</summary>
    private static DebugConsoleEnabler ComposeConsoleEnabler(World world, RectNode canvas)
    {
        // The canvas object must already carry a Canvas, since the lookup below assumes one. Slot
        // 2 puts the toggle two steps of 132 to the right of the corner row's first place.
        var enabler = canvas.Owner.AddComponent<DebugConsoleEnabler>();
        enabler.canvas = canvas.Owner.GetComponent<Canvas>()!;
        enabler.toggleConsole = ToolToggle(world, canvas, "DebugConsoleToggle", ConsoleToggleCaption, 2);
        return enabler;
    }

    private static AccessPanel ComposeAccessPanel(SceneComposer c)
    {
        var world = c.World;
        var root = c.CreateObject<RectNode>("AccessCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = AccessSortOrder;
        canvas.FitInside = MainScene.CanvasFitsInside;
        var card = Card(world, (RectNode)root.Node, "AccessPanelContent", AccessCardSize, AccessTitle, AccessTitleY);
        var hint = Info(world, card, "AccessHint", AccessHintY);
        hint.Text = AccessHint;

        var access = root.AddComponent<AccessPanel>();
        // Card returns the inner card, whose parent is the dimmed backdrop. Taking the parent as
        // content makes the backdrop show and hide together with the card.
        access.content = card.Parent!.Owner;
        access.hintText = hint;
        access.passwordInputField = Field(world, card, "PasswordInputField", CodePlaceholder, new Vector2(0f, CodeFieldY), CodeFieldSize);
        access.passwordInputField.IsPassword = true;
        access.passwordInputField.CharacterLimit = CodeCharacterLimit;
        access.loginButton = ToolButton(world, card, "LoginButton", LoginCaption, new Vector2(-AccessButtonOffset, AccessButtonsY), AccessButtonSize, MainSceneUi.WinColor);
        access.closeButton = ToolButton(world, card, "CloseButton", CloseCaption, new Vector2(AccessButtonOffset, AccessButtonsY), AccessButtonSize, ToolColor);
        // The code is read once, during composition, from sources given as arguments: the data
        // folder, an environment lookup and the log.
        access.UseAccessCode(DeveloperAccessCode.Read(world.App.DataFolder, Environment.GetEnvironmentVariable, world.Log));
        access.content.SetActive(false);
        return access;
    }

    private static void ComposeDebugConsole(SceneComposer c)
    {
        var world = c.World;
        var root = c.CreateObject<RectNode>("DebugConsoleOverlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = ConsoleSortOrder;
        canvas.FitInside = MainScene.CanvasFitsInside;

        // This panel has no dimmed backdrop, unlike the cards made by Card, so only the console
        // card itself is set to catch presses.
        var panel = MainSceneUi.Rect(world, "DebugConsolePanel", (RectNode)root.Node, MainSceneUi.Centre, ConsoleCardPosition, ConsoleCardSize);
        var card = MainSceneUi.Raised(world, "DebugConsoleCard", panel, MainSceneUi.CardSprite, ConsoleCardColor, MainSceneUi.Centre, Vector2.Zero, ConsoleCardSize);
        card.RaycastTarget = true;
        var cardRect = (RectNode)card.Node;
        // The title gives up the status text's width, 800 - 360 = 440, and moves left by half of
        // that, 180, so its left edge stays at -400 and its right edge ends at 40.
        var title = MainSceneUi.Text(world, "DebugConsoleTitle", cardRect, ConsoleTitle, ConsoleTitleFontSize, ConsoleTitleColor, MainSceneUi.Centre, new Vector2(-ConsoleStatusSize.X / 2f, ConsoleTitleY), TitleSize - new Vector2(ConsoleStatusSize.X, 0f));
        title.Alignment = Alignment.Left;

        var console = root.AddComponent<DebugConsolePanel>();
        console.content = panel.Owner;
        // The centre works out as 510 - 36 - 180 = 294, which puts the right edge at 474, level
        // with the right edge of the log rows.
        console.statusText = MainSceneUi.Text(world, "DebugConsoleStatus", cardRect, "", ConsoleFontSize, ConsoleStatusColor, MainSceneUi.Centre, new Vector2(ConsoleCardSize.X / 2f - ConsoleInset - ConsoleStatusSize.X / 2f, ConsoleTitleY), ConsoleStatusSize);
        console.statusText.Alignment = Alignment.Right;
        console.statusText.Bold = false;

        var rowSize = new Vector2(ConsoleCardSize.X - 2f * ConsoleInset, ConsoleRowHeight);
        for (var i = 0; i < ConsoleRows; i++)
        {
            var row = MainSceneUi.Text(world, "Line " + (i + 1), cardRect, "", ConsoleFontSize, ConsoleInfoColor, MainSceneUi.Centre, new Vector2(0f, ConsoleRowsTop - i * ConsoleRowHeight), rowSize);
            row.Alignment = Alignment.Left;
            row.Bold = false;
            // A wrapped line would spill into the next row, as there is no space between them.
            row.WordWrap = false;
            console.lines.Add(row);
        }

        console.clearButton = ToolButton(world, cardRect, "DebugConsoleClear", ClearCaption, new Vector2(-ConsoleButtonOffset, ConsoleButtonsY), ConsoleButtonSize, ConsoleButtonColor);
        console.closeButton = ToolButton(world, cardRect, "DebugConsoleClose", CloseCaption, new Vector2(ConsoleButtonOffset, ConsoleButtonsY), ConsoleButtonSize, ConsoleButtonColor);
        console.debugColor = ConsoleDebugColor;
        console.infoColor = ConsoleInfoColor;
        console.warningColor = ConsoleWarningColor;
        console.errorColor = ConsoleErrorColor;
        panel.Owner.SetActive(false);
    }
}
