namespace Bombslide.Engine.Platform;

/// <summary>One line of the log, with the object it was about (if any).</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context, int Frame);
