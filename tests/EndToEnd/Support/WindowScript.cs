using System.Diagnostics;
using System.Globalization;

namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>
/// A bash script that plays the game in a 540 × 960 window on a fresh virtual display, through xdotool as a player's
/// mouse would, and captures the window with ImageMagick's import. The script gets the helpers below, and the game
/// command as "$GAME" (a word list: use it unquoted).
/// </summary>
internal static class WindowScript
{
    public const int Width = 540;
    public const int Height = 960;

    private const string Helpers = """
        set -u
        # find_window: waits up to 30 s for the game's window and sets $w.
        find_window() { for i in $(seq 1 300); do w=$(xdotool search --name '^Bombslide$' 2>/dev/null | head -n 1 || true); [ -n "$w" ] && return 0; sleep 0.1; done; echo "no window"; return 1; }
        # wait_for TEXT FILE [TENTHS]: waits (30 s unless told) for a text to appear in a file.
        wait_for() { for i in $(seq 1 "${3:-300}"); do grep -q "$1" "$2" 2>/dev/null && return 0; sleep 0.1; done; echo "never saw '$1' in $2"; return 1; }
        # A press must last a few frames to be seen, on a slow software-drawn window too.
        tap() { xdotool mousemove --window "$w" "$1" "$2"; sleep 0.1; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; sleep 0.1; }
        # swipe X1 Y1 X2 Y2: press, move in eight steps of $SWIPE_STEP seconds (0.03 unless set), release.
        swipe() { xdotool mousemove --window "$w" "$1" "$2"; sleep 0.1; xdotool mousedown 1; sleep 0.08
          for i in 1 2 3 4 5 6 7 8; do xdotool mousemove --window "$w" $(( $1 + ($3 - $1) * i / 8 )) $(( $2 + ($4 - $2) * i / 8 )); sleep "${SWIPE_STEP:-0.03}"; done
          sleep 0.08; xdotool mouseup 1; sleep 0.05; }
        shot() { import -window "$w" "$1"; }

        """;

    private static int _servers = -1;

    /// <summary>Why window checks cannot run here, or null when they can.</summary>
    public static string? Missing()
    {
        if (TheGame.Missing() is { } missing)
        {
            return missing;
        }

        foreach (var (tool, package) in new[] { ("xvfb-run", "xvfb xauth"), ("xdotool", "xdotool"), ("import", "imagemagick") })
        {
            if (!OnPath(tool))
            {
                return $"{tool} is not installed (apt-get install {package})";
            }
        }

        return null;
    }

    /// <summary>Runs the script in <paramref name="folder"/> (its working folder) and returns its exit code and what it printed.</summary>
    public static (int ExitCode, string Output) Run(string folder, string body, TimeSpan deadline)
    {
        var script = Path.Combine(folder, "play.sh");
        File.WriteAllText(script, Helpers + body);
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        // xvfb-run's own pick of a free display races with other runs started at once: take one of this process's own.
        var server = 20_000 + Environment.ProcessId % 1000 * 20 + (Interlocked.Increment(ref _servers) % 20);
        foreach (var a in new[] { "-n", server.ToString(CultureInfo.InvariantCulture), "-s", "-screen 0 1280x1280x24", "bash", script })
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["GAME"] = $"{TheGame.Dotnet} {TheGame.ExecutablePath} --window {Width}x{Height}";
        info.Environment["LP_NUM_THREADS"] = "4";
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(deadline))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return (-1, $"the script did not finish within {deadline.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
