/*
 * Takes the display away from a running game and checks that it still saves its store and ends
 * with code 1. A shell script starts a private Xvfb, starts the game on it, waits for a level and
 * then kills the server.
 */
using Bombslide.Desktop.Tests.Executable;
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Platform;

namespace Bombslide.Desktop.Tests.Host;

/// <summary>The X server going away under a running game.</summary>
[Collection(WindowCollection.Name)]
public class DisplayLossTests
{
    [WindowFact]
    public void ALostDisplaySavesTheStoreAndExitsWithOne()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data.File("game"));
        File.WriteAllText(Path.Combine(data.File("game"), SettingsStore.FileName), StopSignalTests.StoreWithPlayTimeDone);
        var log = data.File("out.txt");

        // A display of our own, so the script can end it while the game runs.
        var script = ShellScripts.WaitFor + """

            Xvfb -displayfd 3 -screen 0 1280x1280x24 3> "$3.display" 2>/dev/null &
            xpid=$!
            for i in $(seq 1 100); do [ -s "$3.display" ] && break; sleep 0.1; done
            DISPLAY=":$(cat "$3.display")" "$1" "$2" --data-dir "$3" > "$4" 2>&1 &
            pid=$!
            wait_for "StartLevel" "$4" || { kill $pid $xpid; echo "the game never started a level"; exit 3; }
            kill $xpid
            wait $pid
            """;
        // The script and the log lie beside the game's data folder, not in it.
        var scriptPath = data.File("lose.sh");
        File.WriteAllText(scriptPath, script);

        var (code, output) = WindowRun.Run("bash", [scriptPath, WindowRun.Dotnet, WindowRun.ExecutablePath, data.File("game"), log]);

        var printed = File.Exists(log) ? File.ReadAllText(log) : "";
        // The script ends on wait, so this is the game's own exit code; 3 would mean that no level
        // ever started.
        Assert.True(code == 1, $"exit {code}:\n{output}\n{printed}");
        Assert.Contains("The display connection was lost; settings saved", printed);
        // The store written beforehand has no Data entry, so finding one proves that the game
        // saved after it started.
        Assert.Contains("\"Data\"", File.ReadAllText(Path.Combine(data.File("game"), SettingsStore.FileName)));
    }
}
