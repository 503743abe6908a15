/// <summary>
/// How one trial of a level ended: decided (someone died and the level ended), won or lost, after how many game
/// seconds from the level's load to its end, and the cause as the autoplay line writes it; or timed out.
/// </summary>
public sealed record TrialResult(bool Decided, bool PlayerWin, double Seconds, string Cause)
{
    /// <summary>No death before the cap.</summary>
    public static TrialResult TimedOut(double capSeconds) => new(false, false, capSeconds, "none");

    public bool TimedOutAtCap => !Decided;

    /// <summary>A win in which the bot blew itself up (its own ray or its own fire).</summary>
    public bool WonByBotsOwnBomb => Decided && PlayerWin && Cause.StartsWith("bot_by_own_", StringComparison.Ordinal);

    /// <summary>A win the player made: the bot was caught by the player's bomb (its ray or its fire).</summary>
    public bool WonByPlayersBomb => Decided && PlayerWin && Cause.StartsWith("bot_by_player_", StringComparison.Ordinal);
}
