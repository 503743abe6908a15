using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>The win screens: three stars, then the reward (or the offer) and the way on to the next level.</summary>
public static partial class MainSceneUi
{
    public const string WinTitle = "Victory!";
    public const string ContinueCaption = "Continue";

    public const int StarsShown = 3;
    public const float SideStarSize = 170f;
    public const float MiddleStarSize = 220f;
    public static readonly Vector2 SideStarOffset = new(220f, 190f);
    public static readonly Vector2 MiddleStarPosition = new(0f, 225f);

    /// <summary>How the bot fell, under the continue button.</summary>
    public const float WinCauseFontSize = 50f;
    public static readonly Vector2 WinCausePosition = new(0f, -470f);
    public static readonly Vector2 WinCauseSize = new(800f, 120f);

    /// <summary>The time against the par, in the gap between the reward and the continue button.</summary>
    public const float WinTimeFontSize = 46f;
    public static readonly Vector2 WinTimePosition = new(0f, -188f);
    public static readonly Vector2 WinTimeSize = new(800f, 64f);

    public static readonly Color StarColor = new(1f, 0.78f, 0.18f, 1f);

    public static readonly Sprite StarSprite = GameIcons.Sprite("Star", "star");
    public static readonly Sprite StarSlotSprite = GameIcons.Sprite("StarSlot", "star-slot");
    public static readonly Sprite PlaySprite = GameIcons.Sprite("Play", "play");

    /// <summary>The plain win screen: stars and the continue button, no reward.</summary>
    public static WinUI ComposeWinScreen(World world, RectNode canvas)
    {
        var shell = Shell<WinUI>(world, canvas, "WinScreen", WinTitle, WinColor, out var screen);
        Stars(world, screen, shell);
        screen.continueButton = CardButton(world, screen, shell.Card, "WinContinue", ContinueCaption, PlaySprite, WinColor, MainButtonPosition);
        screen.causeText = WinCause(world, shell, "Win");
        WinTime(world, screen, shell, "Win");
        ReplayRow(world, screen, shell, "Win");
        return screen;
    }

    /// <summary>The win screen the game shows: stars, the reward counting up, then continue.</summary>
    public static GetRewardWinUI ComposeGetRewardWinScreen(World world, RectNode canvas)
    {
        RewardWinCard<GetRewardWinUI>(world, canvas, "RewardWin", out var screen, out var score);
        screen.score = score;
        screen.scoreAnimationDelay = EndScreenRewards.DefaultScoreAnimationDelay;
        return screen;
    }

    /// <summary>The win screen with the tripled offer: continue shows only once the advertisement was watched.</summary>
    public static GetX3RewardWinUI ComposeGetX3RewardWinScreen(World world, RectNode canvas)
    {
        var shell = RewardWinCard<GetX3RewardWinUI>(world, canvas, "X3Win", out var screen, out var score);
        screen.score = score;
        screen.scoreAnimationDelay = EndScreenRewards.DefaultScoreAnimationDelay;
        (screen.rewardButton, screen.noThanksButton) = OfferButtons(world, screen, shell.Card, "X3Win", TripleRewardCaption, AdvertisementSprite);
        screen.noThanksButtonShowDelay = BaseRewardWinUI.DefaultNoThanksButtonShowDelay;
        return screen;
    }

    /// <summary>A win card with its stars, a reward row and the continue button, as both paying win screens have.</summary>
    private static ScreenShell RewardWinCard<T>(World world, RectNode canvas, string name, out T screen, out UILevelScore score)
        where T : WinUI, new()
    {
        var shell = Shell<T>(world, canvas, name + "Screen", WinTitle, WinColor, out screen);
        Stars(world, screen, shell);
        score = RewardRow(world, screen, shell, name, RewardCaption);
        screen.continueButton = CardButton(world, screen, shell.Card, name + "Continue", ContinueCaption, PlaySprite, WinColor, MainButtonPosition);
        WinTime(world, screen, shell, name);
        ReplayRow(world, screen, shell, name);

        // The tripled offer's no-thanks button takes the place under the continue button.
        if (screen is not BaseRewardWinUI)
        {
            screen.causeText = WinCause(world, shell, name);
        }

        return shell;
    }

    /// <summary>The muted line of the time, in the win colour when it is a new best.</summary>
    private static void WinTime(World world, WinUI screen, ScreenShell shell, string name)
    {
        screen.timeText = Text(world, name + "Time", shell.Card, "", WinTimeFontSize, MutedInkColor, Centre, WinTimePosition, WinTimeSize);
        screen.timeColor = MutedInkColor;
        screen.newBestColor = WinColor;
    }

    private static Label WinCause(World world, ScreenShell shell, string name) =>
        Text(world, name + "Cause", shell.Card, "", WinCauseFontSize, MutedInkColor, Centre, WinCausePosition, WinCauseSize);

    private static void Stars(World world, AnimatedPanelsScreenUI screen, ScreenShell shell)
    {
        var stars = shell.Root.AddComponent<StarsUI>();
        stars.starIcon = StarSprite;
        stars.starBackgroundIcon = StarSlotSprite;
        var left = Picture(world, "StarLeft", shell.Card, StarSlotSprite, StarColor, Centre, new Vector2(-SideStarOffset.X, SideStarOffset.Y), new Vector2(SideStarSize, SideStarSize));
        var middle = Picture(world, "StarMiddle", shell.Card, StarSlotSprite, StarColor, Centre, MiddleStarPosition, new Vector2(MiddleStarSize, MiddleStarSize));
        var right = Picture(world, "StarRight", shell.Card, StarSlotSprite, StarColor, Centre, SideStarOffset, new Vector2(SideStarSize, SideStarSize));
        stars.stars.Add(left);
        stars.stars.Add(middle);
        stars.stars.Add(right);
        stars.SetCount(StarsShown);
        foreach (var star in stars.stars)
        {
            AddPanel(screen, star.Node, PartDelay, PartEase);
        }
    }
}
