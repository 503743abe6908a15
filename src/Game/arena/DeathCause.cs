/// <summary>
/// What decided a level: who died, whose bomb it was and how. The bomb's layer is none when nobody laid it (a
/// bomb set down by hand) or when the champion was killed without a bomb at all.
/// </summary>
public sealed record DeathCause(Champion Victim, Champion? BombLayer, DeathWay Way)
{
    public bool VictimIsPlayer => Victim is Player;

    /// <summary>The victim's own bomb.</summary>
    public bool ByOwnBomb => ReferenceEquals(Victim, BombLayer);

    public bool ByPlayer => !ByOwnBomb && BombLayer is Player;

    public bool ByBot => !ByOwnBomb && BombLayer is BotAI;

    /// <summary>"player" or "bot".</summary>
    public string VictimKind => VictimIsPlayer ? "player" : "bot";

    /// <summary>"own", "player", "bot", "arena" for the closing fire of a sudden death, or "none" for a bomb nobody laid.</summary>
    public string BombKind => Way == DeathWay.ArenaFire ? "arena" : ByOwnBomb ? "own" : ByPlayer ? "player" : ByBot ? "bot" : "none";

    /// <summary>"ray" or "fire" (the closing fire too).</summary>
    public string WayKind => Way == DeathWay.Ray ? "ray" : "fire";

    /// <summary>The cause as the autopilot writes it, e.g. "bot_by_player_ray".</summary>
    public string Code => VictimKind + "_by_" + BombKind + "_" + WayKind;
}
