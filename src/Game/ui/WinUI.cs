using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>The plain win screen: a celebration and a continue button that goes to the next level.</summary>
public class WinUI : BaseEndScreenUI
{
    public Button continueButton = null!;

    /// <summary>Where the card says how the bot fell; none on a card that does not say.</summary>
    public Label? causeText;

    /// <summary>Where the card sets the time against the level's par; none on a card that does not.</summary>
    public Label? timeText;

    public Color timeColor;
    public Color newBestColor;

    /// <summary>Played, in order, when the screen shows.</summary>
    public List<ParticleEffect> effects = new();

    public override void Init()
    {
        base.Init();
        continueButton.OnClick.AddListener(OnContinueButtonClicked);
    }

    public override void Show()
    {
        base.Show();
        continueButton.Interactable = true;
        if (causeText != null)
        {
            causeText.Text = DeathCauseText.ForWinCard(GameC.Instance.FirstDeath);
        }

        if (timeText != null)
        {
            var outcome = LevelRecords.Instance?.LastOutcome;
            timeText.Text = outcome is { Won: true } ? WinTimeText.For(outcome) : "";
            timeText.Color = outcome is { IsNewBest: true } ? newBestColor : timeColor;
        }

        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Play();
        }
    }

    public override void Hide()
    {
        base.Hide();
        continueButton.Interactable = false;
    }

    public virtual void OnContinueButtonClicked()
    {
        Hide();
        GameC.Instance.NextLevel();
        Taptic.Selection();
    }
}
