/// <summary>
/// One key of a level file's header and how a level's setting is written as its value; a key whose value comes
/// out as none is left out of the written file (a setting most levels do without).
/// </summary>
public sealed record LevelHeaderKey(string Name, Func<LevelData, string?> Format);
