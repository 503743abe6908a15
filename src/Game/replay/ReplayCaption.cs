using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;

/// <summary>
/// The card across the top of a replay on screen: "Replay" and what decided the level, in the end cards' own
/// words ("Caught by the red bot's blast!"). It is made in the replay's world, the one the window draws.
/// </summary>
public sealed class ReplayCaption
{
    public const string Title = "Replay";
    public const string SkipHint = "Tap or Esc to skip";

    public static readonly Vector2 CardPosition = new(0f, -40f);
    public static readonly Vector2 CardSize = new(1000f, 300f);
    public const float CornerRadius = 48f;
    public static readonly Vector2 TitlePosition = new(0f, -26f);
    public static readonly Vector2 TitleSize = new(920f, 80f);
    public const float TitleFontSize = 64f;
    public static readonly Vector2 TextPosition = new(0f, -108f);
    public static readonly Vector2 TextSize = new(920f, 120f);
    public const float TextFontSize = 52f;
    public static readonly Vector2 HintPosition = new(0f, -232f);
    public static readonly Vector2 HintSize = new(920f, 50f);
    public const float HintFontSize = 36f;

    public static readonly Sprite CardSprite = Sprite.Rounded("ReplayCard", CornerRadius);

    private Label _text = null!;
    private bool _namedDeath;

    public string Text => _text.Text;

    /// <summary>Until a death names the cause: the level's name.</summary>
    public static string ForLevel(ReplayRun run) => run.Level.Name;

    /// <summary>The end card's own line for that death: the lose card's when the player fell, the win card's when a bot did.</summary>
    public static string ForDeath(DeathCause? cause) =>
        cause == null || cause.VictimIsPlayer ? DeathCauseText.ForLoseCard(cause) : DeathCauseText.ForWinCard(cause);

    public static ReplayCaption Compose(World world, string text)
    {
        var previous = World.CurrentOrNull;
        world.MakeCurrent();
        try
        {
            var canvas = MainSceneUi.CreateCanvas(world, "ReplayCaptionCanvas", world.CreateObject("ReplayCaption").Node, ReplayShow.SortOrder);
            var card = MainSceneUi.Rect(world, "ReplayCaptionCard", canvas, MainSceneUi.TopCentre, CardPosition, CardSize);
            MainSceneUi.Raised(world, "ReplayCaptionPlate", card, CardSprite, MainSceneUi.CardColor, MainSceneUi.Centre, Vector2.Zero, CardSize);
            MainSceneUi.Text(world, "ReplayCaptionTitle", card, Title, TitleFontSize, MainSceneUi.LoseColor, MainSceneUi.TopCentre, TitlePosition, TitleSize);
            var caption = new ReplayCaption
            {
                _text = MainSceneUi.Text(world, "ReplayCaptionText", card, text, TextFontSize, MainSceneUi.InkColor, MainSceneUi.TopCentre, TextPosition, TextSize),
            };
            var hint = MainSceneUi.Text(world, "ReplayCaptionHint", card, SkipHint, HintFontSize, MainSceneUi.MutedInkColor, MainSceneUi.TopCentre, HintPosition, HintSize);
            hint.Bold = false;
            return caption;
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>Once the replayed level's deciding death has happened, the caption names it.</summary>
    public void NameDeath(DeathCause? cause)
    {
        if (_namedDeath || cause == null)
        {
            return;
        }

        _namedDeath = true;
        _text.Text = ForDeath(cause);
    }
}
