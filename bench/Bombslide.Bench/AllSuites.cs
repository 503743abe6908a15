/*
 * Runs the benchmark suites in this process, handing each the same report callback, then launches
 * the built game twice as a child process: once to time its log lines, once to sample its memory.
 * Whether a display is found decides both the window suites and the child's options, and the mode
 * goes into the figure names. Each child run stops its game before its temporary data folder is
 * deleted. A child run that fails prints a line and reports no figure, while the returned code is
 * the level lab's alone.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bombslide.Bench;

/// <summary>
/// One report: every suite (the window's only where there is a display, the level lab on a few seeds), then the
/// game itself started as a player starts it: start-up to the first drawn frame and to the first playable frame,
/// the time a level takes to load, and the resident memory after a minute of the autopilot's play.
/// </summary>
public static class AllSuites
{
    private const int LabSeeds = 3;
    private const int LoadSamples = 10;
    private static readonly TimeSpan PlayTime = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StartDeadline = TimeSpan.FromSeconds(60);

    public static int Run(string[] args, Action<string, double, string> report)
    {
        // False on every system but Linux, so elsewhere the window suites are skipped and the game
        // is started headless.
        var display = OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        EngineSuite(report);
        ArenaBench.Run(report);
        var lab = LevelLab.Run(["levels", "--seeds", LabSeeds.ToString(CultureInfo.InvariantCulture)], report);
        if (display)
        {
            WindowBench.Run(report);
            LevelWindowBench.Run(report);
        }
        else
        {
            Console.WriteLine("window skipped: no display (run under xvfb-run -a for the window's figures)");
        }

        LevelLoadBench.Run(report, LoadSamples);
        var mode = display ? "window" : "headless";
        StartUp(report, display, mode);
        Memory(report, display, mode);
        return lab;
    }

    /// <summary>The engine suite's benchmarks, in its order.</summary>
    private static void EngineSuite(Action<string, double, string> report)
    {
        EngineBench.Run(report);
        TweenBench.Run(report);
        TweenStartBench.Run(report);
        LogBench.Run(report);
        StoreBench.Run(report);
        RoutineBench.Run(report);
        RaycastBench.Run(report);
        UiBench.Run(report);
        SceneBench.Run(report);
        RenderRegistryBench.Run(report);
        ScreensBench.Run(report);
        ArenaRoutineBench.Run(report);
    }

    /// <summary>From the process's start to its first logged frame, and to the first level's start (the log is echoed on standard output).</summary>
    private static void StartUp(Action<string, double, string> report, bool window, string mode)
    {
        using var data = new TempData();
        // Started before the process is, so the figures include launching the runtime.
        var clock = Stopwatch.StartNew();
        using var game = Start(window ? [] : ["--headless", "--fixed-step"], data.Path, "--frames", "100000");
        double? firstFrame = null, playable = null;
        var reader = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                // "<time> [<frame>] LEVEL message"
                if (firstFrame == null && !line.Contains(" [0] ", StringComparison.Ordinal) && line.Contains(" [", StringComparison.Ordinal))
                {
                    // Set once, by the first line with a bracketed frame other than 0: " [0] " is
                    // passed over, " [1] " sets it. The time is taken when the line is read here.
                    firstFrame = clock.Elapsed.TotalMilliseconds;
                }

                if (line.Contains("Analytics - StartLevel:1", StringComparison.Ordinal))
                {
                    playable = clock.Elapsed.TotalMilliseconds;
                    return;
                }
            }
        });
        // False once the deadline passes. If the game exits early its output ends and this is
        // true, so the null checks below catch that case.
        var done = reader.Wait(StartDeadline);
        Stop(game);
        if (!done || firstFrame == null || playable == null)
        {
            Console.WriteLine($"startup.{mode} failed: the first level did not start within {StartDeadline.TotalSeconds} s");
            return;
        }

        report($"startup.{mode}.first_frame_ms", Math.Round(firstFrame.Value), "ms");
        report($"startup.{mode}.first_playable_ms", Math.Round(playable.Value), "ms");
    }

    /// <summary>The autopilot plays for a minute of real time; then the process's resident memory.</summary>
    private static void Memory(Action<string, double, string> report, bool window, string mode)
    {
        using var data = new TempData();
        using var game = Start(window ? ["--autoplay"] : ["--headless", "--autoplay"], data.Path);
        // Output nobody reads would fill the pipe and block the game, so it is drained and
        // dropped.
        _ = game.StandardOutput.ReadToEndAsync();
        Thread.Sleep(PlayTime);
        // Read while the game still runs, as its /proc entry goes with it.
        var rss = ResidentBytes(game.Id);
        // Taken before Stop, after which the game has exited either way.
        var alive = !game.HasExited;
        Stop(game);
        if (!alive || rss == null)
        {
            Console.WriteLine($"rss.{mode} failed: the game ended before a minute of play");
            return;
        }

        // 1048576 bytes make a MiB: 88123 kB is reported as 86.1.
        report($"rss.{mode}.after_one_minute", Math.Round(rss.Value / 1048576.0, 1), "MiB");
    }

    private static Process Start(string[] options, string dataDir, params string[] more)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Bombslide.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dotnet host takes the dll first and passes the rest to the game. As separate list
        // entries, paths with spaces need no quoting.
        foreach (var a in (string[])[dll, .. options, "--data-dir", dataDir, .. more])
        {
            info.ArgumentList.Add(a);
        }

        var process = Process.Start(info)!;
        // Drained for the same reason as standard output, which is left to the caller.
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }

    private static void Stop(Process game)
    {
        if (!game.HasExited)
        {
            // Kill only asks for the end; waiting for it keeps the game from still using its data
            // folder when that is deleted.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>
    /// Null where there is no /proc, or where the status has no VmRSS line, as for a process that
    /// has ended but is not yet reaped.
    /// </summary>
    private static long? ResidentBytes(int pid)
    {
        var status = $"/proc/{pid}/status";
        if (!File.Exists(status))
        {
            return null;
        }

        foreach (var line in File.ReadLines(status))
        {
            // "VmRSS:     88123 kB"
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                // Dropping empty entries leaves "VmRSS:", "88123", "kB", so index 1 is the number
                // whatever the padding; times 1024 it is 90237952 bytes.
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
        }

        return null;
    }

    private sealed class TempData : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("bombslide-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
