using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// What every end screen shares: a dimmed backdrop that keeps presses off the arena, a raised card that pops in,
/// a title in the screen's colour, and buttons and a reward row placed the same way on every card.
/// </summary>
public static partial class MainSceneUi
{
    public const float ScreenFadeTime = 0.35f;
    public const float CardDelay = 0.1f;
    public const float PartDelay = 0.12f;
    public const float PartAppearTime = 0.45f;
    public const Ease CardEase = Ease.OutBack;
    public const Ease PartEase = Ease.OutBack;

    public static readonly Vector2 CardSize = new(880f, 1060f);
    public static readonly Vector2 CardPosition = new(0f, -40f);
    public const float CardCornerRadius = 72f;
    public const float TitleFontSize = 104f;
    public static readonly Vector2 TitleSize = new(800f, 150f);
    public static readonly Vector2 TitlePosition = new(0f, 410f);

    public static readonly Vector2 MainButtonSize = new(620f, 170f);
    public static readonly Vector2 MainButtonPosition = new(0f, -300f);
    public static readonly Vector2 NoThanksSize = new(440f, 120f);
    public static readonly Vector2 NoThanksPosition = new(0f, -450f);
    public const float NoThanksFontSize = 56f;

    public const float RewardCaptionFontSize = 52f;
    public static readonly Vector2 RewardCaptionPosition = new(0f, 40f);
    public static readonly Vector2 RewardRowPosition = new(0f, -80f);
    public static readonly Vector2 RewardRowSize = new(560f, 150f);
    public const float RewardCoinSize = 120f;
    public const float RewardFontSize = 110f;

    /// <summary>Coins are whole: the reward counts up and lands as "100", not "100.0".</summary>
    public const string RewardTextFormat = "F0";

    public const string RewardCaption = "Reward";
    public const string NoThanksCaption = "No, thanks";
    public const string TripleRewardCaption = "Get x3";

    public static readonly Color BackdropColor = new(0.04f, 0.06f, 0.12f, 0.6f);
    public static readonly Color CardColor = Color.White;
    public static readonly Color WinColor = new(0.27f, 0.74f, 0.38f, 1f);
    public static readonly Color LoseColor = new(0.95f, 0.4f, 0.3f, 1f);
    public static readonly Color OfferColor = new(0.26f, 0.55f, 1f, 1f);

    public static readonly Sprite CardSprite = Sprite.Rounded("Card", CardCornerRadius);
    public static readonly Sprite AdvertisementSprite = GameIcons.Sprite("Advertisement", "play");

    /// <summary>The pieces of one end screen, as the composition fills them in.</summary>
    private readonly record struct ScreenShell(SceneObject Root, RectNode Card);

    /// <summary>
    /// The screen's object (its alpha group, the screen component and anything that must outlive a hidden
    /// screen) with its content below: backdrop, card and title. The card is the first panel to pop in.
    /// </summary>
    private static ScreenShell Shell<T>(World world, RectNode canvas, string name, string title, Color accent, out T screen)
        where T : AnimatedPanelsScreenUI, new()
    {
        var root = Fill(world, name, canvas);
        var content = Fill(world, name + "Content", root);
        var backdrop = content.Owner.AddComponent<Image>();
        backdrop.Color = BackdropColor;

        // The card stands on a stage the HUD's layout can grow in a wide window; the card's own scale is the pop-in's.
        var stage = Rect(world, name + "Stage", content, Centre, Vector2.Zero, CardSize);
        var card = Rect(world, name + "Card", stage, Centre, CardPosition, CardSize);
        Raised(world, name + "CardFace", card, CardSprite, CardColor, Centre, Vector2.Zero, CardSize);
        Text(world, name + "Title", card, title, TitleFontSize, accent, Centre, TitlePosition, TitleSize);

        screen = root.Owner.AddComponent<T>();
        screen.Validate();
        screen.content = content.Owner;
        screen.hideOnInit = true;
        screen.fadeTime = ScreenFadeTime;
        AddPanel(screen, card, CardDelay, CardEase);
        return new ScreenShell(root.Owner, card);
    }

    /// <summary>Lets the layout grow the screen's card with the rest of the UI in a wide window; returns the screen.</summary>
    public static T FitToWindow<T>(HudLayout layout, T screen) where T : AnimatedPanelsScreenUI
    {
        var stage = screen.panels[0].elementTransform.Parent!;
        AddSlot(layout, stage, Centre, Vector2.Zero, Centre, Vector2.Zero);
        return screen;
    }

    private static void AddPanel(AnimatedPanelsScreenUI screen, Node node, float delay, Ease ease) =>
        screen.panels.Add(new UIElementAppearData
        {
            elementTransform = node,
            startValue = UIElementAppearData.DefaultStartValue,
            endValue = UIElementAppearData.DefaultEndValue,
            appearElementTime = PartAppearTime,
            appearElementDelay = delay,
            appearElementEase = ease,
        });

    /// <summary>A button on the card that pops in after what came before it.</summary>
    private static Button CardButton(World world, AnimatedPanelsScreenUI screen, RectNode card, string name, string caption, Sprite? icon, Color color, Vector2 position)
    {
        var button = PushButton(world, name, card, caption, icon, color, Centre, position, MainButtonSize);
        AddPanel(screen, button.Node, PartDelay, PartEase);
        return button;
    }

    /// <summary>
    /// The offer's pair: the loud button that asks for the advertisement, in the main button's place, and the quiet
    /// one below it that declines.
    /// </summary>
    private static (Button Reward, Button NoThanks) OfferButtons(World world, AnimatedPanelsScreenUI screen, RectNode card, string name, string caption, Sprite icon) =>
        (CardButton(world, screen, card, name + "Reward", caption, icon, OfferColor, MainButtonPosition),
            TextButton(world, name + "NoThanks", card, NoThanksCaption, NoThanksFontSize, MutedInkColor, Centre, NoThanksPosition, NoThanksSize));

    /// <summary>
    /// The reward row: a caption, the coin the reward flies from, and the counting number. The counter's component
    /// goes on the screen's own object, outside the content, so a count-up still in its delay survives the screen
    /// being switched off by a quick continue, and the reward is still paid.
    /// </summary>
    private static UILevelScore RewardRow(World world, AnimatedPanelsScreenUI screen, ScreenShell shell, string name, string caption)
    {
        Text(world, name + "RewardCaption", shell.Card, caption, RewardCaptionFontSize, MutedInkColor, Centre, RewardCaptionPosition, new Vector2(RewardRowSize.X, RewardCaptionFontSize * 1.4f));
        var row = Rect(world, name + "RewardRow", shell.Card, Centre, RewardRowPosition, RewardRowSize);
        var coin = Picture(world, name + "RewardCoin", row, CoinSprite, CoinColor, new Vector2(0f, 0.5f), new Vector2(RewardCoinSize * 0.5f, 0f), new Vector2(RewardCoinSize, RewardCoinSize));
        ((RectNode)coin.Node).Pivot = Centre;
        var textLeft = RewardCoinSize + ButtonIconGap;
        var number = Text(world, name + "RewardText", row, "", RewardFontSize, InkColor, new Vector2(0f, 0.5f), new Vector2(textLeft, 0f), new Vector2(RewardRowSize.X - textLeft, RewardRowSize.Y));
        number.WordWrap = false;
        AddPanel(screen, row, PartDelay, PartEase);

        var score = shell.Root.AddComponent<UILevelScore>();
        score.scoreText = number;
        score.scoreImage = coin.Node;
        score.scoreTextFormat = RewardTextFormat;
        score.scoreAnimationTime = UILevelScore.DefaultScoreAnimationTime;
        return score;
    }
}
