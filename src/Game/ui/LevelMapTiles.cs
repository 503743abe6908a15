/// <summary>
/// What the level map shows: one tile per level of the set played so far, in level order. The saved level is the
/// furthest reached, so every level before it has been won; once the set has been played through (the saved level
/// has looped past it), every level has.
/// </summary>
public static class LevelMapTiles
{
    /// <param name="frontierScene">The level scene the saved level plays.</param>
    /// <param name="currentScene">The level scene being played (a replayed one, or the frontier).</param>
    public static List<LevelMapTile> For(IReadOnlyList<LevelData> levels, int savedLevel, int frontierScene, int currentScene, RecordsData records)
    {
        var tiles = new List<LevelMapTile>(levels.Count);
        var loopedPast = savedLevel > levels.Count;
        var played = loopedPast ? levels.Count : Math.Clamp(savedLevel, 0, levels.Count);
        for (var i = 0; i < played; i++)
        {
            var number = i + 1;
            var level = levels[i];
            var record = records.Find(level.FileName);
            var isFrontier = number == frontierScene;
            var won = loopedPast || number < savedLevel;
            tiles.Add(new LevelMapTile(number, level.Name, level.Look, record?.BestTime ?? LevelRecord.NoTime, won, isFrontier, number == currentScene));
        }

        return tiles;
    }
}
