/// <summary>One key of a level file's header and how a level's setting is written as its value.</summary>
public sealed record LevelHeaderKey(string Name, Func<LevelData, string> Format);
