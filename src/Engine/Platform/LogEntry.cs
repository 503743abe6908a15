namespace Bombslide.Engine.Platform;

/// <summary>
/// One line of the log, with the name of the object it was about (taken when the line was written, so the log
/// keeps no object alive).
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? ContextName, int Frame);
