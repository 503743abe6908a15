/// <summary>A level read from a file, or the problems that kept it from being one.</summary>
public sealed record LevelParseResult(LevelData? Level, IReadOnlyList<LevelError> Errors)
{
    public bool IsValid => Level != null && Errors.Count == 0;
}
