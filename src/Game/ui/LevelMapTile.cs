/// <summary>One tile of the level map: a level played so far, how it looks, its best time, and what a press on it does.</summary>
public sealed record LevelMapTile(int Number, string Name, LevelLook Look, float BestTime, bool Won, bool IsFrontier, bool IsCurrent)
{
    public bool HasBestTime => BestTime > LevelRecord.NoTime;

    /// <summary>A won level can be replayed; the frontier can always be played, since it is where the game goes on.</summary>
    public bool CanPlay => Won || IsFrontier;
}
