namespace Ostrel.UI;

/// <summary>The lose screen that pays a consolation reward and offers twice as much again for an advertisement.</summary>
public class GetX3RewardLoseUI : BaseRewardLoseUI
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

    public override void OnNoThanksButtonClicked()
    {
        OnRestartButtonClicked();
        Taptic.Selection();
    }

    public override void OnRewardButtonClicked() => Taptic.Selection();
}
