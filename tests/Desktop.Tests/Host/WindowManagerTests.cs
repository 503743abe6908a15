/*
 * Checks the window's drawing and its pauses from the outside, by captures and logs. A bash script
 * starts its own X server and openbox, drives the game through resizes, full screen and
 * minimising, and leaves captures, logs and an exit code in the test's folder. Only after the
 * script has ended does the test read them. CheckDrawnWhole compares each capture with the layout
 * that BombButtonFace gets from a headless game of the same size, so no button position is written
 * down here.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;
using Xunit.Abstractions;

namespace Bombslide.Desktop.Tests.Host;

/// <summary>
/// The game's window under a real window manager (openbox) on a 1366 × 768 screen, where the manager may
/// clip a window to the screen and frames it with a title bar: every size the window takes is drawn over
/// the whole client area, with the HUD laid out for that size.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class WindowManagerTests(ITestOutputHelper output)
{
    /// <summary>
    /// Takes the dotnet host, the game, the display number and the output folder. Exit 3 means
    /// openbox did not start, 4 that no window or log line came, 5 that the signal did not end the
    /// run within about five seconds. start sets pid and w, which the later steps use, and pid is
    /// emptied once a run has been waited for, so the exit trap does not signal a process that is
    /// gone. Each start has its own data folder and log.
    /// </summary>
    private const string Script = ShellScripts.WaitFor + ShellScripts.FindWindow + """
        D="$1"; E="$2"; N="$3"; out="$4"
        export DISPLAY=":$N"
        pid=""; ob=""
        Xvfb ":$N" -screen 0 1366x768x24 -nolisten tcp > "$out/xvfb.txt" 2>&1 &
        xvfb=$!
        trap '[ -n "$pid" ] && kill $pid 2>/dev/null; [ -n "$ob" ] && kill $ob 2>/dev/null; kill $xvfb 2>/dev/null; wait' EXIT
        for i in $(seq 1 100); do [ -e "/tmp/.X11-unix/X$N" ] && break; sleep 0.1; done
        openbox --startup "touch $out/wm-up" > "$out/openbox.txt" 2>&1 &
        ob=$!
        for i in $(seq 1 100); do [ -e "$out/wm-up" ] && break; sleep 0.1; done
        [ -e "$out/wm-up" ] || { echo "openbox did not start"; exit 3; }
        shot() { sleep 1; import -window "$w" "$out/$1.png"; }
        start() {
          "$D" "$E" --frames 1000000 --data-dir "$out/data-$1" "${@:2}" > "$out/$1.log" 2>&1 &
          pid=$!
          w=$(find_window)
          [ -n "$w" ] && wait_for "Data folder" "$out/$1.log" || { echo "no window"; exit 4; }
          # Past the cover that fades out as the first level starts.
          sleep 1.5
        }

        start default
        shot open
        xdotool windowsize "$w" 420 700; shot 420x700
        xdotool windowsize "$w" 900 600; shot 900x600
        xdotool windowactivate --sync "$w"; xdotool keydown F11; sleep 0.1; xdotool keyup F11; shot full
        for i in 1 2; do xdotool windowminimize "$w"; sleep 0.5; xdotool windowactivate "$w"; sleep 0.5; done
        xdotool windowminimize "$w"; sleep 0.5
        t0=$(date +%s%N); kill -TERM $pid
        for i in $(seq 1 100); do kill -0 $pid 2>/dev/null || break; sleep 0.05; done
        kill -0 $pid 2>/dev/null && { echo "a signal did not end the minimised window's run"; exit 5; }
        echo $(( ($(date +%s%N) - t0) / 1000000 )) > "$out/term-ms"
        wait $pid; echo $? > "$out/term-code"; pid=""

        start given --window 540x960
        shot given
        kill $pid; wait $pid; pid=""
        exit 0
        """;

    [WindowManagerFact]
    public void EverySizeTheWindowTakesIsDrawnWholeAndEveryMinimisePausesAndASignalStillEndsTheRun()
    {
        using var data = new TempFolder();
        var scriptPath = data.File("openbox.sh");
        File.WriteAllText(scriptPath, Script);
        var server = WindowRun.OwnServerNumber().ToString(CultureInfo.InvariantCulture);

        var (code, run) = WindowRun.Run("bash", [scriptPath, WindowRun.Dotnet, WindowRun.ExecutablePath, server, data.Path]);

        // Read before the exit code is checked, so that a failing script shows the game's log too;
        // the file is missing if the script stopped before its first start.
        var log = File.Exists(data.File("default.log")) ? File.ReadAllText(data.File("default.log")) : "";
        Assert.True(code == 0, $"exit {code}:\n{run}\n{log}");
        var opened = OpensAt().Match(log);
        Assert.True(opened.Success, log);
        // The opening size comes from the game's own log line, and full screen must equal the
        // script's 1366 x 768 screen. The given window asks for 960 rows on a 768-row screen, so
        // only its width is fixed and its height is passed as 0.
        var cases = new (string Shot, int Width, int Height)[]
        {
            ("open", int.Parse(opened.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(opened.Groups[2].Value, CultureInfo.InvariantCulture)),
            ("420x700", 420, 700),
            ("900x600", 900, 600),
            ("full", 1366, 768),
            ("given", 540, 0),
        };
        foreach (var (shot, width, height) in cases)
        {
            CheckDrawnWhole(data.File(shot + ".png"), shot, width, height);
        }

        // Each minimise pauses in its own words, though the first loses focus a moment earlier.
        Assert.Equal(3, Regex.Count(log, Regex.Escape(WindowState.MinimisedLogLine)));
        Assert.Equal("0", File.ReadAllText(data.File("term-code")).Trim());
        Assert.Contains("Stopped by SIGTERM; settings saved.", log);
        output.WriteLine($"A signal ended the minimised window's run in {File.ReadAllText(data.File("term-ms")).Trim()} ms.");
    }

    /// <summary>The capture has the size asked for (0: whatever the window manager allowed), no flat band at the bottom, and the bomb button where the layout puts it.</summary>
    private static void CheckDrawnWhole(string path, string shot, int width, int height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{shot}: no capture");
            Assert.Equal(width, image.Width);
            if (height > 0)
            {
                Assert.Equal(height, image.Height);
            }

            // A twentieth of the height but at least 4 rows: 38 rows of a 768-row capture. One
            // pixel that differs from the bottom left corner is enough to show that the band was
            // drawn.
            var band = Math.Max(4, image.Height / 20);
            var corner = Raylib.GetImageColor(image, 0, image.Height - 1);
            var flat = true;
            for (var y = image.Height - band; y < image.Height && flat; y++)
            {
                for (var x = 0; x < image.Width && flat; x++)
                {
                    flat = SameColour(Raylib.GetImageColor(image, x, y), corner);
                }
            }

            Assert.False(flat, $"{shot}: the bottom {band} rows are one flat colour");
            var face = BombButtonFace(image.Width, image.Height);
            // The layout measures Y up from the bottom edge while image rows count down from the
            // top. A face whose Y is 50 on a 960-row capture should therefore end at row 910.
            var expected = image.Height - face.Y;
            var found = LowestWhiteRow(image, (int)face.Center.X, (int)(face.Width * 0.3f));
            // The slack grows with the button: a face 100 pixels high may end up to 11 rows away
            // from the layout's position.
            Assert.True(Math.Abs(found - expected) <= face.Height * 0.08f + 3f, $"{shot}: the bomb button ends on row {found}, the layout puts its bottom at {expected} (face {face})");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The bomb button's face on a screen of this size, as the game lays it out with no window at all.</summary>
    private static Rect BombButtonFace(int width, int height)
    {
        // Takes the capture's real size, so the given window is compared with the layout for
        // whatever height it got.
        using var host = new HeadlessHost(new WorldOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        new GameContent().Install(host.World);
        RectNode? face = null;
        // The condition stores the node as it looks for it, so face is set as soon as the wait
        // succeeds; the button has up to 600 steps to appear.
        Assert.True(host.StepUntil(() => (face = Find(host.World, "BombButtonFace")) != null, 600));
        host.Step(5);
        return face!.GetScreenRect();
    }

    private static RectNode? Find(World world, string name)
    {
        for (var i = 0; i < world.Scenes.SceneCount; i++)
        {
            var scene = world.Scenes.GetSceneAt(i);
            for (var r = 0; r < scene.RootCount; r++)
            {
                if (Find(scene.GetRoot(r).Node, name) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Depth first, parent before children. A node with the right name that is not a RectNode does
    /// not end the search; its children are still looked through.
    /// </summary>
    private static RectNode? Find(Node node, string name)
    {
        if (node.Owner.Name == name && node is RectNode rect)
        {
            return rect;
        }

        foreach (var child in node.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The row (from the top) just below the lowest run of white pixels at least this long, centred on the column.</summary>
    private static int LowestWhiteRow(Image image, int column, int run)
    {
        // Goes from the bottom up, so the first row that is white across the whole run is the
        // lowest one.
        for (var y = image.Height - 1; y >= 0; y--)
        {
            var white = true;
            for (var x = column - run / 2; x <= column + run / 2 && white; x++)
            {
                // Columns past the sides are read as the edge pixel, which keeps the lookup inside
                // the image when the run reaches over a border.
                var c = Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), y);
                white = c.R >= 235 && c.G >= 235 && c.B >= 235;
            }

            if (white)
            {
                // One past the white row, to match a bottom edge and not a pixel index: if row 909
                // is the last white one, the result is 910.
                return y + 1;
            }
        }

        return -1;
    }

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>
    /// Group 1 is the width and group 2 the height of the opening window, which the test uses as
    /// the expected size of the first capture.
    /// </summary>
    [GeneratedRegex(@"the window opens at (\d+) x (\d+)")]
    private static partial Regex OpensAt();
}
