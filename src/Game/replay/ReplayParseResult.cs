/// <summary>A replay file read: its recording, or every mistake found ("file:line:column: …").</summary>
public sealed record ReplayParseResult(LevelRecording? Recording, IReadOnlyList<LevelError> Errors)
{
    public bool IsValid => Recording != null && Errors.Count == 0;
}
