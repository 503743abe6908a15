namespace Ostrel.UI;

/// <summary>The coins the end screens pay: a base reward, and twice as much again after a watched advertisement.</summary>
public static class EndScreenRewards
{
    public const float BaseReward = 100f;

    /// <summary>On top of the base reward, so the offer pays three times the base in all.</summary>
    public const float AdvertisementReward = 200f;

    public const float DefaultScoreAnimationDelay = 1f;

    /// <summary>
    /// Starts a count-up on the counter and then sets what it counts to: the count-up reads the score only after
    /// its delay, so setting it just after the start is in time.
    /// </summary>
    public static void CountUp(UILevelScore score, float delay, float reward)
    {
        score.AnimateScore(delay);
        score.SetScore(reward);

        // Hidden screens (the testers' console can hide them) run no count-up, but the win still pays.
        if (!score.Owner.ActiveInHierarchy)
        {
            score.CreditNow();
        }
    }
}
