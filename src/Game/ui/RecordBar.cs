/// <summary>One bar of the records chart: a played level, its best time (none before a win) and its par (none if unset).</summary>
public sealed record RecordBar(int Number, float BestTime, float Par, int Attempts, int Wins)
{
    public bool Won => BestTime > LevelRecord.NoTime;

    public bool HasPar => Par > LevelData.NoPar;
}
