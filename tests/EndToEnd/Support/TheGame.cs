using System.Diagnostics;

namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>
/// The game built beside these tests, started from outside as a player or a script would start it. Every run
/// has a deadline: a run that hangs is killed and fails its test instead of holding up the whole test run.
/// </summary>
internal static class TheGame
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    /// <summary>The folder the executable was built into, for this test assembly's configuration.</summary>
    public static string BinFolder
    {
        get
        {
            var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
            var framework = Path.GetFileName(here);
            var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
            var repo = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", ".."));
            return Path.Combine(repo, "src", "Bombslide", "bin", configuration, framework);
        }
    }

    public static string ExecutablePath => Path.Combine(BinFolder, "Bombslide.dll");

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet";

    /// <summary>Why the built game cannot be started here, or null when it can.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "these checks use Linux's files (FIFOs, /dev/zero) and signals";
        }

        return File.Exists(ExecutablePath) ? null : "the built game executable was not found at " + ExecutablePath;
    }

    /// <summary>Runs the game (from <paramref name="executable"/>, by default the built one) to its end or the deadline.</summary>
    public static GameRun Run(IEnumerable<string> args, string? executable = null, TimeSpan? deadline = null)
    {
        var info = Start(executable ?? ExecutablePath, args);
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var limit = deadline ?? Deadline;
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return new GameRun(null, stdout.Result, stderr.Result, limit);
        }

        return new GameRun(p.ExitCode, stdout.Result, stderr.Result, limit);
    }

    public static ProcessStartInfo Start(string executable, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(executable);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return info;
    }
}
