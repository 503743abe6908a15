namespace Ostrel.UI;

/// <summary>The coins the end screens pay: a base reward, and twice as much again after a watched advertisement.</summary>
public static class EndScreenRewards
{
    public const float BaseReward = 100f;

    /// <summary>On top of the base reward, so the offer pays three times the base in all.</summary>
    public const float AdvertisementReward = 200f;

    public const float DefaultScoreAnimationDelay = 1f;
}
