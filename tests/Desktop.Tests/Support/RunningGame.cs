using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Bombslide.Desktop.Tests.Support;

/// <summary>
/// The built executable running in the background: the test reads its log lines as they come (it echoes
/// its log to standard output), signals it, and collects what it printed. Every wait has a deadline.
/// </summary>
internal sealed partial class RunningGame : IDisposable
{
    public const int SigHup = 1;
    public const int SigTerm = 15;

    private readonly Process _process;
    private readonly StringBuilder _seen = new();
    private readonly Task<string> _stderr;

    public RunningGame(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(WindowRun.Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(WindowRun.ExecutablePath);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v == null)
            {
                info.Environment.Remove(k);
            }
            else
            {
                info.Environment[k] = v;
            }
        }

        _process = Process.Start(info)!;
        _stderr = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Reads lines until one is logged in a frame at or after <paramref name="frame"/>; false if the game ended first.</summary>
    public bool WaitForFrame(int frame)
    {
        while (ReadLine() is { } line)
        {
            var m = LogFrame().Match(line);
            if (m.Success && int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) >= frame)
            {
                return true;
            }
        }

        return false;
    }

    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    public void KillHard() => _process.Kill(entireProcessTree: true);

    public (int ExitCode, string Output) WaitForExit()
    {
        var rest = _process.StandardOutput.ReadToEndAsync();
        if (!_process.WaitForExit(WindowRun.Deadline))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {WindowRun.Deadline.TotalSeconds} s:\n{_seen}");
        }

        return (_process.ExitCode, _seen + rest.Result + _stderr.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private string? ReadLine()
    {
        var read = _process.StandardOutput.ReadLineAsync();
        if (!read.Wait(WindowRun.Deadline))
        {
            throw new TimeoutException($"the game printed nothing for {WindowRun.Deadline.TotalSeconds} s:\n{_seen}");
        }

        if (read.Result != null)
        {
            _seen.AppendLine(read.Result);
        }

        return read.Result;
    }

    // A log line: "<time> [<frame>] LEVEL message".
    [GeneratedRegex(@"^\S+ \[(\d+)\] ")]
    private static partial Regex LogFrame();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
