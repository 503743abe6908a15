/// <summary>
/// One level file as read: its level, or the messages that kept it from being one; <see cref="IsLevelFile"/> is
/// false when what stands at the name was no readable regular file at all.
/// </summary>
public sealed record LevelFileRead(LevelData? Level, IReadOnlyList<string> Messages, bool IsLevelFile);
