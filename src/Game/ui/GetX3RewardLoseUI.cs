namespace Ostrel.UI;

/// <summary>The lose screen that pays a consolation reward and offers twice as much again for an advertisement.</summary>
public class GetX3RewardLoseUI : BaseRewardLoseUI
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

    public override void OnNoThanksButtonClicked()
    {
        OnRestartButtonClicked();
        Taptic.Selection();
    }

    public override void OnRewardButtonClicked() => Taptic.Selection();
}
