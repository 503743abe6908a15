/*
 * Starts the built game as a child process through WindowRun and judges it by its exit code, its
 * printed text and the files it leaves in its data folder. The headless tests pass both display
 * variables as null, while the two window tests run under a virtual X display and find the test
 * button through ButtonWindowPoint, one to check its colour and the other to click it. Tests that
 * pass --data-dir make a temporary folder of their own, so no saved progress or log carries over
 * between them. The shared xUnit collection keeps these tests from running beside others of that
 * collection.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Desktop.TestScene;
using Bombslide.Engine.Platform;
using Raylib_cs;

namespace Bombslide.Desktop.Tests.Executable;

/// <summary>The real executable: its command line, its headless loop and its window under a virtual display.</summary>
[Collection(WindowCollection.Name)]
public partial class ExecutableTests
{
    [ExecutableFact(linuxOnly: true)]
    public void WithoutADisplayItSaysWhatToDoInOneLineAndExitsWithTwo()
    {
        using var data = new TempFolder();
        // Both variables have to go, since DisplayCheck is content with either one.
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, code);
        // The whole trimmed output is compared, so a stack trace or a log line beside the message
        // fails the test too.
        Assert.Equal(DisplayCheck.NoDisplayMessage, output.Trim());
    }

    [ExecutableFact(linuxOnly: true)]
    public void ADisplayThatCannotBeReachedIsReportedInOneLineNotACrash()
    {
        using var data = new TempFolder();
        // The value is not blank, so it passes the check for a missing display and the failure
        // comes only when the window is opened. Three frames bound the run should a display answer
        // after all.
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--frames", "3", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = ":59999", ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, code);
        // Empty entries are dropped so that the closing line break does not count as a second
        // line; Single fails on none as well as on two.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY=:59999", line);
    }

    [ExecutableFact]
    public void HeadlessRunsItsFramesAndFlushesTheSettings()
    {
        const int frames = 120;
        using var data = new TempFolder();
        // The store must be in place before the game starts, as the play time asserted at the end
        // depends on it.
        File.WriteAllText(data.File(SettingsStore.FileName), StopSignalTests.StoreWithPlayTimeDone);
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "3", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(code == 0, output);

        // Far enough for the first level to start after the opening cover, and not a frame past the count.
        var log = File.ReadAllLines(data.File(Log.FileName));
        // EndsWith skips the time and frame stamp in front and also rules out a longer number such
        // as StartLevel:12.
        Assert.Contains(log, line => line.EndsWith("Analytics - StartLevel:1", StringComparison.Ordinal));
        // Lines without a stamp are passed over; "0.533 [32] INFO" yields 32. Max throws on an
        // empty sequence, so a log with no stamped line fails here.
        var lastFrame = log.Select(line => FrameStamp().Match(line)).Where(m => m.Success).Max(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        Assert.InRange(lastFrame, 1, frames);

        // Nothing saves on its own with the play time already counted: the saved data reached the disk when the run ended.
        var store = File.ReadAllText(data.File(SettingsStore.FileName));
        Assert.Contains("\"Data\"", store);
        Assert.Contains("\"Playtime\": 601", store);
    }

    [ExecutableFact]
    public void TheSameSeedReplaysTheSameRunAndAnotherSeedAnother()
    {
        // Each call plays in a new folder, so the second run with a seed cannot pick up the
        // progress saved by the first.
        string Play(int seed)
        {
            using var data = new TempFolder();
            var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--autoplay", "--frames", "1800", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data.Path],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
            Assert.True(code == 0, output);

            // Everything but the folder it ran in, which is new each time.
            return string.Join("\n", output.Split('\n').Where(line => !line.Contains("Data folder: ", StringComparison.Ordinal)));
        }

        var first = Play(3);
        // Every remaining line must match, so anything printed that depends on the clock or the
        // machine would break this.
        Assert.Equal(first, Play(3));
        // Without this a game that ignored its seed would pass, since equal runs alone prove
        // nothing about it.
        Assert.NotEqual(first, Play(4));
    }

    /// <summary>A log line's frame number: "0.533 [32] INFO …".</summary>
    [GeneratedRegex(@"^\S+ \[(\d+)\] ")]
    private static partial Regex FrameStamp();

    [ExecutableFact]
    public void BadOptionsAreRefusedWithExitCodeTwo()
    {
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--frames", "many"]);

        Assert.Equal(2, code);
        Assert.Contains("--frames", output);
    }

    [WindowFact]
    public void TheTestSceneScreenshotHasTheWindowSizeAndAPicture()
    {
        using var data = new TempFolder();
        var shot = data.File("shot.png");

        // A screenshot is accepted only together with --frames, which also ends the run by itself.
        var (code, output) = WindowRun.RunUnderXvfb("--test-scene", "--frames", "12", "--fixed-step", "--window", "540x960", "--screenshot", shot, "--data-dir", data.Path);

        Assert.True(code == 0, output);
        // The image lives in native memory that the garbage collector does not free, hence the
        // finally block.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            var distinct = new HashSet<(byte, byte, byte)>();
            // A step of 24 over 540x960 gives 23 columns by 40 rows, 920 samples, of which at
            // least 21 must differ in colour.
            for (var y = 0; y < image.Height; y += 24)
            {
                for (var x = 0; x < image.Width; x += 24)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    distinct.Add((c.R, c.G, c.B));
                }
            }

            Assert.True(distinct.Count > 20, $"only {distinct.Count} colours: the picture looks flat");
            var button = ButtonWindowPoint(540, 960);
            // Window y grows downwards, so this samples 30 pixels above the button's centre.
            var at = Raylib.GetImageColor(image, (int)button.X, (int)button.Y - 30);
            // The bytes are added as ints and cannot wrap: a red of 60 asks for a blue of at least
            // 141.
            Assert.True(at.B > at.R + 80, $"the button should be blue before any click, found {at.R},{at.G},{at.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact(drivesInput: true)]
    public void AClickOnTheWindowReachesTheTestButton()
    {
        using var data = new TempFolder();
        var log = data.File("out.txt");
        var button = ButtonWindowPoint(540, 960);
        // The double dollar makes only doubled braces interpolate, so the shell's own dollar signs
        // stay as written. The arguments are $1 dotnet, $2 the executable, $3 the data folder and
        // $4 the log. Each attempt looks for the click line up to 30 times, a tenth of a second
        // apart, and "break 2" leaves both loops once it is there. The last grep must stay last,
        // because its status becomes the script's exit code; 3 means that no window came up.
        var script = ShellScripts.FindWindow + $$"""

            set -u
            "$1" "$2" --test-scene --frames 100000 --window 540x960 --data-dir "$3" > "$4" 2>&1 &
            pid=$!
            w=$(find_window)
            if [ -z "$w" ]; then kill $pid; echo "no window"; exit 3; fi
            sleep 0.5
            # A press must last at least two frames to be seen; on a loaded machine software GL can drop
            # to a few frames a second, so a press that went unseen is tried again, a little longer.
            for attempt in 1 2 3 4 5; do
              xdotool mousemove --window "$w" {{(int)button.X}} {{(int)button.Y}}
              sleep 0.1
              xdotool mousedown 1
              sleep "0.$((attempt * 2))"
              xdotool mouseup 1
              for i in $(seq 1 30); do
                grep -q "{{TestSceneContent.ClickLogLine}}" "$4" && break 2
                sleep 0.1
              done
            done
            kill $pid 2>/dev/null
            wait $pid 2>/dev/null
            grep -q "{{TestSceneContent.ClickLogLine}}" "$4"
            """;
        var scriptPath = data.File("click.sh");
        File.WriteAllText(scriptPath, script);

        // The -a option lets xvfb-run pick a free display number, and the 1280x1280 screen has
        // room for the whole 540x960 window.
        var (code, output) = WindowRun.Run("xvfb-run", ["-a", "-s", "-screen 0 1280x1280x24", "bash", scriptPath, WindowRun.Dotnet, WindowRun.ExecutablePath, data.Path, log]);

        // The game's own output went to the log, not to the script's output, and the log is
        // missing if the script stopped before starting the game.
        var printed = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(code == 0, $"the click did not reach the button (exit {code}):\n{output}\n{printed}");
    }

    /// <summary>The test button's centre in window pixels (top-left origin) for a window size.</summary>
    private static System.Numerics.Vector2 ButtonWindowPoint(int width, int height)
    {
        var screen = new Bombslide.Engine.Rendering.Screen();
        screen.SetSize(width, height);
        var scale = Bombslide.Engine.UI.Canvas.ScaleFactorFor(screen, TestSceneContent.CanvasMatchWidthOrHeight);
        // The offset is in canvas units, so it is scaled before it is added to the window's
        // centre, (270, 480) for 540x960.
        var engine = new System.Numerics.Vector2(width / 2f, height / 2f) + TestSceneContent.ButtonOffset * scale;
        return ScreenSpace.ToWindow(engine, height);
    }
}
