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
        var script = ShellScripts.WaitFor + $$"""

            "$1" "$2" --test-scene --frames 100000 --data-dir "$3" > "$4" 2>&1 &
            pid=$!
            w=""
            for i in $(seq 1 300); do
              w=$(xdotool search --name '^Bombslide$' 2>/dev/null | head -n 1 || true)
              [ -n "$w" ] && break
              sleep 0.1
            done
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
