namespace Ostrel.UI;

/// <summary>The win screen that counts up the base reward and credits it.</summary>
public class GetRewardWinUI : WinUI
{
    public UILevelScore score = null!;
    public float scoreAnimationDelay = EndScreenRewards.DefaultScoreAnimationDelay;

    public override void Show()
    {
        base.Show();
        EndScreenRewards.CountUp(score, scoreAnimationDelay, EndScreenRewards.BaseReward);
    }
}
