/// <summary>One problem in a level file, where a text editor can jump to it.</summary>
public sealed record LevelError(string File, int Line, int Column, string Message)
{
    public override string ToString() => $"{File}:{Line}:{Column}: {Message}";
}
