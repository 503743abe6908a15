namespace Ostrel.Analytics;

/// <summary>The statuses of a progression event, as the analytics service spells them.</summary>
public static class ProgressionStatus
{
    public const string Start = "start";
    public const string Complete = "complete";
    public const string Fail = "fail";
}
