/// <summary>How the play that just ended went against the level's record and par, for the win card.</summary>
public sealed record PlayOutcome(string FileName, bool Won, float Seconds, float Par, bool IsNewBest)
{
    public bool HasPar => Par > LevelData.NoPar;
}
