namespace Bombslide.Engine.Platform;

/// <summary>The engine's log: ordinary lines, warnings and errors, kept in memory and echoed to its sinks.</summary>
public sealed class Log
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>Frame number stamped on each entry; the world sets it.</summary>
    internal Func<int>? FrameSource { get; set; }

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Lines at this level and above are kept and echoed.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public event Action<LogEntry>? Written;

    public void Debug(string message, object? context = null) => Write(LogLevel.Debug, message, context);

    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public void Exception(Exception e, object? context = null) => Write(LogLevel.Error, e.ToString(), context);

    public void Write(LogLevel level, string message, object? context = null)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, message, context, FrameSource?.Invoke() ?? 0);
        _entries.Add(entry);
        Written?.Invoke(entry);
    }
}
