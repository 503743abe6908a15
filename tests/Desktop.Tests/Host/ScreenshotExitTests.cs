using Bombslide.Desktop.Tests.Support;

namespace Bombslide.Desktop.Tests.Host;

/// <summary>The exit code of a run whose screenshot was checked but still not written.</summary>
[Collection(WindowCollection.Name)]
public class ScreenshotExitTests
{
    /// <summary>How the final screenshot can still fail after the path was checked: exit 1 either way.</summary>
    [WindowTheory]
    [InlineData("closed early")]
    [InlineData("folder gone")]
    public void AScreenshotThatWasNotWrittenEndsTheRunWithOne(string how)
    {
        using var data = new TempFolder();
        var shots = data.File("shots");
        var log = data.File("out.txt");
        var frames = how == "closed early" ? "100000" : "120";
        var act = how == "closed early" ? "kill -TERM $pid" : $"rm -r \"{shots}\"";
        var script = ShellScripts.WaitFor + $$"""

            "$1" "$2" --test-scene --frames {{frames}} --screenshot "{{shots}}/x.png" --data-dir "$3" > "$4" 2>&1 &
            pid=$!
            wait_for "Font:" "$4" || { kill $pid; exit 3; }
            {{act}}
            wait $pid
            """;
        var scriptPath = data.File("shot.sh");
        File.WriteAllText(scriptPath, script);

        var (code, output) = WindowRun.RunScriptUnderXvfb(scriptPath, data.File("game"), log);

        var printed = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(code == 1, $"exit {code}:\n{output}\n{printed}");
        Assert.Contains(how == "closed early" ? "no screenshot was taken" : "Screenshot could not be written", printed);
    }
}
