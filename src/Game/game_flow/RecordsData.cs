/// <summary>
/// The player's records, saved beside the progress under a key of their own, so a saved text from before records
/// existed reads as it did and simply has none yet.
/// </summary>
public sealed class RecordsData
{
    /// <summary>Keyed by the level's file name, which stays with a level when the set is reordered or grows.</summary>
    public Dictionary<string, LevelRecord> Levels = new(StringComparer.Ordinal);

    public LevelRecord? Find(string fileName) => Levels.TryGetValue(fileName, out var record) ? record : null;

    public LevelRecord For(string fileName)
    {
        if (!Levels.TryGetValue(fileName, out var record))
        {
            record = new LevelRecord();
            Levels.Add(fileName, record);
        }

        return record;
    }
}
