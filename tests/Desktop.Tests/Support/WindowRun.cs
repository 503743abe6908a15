using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bombslide.Desktop.Tests.Support;

/// <summary>
/// Starts the built executable, under xvfb-run when it needs a window, and collects what it printed.
/// Every run has a deadline, after which it is killed and the test fails.
/// </summary>
internal static class WindowRun
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(120);

    /// <summary>The executable built beside this test assembly's configuration.</summary>
    public static string ExecutablePath
    {
        get
        {
            var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
            var framework = Path.GetFileName(here);
            var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
            var repo = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", ".."));
            return Path.Combine(repo, "src", "Bombslide", "bin", configuration, framework, "Bombslide.dll");
        }
    }

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet";

    /// <summary>Why tests that start the executable cannot run here, or null when they can.</summary>
    public static string? MissingForExecutable(bool linuxOnly)
    {
        if (linuxOnly && !OperatingSystem.IsLinux())
        {
            return "not on Linux: this test checks behaviour only Linux has";
        }

        return File.Exists(ExecutablePath) ? null : "the built game executable was not found at " + ExecutablePath;
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? MissingForWindow(bool needsXdotool, bool needsAlsa = false)
    {
        if (!OperatingSystem.IsLinux())
        {
            return "window tests drive a virtual X display, which only Linux has here";
        }

        if (!OnPath("xvfb-run"))
        {
            return "xvfb-run is not installed (apt-get install xvfb xauth)";
        }

        if (needsXdotool && !OnPath("xdotool"))
        {
            return "xdotool is not installed (apt-get install xdotool)";
        }

        if (needsAlsa && !HasAlsa())
        {
            return "ALSA (libasound.so.2) is not installed, so there is no null sound device to open";
        }

        return MissingForExecutable(linuxOnly: false);
    }

    /// <summary>Why tests under a real window manager cannot run here (they start Xvfb and openbox themselves, and capture the window with ImageMagick's import), or null.</summary>
    public static string? MissingForWindowManager()
    {
        foreach (var (tool, package) in new[] { ("Xvfb", "xvfb"), ("openbox", "openbox"), ("import", "imagemagick") })
        {
            if (!OnPath(tool))
            {
                return $"{tool} is not installed (apt-get install {package})";
            }
        }

        return MissingForWindow(needsXdotool: true);
    }

    /// <summary>A display number no other run of this process takes and no X server holds.</summary>
    public static int OwnServerNumber() => NextServerNumber();

    public static (int ExitCode, string Output) Run(string fileName, IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in fileName == "xvfb-run" ? WithOwnServer(args) : args)
        {
            info.ArgumentList.Add(a);
        }

        // Software GL spreads over this many threads; a few keep the frame rate steady on small machines.
        info.Environment["LP_NUM_THREADS"] = "4";
        if (environment != null)
        {
            foreach (var (k, v) in environment)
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
        }

        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Deadline))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"{fileName} did not finish within {Deadline.TotalSeconds} s:\n{stdout.Result}\n{stderr.Result}");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Runs the game with its arguments under a fresh virtual display of a size that fits the window.</summary>
    public static (int ExitCode, string Output) RunUnderXvfb(params string[] gameArgs) => RunUnderXvfbScreen("1280x1280", gameArgs);

    /// <summary>Runs the game under a fresh virtual display of the given size ("WxH").</summary>
    public static (int ExitCode, string Output) RunUnderXvfbScreen(string screen, params string[] gameArgs)
    {
        var args = new List<string> { "-a", "-s", $"-screen 0 {screen}x24", Dotnet, ExecutablePath };
        args.AddRange(gameArgs);
        return Run("xvfb-run", args);
    }

    /// <summary>
    /// Runs a bash script under a fresh virtual display; the script gets the dotnet host, the executable
    /// and then <paramref name="scriptArgs"/> as $1, $2, $3 ... The exit code is the script's own: xvfb-run
    /// replaces it with 5 when it cannot tidy its own temporary folder afterwards, which says nothing of the run.
    /// </summary>
    public static (int ExitCode, string Output) RunScriptUnderXvfb(string scriptPath, params string[] scriptArgs)
    {
        var statusPath = scriptPath + ".status";
        File.Delete(statusPath);
        var args = new List<string>
        {
            "-a", "-s", "-screen 0 1280x1280x24",
            "bash", "-c", "bash \"$0\" \"$@\"; c=$?; printf %s \"$c\" > \"$0.status\"; exit $c",
            scriptPath, Dotnet, ExecutablePath,
        };
        args.AddRange(scriptArgs);
        var (code, output) = Run("xvfb-run", args);
        if (File.Exists(statusPath) && int.TryParse(File.ReadAllText(statusPath), out var own))
        {
            code = own;
        }

        return (code, output);
    }

    /// <summary>
    /// xvfb-run's own pick of a free server (-a) races: two runs started at once both take :99 and one of them
    /// fails to open its display. Each run gets a number of its own instead, from a block this test process
    /// owns (by its id), skipping any server another program holds.
    /// </summary>
    internal static List<string> WithOwnServer(IEnumerable<string> args)
    {
        var result = new List<string> { "-n", NextServerNumber().ToString(System.Globalization.CultureInfo.InvariantCulture) };
        foreach (var a in args)
        {
            if (a != "-a" && a != "--auto-servernum")
            {
                result.Add(a);
            }
        }

        return result;
    }

    private const int FirstServer = 10_000;
    private const int ServersPerProcess = 50;
    private const int ProcessBlocks = 1_000;
    private static int _serversTaken = -1;

    private static int NextServerNumber()
    {
        var block = FirstServer + Environment.ProcessId % ProcessBlocks * ServersPerProcess;
        for (var tries = 0; tries < ServersPerProcess; tries++)
        {
            var n = block + (int)((uint)Interlocked.Increment(ref _serversTaken) % ServersPerProcess);
            if (!File.Exists($"/tmp/.X{n}-lock"))
            {
                return n;
            }
        }

        throw new InvalidOperationException($"every X server from :{block} to :{block + ServersPerProcess - 1} is taken");
    }

    private static bool HasAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return false;
        }

        NativeLibrary.Free(alsa);
        return true;
    }

    private static bool OnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, tool)))
            {
                return true;
            }
        }

        return false;
    }
}
