using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>The plain lose screen: a restart button that plays the level again.</summary>
public class LoseUI : BaseEndScreenUI
{
    public Button restartButton = null!;

    /// <summary>Where the card says what caught the player; none on a card that does not say.</summary>
    public Label? causeText;

    public override void Init()
    {
        base.Init();
        restartButton.OnClick.AddListener(OnRestartButtonClicked);
    }

    public override void Show()
    {
        base.Show();
        restartButton.Interactable = true;
        if (causeText != null)
        {
            causeText.Text = DeathCauseText.ForLoseCard(GameC.Instance.FirstDeath) + DeathCauseText.LoseHint;
        }
    }

    public override void Hide()
    {
        base.Hide();
        restartButton.Interactable = false;
    }

    public virtual void OnRestartButtonClicked()
    {
        // Hide also disables the button, so it is already off when the restart begins.
        Hide();
        GameC.Instance.RestartLevel();
        Taptic.Selection();
    }
}
