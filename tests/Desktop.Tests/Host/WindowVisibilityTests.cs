/*
 * Runs the program under a virtual X display by way of a generated shell script. The script starts
 * it in the background, unmaps and remaps its window with xdotool, and waits for the log line of
 * each change. The exit code carries the verdict: 3 for no window, 4 for never hidden, otherwise
 * the status of the last wait.
 */
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Desktop.Host;

namespace Bombslide.Desktop.Tests.Host;

/// <summary>The real window hidden and shown on a bare X server.</summary>
[Collection(WindowCollection.Name)]
public class WindowVisibilityTests
{
    [WindowFact(drivesInput: true)]
    public void AWindowUnmappedAndMappedAgainPlaysAgainWithoutAClick()
    {
        using var data = new TempFolder();
        var log = data.File("out.txt");
        // With $$ only double braces interpolate, so the shell's own braces and $ variables pass
        // through as written.
        var script = ShellScripts.WaitFor + ShellScripts.FindWindow + $$"""

            "$1" "$2" --test-scene --frames 100000 --data-dir "$3" > "$4" 2>&1 &
            pid=$!
            w=$(find_window)
            [ -n "$w" ] || { kill $pid; echo "no window"; exit 3; }
            sleep 0.5
            xdotool windowunmap "$w"
            wait_for "{{WindowState.HiddenLogLine}}" "$4" || { kill $pid; echo "never hidden"; exit 4; }
            xdotool windowmap "$w"
            wait_for "{{WindowState.ShownLogLine}}" "$4"
            shown=$?
            kill $pid; wait $pid
            exit $shown
            """;
        var scriptPath = data.File("hide.sh");
        File.WriteAllText(scriptPath, script);

        var (code, output) = WindowRun.RunScriptUnderXvfb(scriptPath, data.File("game"), log);

        Assert.True(code == 0, $"exit {code}:\n{output}\n{(File.Exists(log) ? File.ReadAllText(log) : "")}");
    }
}
