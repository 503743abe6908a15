/*
 * Composes three lose screens on the shared shell: a plain one, one with a consolation reward and
 * an offer to triple it, and one with a revive offer against a countdown. Each method calls Shell
 * first, which makes the screen component and registers the card as its first panel, then adds its
 * own parts and stores the buttons on the component. Parts registered as panels pop in by
 * themselves; plain texts and pictures arrive with the card they lie on.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>The lose screens: a word of comfort, and the way back into the same level.</summary>
public static partial class MainSceneUi
{
    public const string LoseTitle = "Defeated!";
    public const string LoseMessage = "Caught in the blast! Give it another go.";
    public const string RestartCaption = "Restart";
    public const string ConsolationCaption = "Consolation";
    public const string ReviveTitle = "Revive?";
    public const string ReviveCaption = "Revive";
    public const string PlayOnCaption = "Play on";
    public const string ReviveMessage = "Carry on from where you fell, before the time runs out.";
    /// <summary>
    /// Lower than MessagePosition because the timer bar takes that space. The bar ends at y -2 and
    /// this text, 170 high, starts at -25; at -50 it would start at 35 and run across the bar.
    /// </summary>
    public static readonly Vector2 ReviveMessagePosition = new(0f, -110f);

    public const float LoseIconSize = 220f;
    public static readonly Vector2 LoseIconPosition = new(0f, 170f);
    public const float MessageFontSize = 56f;
    /// <summary>
    /// The text spans y 35 to -135, just under the heart, which ends at 60.
    /// </summary>
    public static readonly Vector2 MessagePosition = new(0f, -50f);
    public static readonly Vector2 MessageSize = new(720f, 170f);

    public const float TimerFontSize = 170f;
    public static readonly Vector2 TimerTextPosition = new(0f, 190f);
    public static readonly Vector2 TimerTextSize = new(400f, 220f);
    public static readonly Vector2 TimerBarPosition = new(0f, 20f);
    public static readonly Vector2 TimerBarSize = new(620f, 44f);
    /// <summary>
    /// Half the bar's height of 44, so the ends are full half circles. Change the two together.
    /// </summary>
    public const float TimerBarCornerRadius = 22f;

    public static readonly Color TimerTrackColor = new(0.88f, 0.9f, 0.94f, 1f);

    public static readonly Sprite BrokenHeartSprite = GameIcons.Sprite("BrokenHeart", "heart-broken");
    public static readonly Sprite HeartSprite = GameIcons.Sprite("Heart", "heart");
    public static readonly Sprite TimerBarSprite = Sprite.Rounded("TimerBar", TimerBarCornerRadius);

    /// <summary>The lose screen the game shows: a broken heart, a kind word and the restart button.</summary>
    public static LoseUI ComposeLoseScreen(World world, RectNode canvas)
    {
        // Shell must come before anything that adds a panel: FitToWindow takes panels[0] to be the
        // card and climbs from it to the stage.
        var shell = Shell<LoseUI>(world, canvas, "LoseScreen", LoseTitle, LoseColor, out var screen);
        BrokenHeart(world, screen, shell, "LoseIcon");
        // The default wording; the screen keeps the text as causeText.
        screen.causeText = Text(world, "LoseMessage", shell.Card, LoseMessage, MessageFontSize, MutedInkColor, Centre, MessagePosition, MessageSize);
        screen.restartButton = CardButton(world, screen, shell.Card, "LoseRestart", RestartCaption, RestartSprite, LoseColor, MainButtonPosition);
        ReplayRow(world, screen, shell, "Lose");
        return screen;
    }

    /// <summary>The lose screen with a consolation reward and the tripled offer.</summary>
    public static GetX3RewardLoseUI ComposeGetX3RewardLoseScreen(World world, RectNode canvas)
    {
        var shell = Shell<GetX3RewardLoseUI>(world, canvas, "X3LoseScreen", LoseTitle, LoseColor, out var screen);
        BrokenHeart(world, screen, shell, "X3LoseIcon");
        screen.score = RewardRow(world, screen, shell, "X3Lose", ConsolationCaption);
        screen.scoreAnimationDelay = EndScreenRewards.DefaultScoreAnimationDelay;
        // This button and the offer's reward button below share one position and size, so they
        // would cover each other if both were showing. Move them together.
        screen.restartButton = CardButton(world, screen, shell.Card, "X3LoseRestart", RestartCaption, RestartSprite, LoseColor, MainButtonPosition);
        (screen.rewardButton, screen.noThanksButton) = OfferButtons(world, screen, shell.Card, "X3Lose", TripleRewardCaption, AdvertisementSprite);
        // The declining button is not among the panels, so this delay is set for it separately.
        screen.noThanksButtonShowDelay = BaseRewardLoseUI.DefaultNoThanksButtonShowDelay;
        return screen;
    }

    /// <summary>The lose screen with a revive offer against a countdown.</summary>
    public static ReviveLoseUI ComposeReviveLoseScreen(World world, RectNode canvas)
    {
        var shell = Shell<ReviveLoseUI>(world, canvas, "ReviveScreen", ReviveTitle, LoseColor, out var screen);
        var timerText = Text(world, "ReviveTimerText", shell.Card, "", TimerFontSize, InkColor, Centre, TimerTextPosition, TimerTextSize);
        timerText.WordWrap = false;
        Picture(world, "ReviveTimerTrack", shell.Card, TimerBarSprite, TimerTrackColor, Centre, TimerBarPosition, TimerBarSize);
        // Same sprite, place and size as the track, and made after it, so the bar covers the track
        // exactly when full.
        var bar = Picture(world, "ReviveTimerBar", shell.Card, TimerBarSprite, LoseColor, Centre, TimerBarPosition, TimerBarSize);
        // Filled from the left, the bar loses its right end first: at a quarter it shows the left
        // 155 of its 620 units.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;

        Text(world, "ReviveMessage", shell.Card, ReviveMessage, MessageFontSize, MutedInkColor, Centre, ReviveMessagePosition, MessageSize);

        // On the screen's root and not in its content, so the timer's object stays active when the
        // content is switched off.
        var timer = shell.Root.AddComponent<ReviveTimerUI>();
        timer.timerBar = bar;
        timer.timerText = timerText;
        timer.reviveSeconds = ReviveTimerUI.DefaultReviveSeconds;
        screen.reviveTimerUI = timer;

        // The screen's restartButton is the green "Play on" here, in the same place as the revive
        // button made next.
        screen.restartButton = CardButton(world, screen, shell.Card, "RevivePlayOn", PlayOnCaption, PlaySprite, WinColor, MainButtonPosition);
        (screen.rewardButton, screen.noThanksButton) = OfferButtons(world, screen, shell.Card, "Revive", ReviveCaption, HeartSprite);
        screen.noThanksButtonShowDelay = BaseRewardLoseUI.DefaultNoThanksButtonShowDelay;
        return screen;
    }

    /// <summary>The lose card's heart, in the title's colour, popping in after the card.</summary>
    private static void BrokenHeart(World world, AnimatedPanelsScreenUI screen, ScreenShell shell, string name)
    {
        // Called straight after Shell, so the heart becomes the second panel. The name is passed
        // in to tell the screens' icons apart.
        var icon = Picture(world, name, shell.Card, BrokenHeartSprite, LoseColor, Centre, LoseIconPosition, new Vector2(LoseIconSize, LoseIconSize));
        AddPanel(screen, icon.Node, PartDelay, PartEase);
    }
}
