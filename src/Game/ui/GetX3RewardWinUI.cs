namespace Ostrel.UI;

/// <summary>The win screen that credits the base reward and offers twice as much again for an advertisement.</summary>
public class GetX3RewardWinUI : BaseRewardWinUI
{
    public UILevelScore score = null!;
    public float scoreAnimationDelay = EndScreenRewards.DefaultScoreAnimationDelay;

    public override void Show()
    {
        base.Show();
        EndScreenRewards.CountUp(score, scoreAnimationDelay, EndScreenRewards.BaseReward);
    }

    public override void OnRewardedAdShown()
    {
        base.OnRewardedAdShown();
        EndScreenRewards.CountUp(score, scoreAnimationDelay, EndScreenRewards.AdvertisementReward);
    }

    public override void NoThanksButtonClicked()
    {
        OnContinueButtonClicked();
        Taptic.Selection();
    }

    public override void OnRewardButtonClicked() => Taptic.Selection();
}
