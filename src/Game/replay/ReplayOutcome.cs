using System.Globalization;

/// <summary>How a recorded level ended: who won, what decided it, and the game seconds from its load to its end.</summary>
public sealed record ReplayOutcome(bool PlayerWin, string CauseCode, double Seconds)
{
    public const string PlayerWinner = "player";
    public const string BotWinner = "bot";

    /// <summary>The cause of a level ended without a death, as the autopilot writes it.</summary>
    public const string NoCause = "none";

    public string Winner => PlayerWin ? PlayerWinner : BotWinner;

    /// <summary>The line the autopilot writes for a finished level, so a replay's run reads like the play it repeats.</summary>
    public string Line(int level, int scene) => string.Create(CultureInfo.InvariantCulture,
        $"level={level} scene={scene} winner={Winner} seconds={Seconds:0.00} cause={CauseCode}");

    /// <summary>Equal as the line shows them: the seconds to the hundredth.</summary>
    public bool SameAs(ReplayOutcome other) => PlayerWin == other.PlayerWin && CauseCode == other.CauseCode &&
        Seconds.ToString("0.00", CultureInfo.InvariantCulture) == other.Seconds.ToString("0.00", CultureInfo.InvariantCulture);
}
