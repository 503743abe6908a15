namespace Ostrel.UI;

/// <summary>The win screen that counts up the base reward and credits it.</summary>
public class GetRewardWinUI : WinUI
{
    public UILevelScore score = null!;
    public float scoreAnimationDelay = EndScreenRewards.DefaultScoreAnimationDelay;

    public override void Show()
    {
        base.Show();

        // The count-up reads the score only after its delay, so setting it just after the start is in time.
        score.AnimateScore(scoreAnimationDelay);
        score.SetScore(EndScreenRewards.BaseReward);
    }
}
