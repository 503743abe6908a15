namespace Ostrel.UI;

/// <summary>
/// The lose screen that offers a revive for an advertisement, against a countdown. Bringing the champion back is
/// not this screen's work: after the advertisement its plain button only closes it, and the level goes on.
/// </summary>
public class ReviveLoseUI : BaseRewardLoseUI
{
    public ReviveTimerUI reviveTimerUI = null!;

    public override void Show()
    {
        base.Show();
        reviveTimerUI.StartTimer();
    }

    public override void OnRewardedAdShown()
    {
        base.OnRewardedAdShown();
        reviveTimerUI.StopTimer();
    }

    /// <summary>Declining restarts the level, as the plain lose screen would.</summary>
    public override void OnNoThanksButtonClicked()
    {
        base.OnRestartButtonClicked();
        reviveTimerUI.StopTimer();
        Taptic.Selection();
    }

    public override void OnRestartButtonClicked()
    {
        Hide();
        Taptic.Selection();
    }

    public override void OnRewardButtonClicked() => Taptic.Selection();
}
