using System.Globalization;

namespace Bombslide.Engine.Platform;

/// <summary>
/// The engine's log: ordinary lines, warnings and errors, each with an optional context object.
/// The most recent <see cref="RecentCapacity"/> entries are kept in memory (tests and the debug console read
/// them), every line is echoed to the console and a log file when those sinks are on. A context becomes its
/// name as the line is written, so a long session holds neither old lines nor the objects they were about.
/// A sink that fails is switched off and reported once; logging never throws at its caller. When the file cannot
/// be opened or written, warnings and errors go to standard error instead, even with the console echo off, so
/// that no failure goes unreported.
/// </summary>
public sealed class Log
{
    /// <summary>The log file's name inside the data folder.</summary>
    public const string FileName = "bombslide.log";

    /// <summary>Entries kept in memory: a few screens of a debug console; older ones live on only in the file.</summary>
    public const int RecentCapacity = 512;

    private readonly LogRing _entries = new(RecentCapacity);
    private string? _filePath;
    private bool _inSink;

    // The file was wanted but failed: warnings and errors fall back to standard error.
    private bool _fileLost;

    /// <summary>Frame number stamped on each entry; the world sets it.</summary>
    internal Func<int>? FrameSource { get; set; }

    /// <summary>Seconds since start stamped on file and console lines; the world passes its real-time clock.</summary>
    internal Func<double>? TimeSource { get; set; }

    /// <summary>The recent entries, oldest first.</summary>
    public LogRing Entries => _entries;

    /// <summary>Lines at this level and above are kept and echoed.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Echo lines to the console: warnings and errors to standard error, the rest to standard output.</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>The file lines are appended to, or null when there is none (or it failed).</summary>
    public string? FilePath => _filePath;

    /// <summary>True when the log file could not be opened or written: warnings and errors then go to standard error.</summary>
    public bool FileFailed => _fileLost;

    /// <summary>Test seam: where standard error lines go; null is the process's own standard error.</summary>
    internal TextWriter? ErrorWriter { get; set; }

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

        var entry = new LogEntry(level, message, context == null ? null : DescribeContext(context), FrameSource?.Invoke() ?? 0);
        _entries.Add(entry);

        // A sink or a listener that logs while being fed must not feed itself forever.
        if (_inSink)
        {
            return;
        }

        _inSink = true;
        try
        {
            Echo(entry);
            RaiseWritten(entry);
        }
        finally
        {
            _inSink = false;
        }
    }

    /// <summary>
    /// Starts appending every line to a file (one line each, flushed as it is written, so a crash loses
    /// nothing). The file of the previous run is kept beside it as "&lt;name&gt;.1". False, with a warning,
    /// when the file cannot be opened.
    /// </summary>
    public bool AttachFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        _filePath = null;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            File.WriteAllText(path, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _fileLost = true;
            Warning($"The log file '{path}' cannot be written ({e.Message}); logging to the file is off, warnings and errors go to standard error.");
            return false;
        }

        _filePath = path;
        _fileLost = false;
        return true;
    }

    /// <summary>Stops writing to the log file.</summary>
    public void DetachFile() => _filePath = null;

    /// <summary>One line as the file and the console show it: time, frame, level, message and context.</summary>
    public string Format(LogEntry entry)
    {
        var time = (TimeSource?.Invoke() ?? 0d).ToString("0.000", CultureInfo.InvariantCulture);
        var line = $"{time} [{entry.Frame}] {LevelName(entry.Level)} {entry.Message}";
        return entry.ContextName == null ? line : line + " | " + entry.ContextName;
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };

    private static string DescribeContext(object context)
    {
        try
        {
            return context.ToString() ?? context.GetType().Name;
        }
        catch (Exception)
        {
            // A context whose description fails must not lose the line it came with.
            return context.GetType().Name;
        }
    }

    private void Echo(LogEntry entry)
    {
        var problem = entry.Level >= LogLevel.Warning;
        var toConsole = EchoToConsole || (_fileLost && problem);
        if (!toConsole && _filePath == null)
        {
            return;
        }

        var line = Writable(Format(entry));
        if (toConsole)
        {
            WriteConsole(line, problem);
        }

        if (_filePath != null)
        {
            var path = _filePath;
            try
            {
                File.AppendAllText(path, line + Environment.NewLine);
            }
            // A write past a file-size limit (EFBIG) comes back as ArgumentOutOfRangeException.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentOutOfRangeException)
            {
                _filePath = null;
                _fileLost = true;
                var lost = new LogEntry(LogLevel.Warning, $"The log file '{path}' cannot be written ({e.Message}); logging to the file is off, warnings and errors go to standard error.", null, entry.Frame);
                _entries.Add(lost);

                // The line the file missed is not lost either, when it told of a problem.
                if (!EchoToConsole)
                {
                    WriteConsole(Writable(Format(lost)), problem: true);
                    if (problem)
                    {
                        WriteConsole(line, problem: true);
                    }
                }
            }
        }
    }

    private void WriteConsole(string line, bool problem)
    {
        try
        {
            var console = problem ? ErrorWriter ?? Console.Error : Console.Out;
            console.WriteLine(line);
        }
        catch (IOException)
        {
            EchoToConsole = false;
        }
    }

    /// <summary>
    /// The line with each lone half of a surrogate pair as U+FFFD: UTF-8 cannot encode one, the file's writer
    /// throws on it, and a message quoting a cut text must still reach the file. Whole lines are returned as they are.
    /// </summary>
    private static string Writable(string line)
    {
        var broken = IndexOfLoneSurrogate(line, 0);
        if (broken < 0)
        {
            return line;
        }

        var chars = line.ToCharArray();
        for (; broken >= 0; broken = IndexOfLoneSurrogate(line, broken + 1))
        {
            chars[broken] = '\uFFFD';
        }

        return new string(chars);
    }

    private static int IndexOfLoneSurrogate(string text, int start)
    {
        for (var i = start; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i]))
            {
                continue;
            }

            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }

            return i;
        }

        return -1;
    }

    private void RaiseWritten(LogEntry entry)
    {
        var handlers = Written;
        if (handlers == null)
        {
            return;
        }

        try
        {
            handlers(entry);
        }
        catch (Exception e)
        {
            // A broken listener (an on-screen console, say) must not turn a log line into a crash.
            _entries.Add(new LogEntry(LogLevel.Error, "A log listener failed: " + e.Message, null, entry.Frame));
        }
    }
}
