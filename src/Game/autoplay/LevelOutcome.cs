/// <summary>One finished level as the autopilot saw it: which, who won, after how long, and what decided it.</summary>
public sealed record LevelOutcome(int Level, int Scene, bool PlayerWin, double Seconds, DeathCause? Cause)
{
    /// <summary>The cause as the report line writes it; "none" when the level was ended without a death.</summary>
    public string CauseCode => Cause?.Code ?? "none";
}
