namespace Ostrel.UI;

/// <summary>The win screen that credits the base reward and offers twice as much again for an advertisement.</summary>
public class GetX3RewardWinUI : BaseRewardWinUI
{
    public UILevelScore score = null!;
    public float scoreAnimationDelay = EndScreenRewards.DefaultScoreAnimationDelay;

    public override void Show()
    {
        base.Show();
        score.AnimateScore(scoreAnimationDelay);
        score.SetScore(EndScreenRewards.BaseReward);
    }

    public override void OnRewardedAdShown()
    {
        base.OnRewardedAdShown();
        score.AnimateScore(scoreAnimationDelay);
        score.SetScore(EndScreenRewards.AdvertisementReward);
    }

    public override void NoThanksButtonClicked()
    {
        OnContinueButtonClicked();
        Taptic.Selection();
    }

    public override void OnRewardButtonClicked() => Taptic.Selection();
}
