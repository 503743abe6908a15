/// <summary>
/// The levels this run plays, in build order (level scene n is <c>Levels[n − 1]</c>), kept in the world's services
/// so the records card can name a level's par and a live level folder can swap a level for its newer version.
/// </summary>
public sealed class LevelSet
{
    public List<LevelData> Levels { get; } = new();

    /// <summary>The folder a designer edits while the game runs (--levels), watched for saved files; null for the shipped set.</summary>
    public string? LiveFolder { get; init; }

    /// <summary>The 1-based number of the level read from this file; 0 when the set has none such.</summary>
    public int NumberOf(string fileName)
    {
        for (var i = 0; i < Levels.Count; i++)
        {
            if (Levels[i].FileName == fileName)
            {
                return i + 1;
            }
        }

        return 0;
    }
}
