/// <summary>How one level has gone for the player so far: plays that ended, the ones won, and the quickest win.</summary>
public sealed class LevelRecord
{
    /// <summary>No win yet, so no time to beat.</summary>
    public const float NoTime = 0f;

    /// <summary>Plays of the level that ended, won or lost (one left for a restart before it ended is none).</summary>
    public int Attempts;

    public int Wins;

    /// <summary>Seconds of the quickest win, from the first touch to the last bot's fall; <see cref="NoTime"/> before a win.</summary>
    public float BestTime = NoTime;

    public bool HasBestTime => BestTime > NoTime;
}
