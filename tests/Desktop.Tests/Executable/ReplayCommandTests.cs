using System.Text.RegularExpressions;
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;

namespace Bombslide.Desktop.Tests.Executable;

/// <summary>--replay FILE --headless: the outcome line of the replayed level, or the file's refusal and a failure code.</summary>
public class ReplayCommandTests
{
    [ExecutableFact]
    public void AHeadlessReplayPrintsTheRecordedLineAndRefusesWhatItCannotPlay()
    {
        using var folder = new TempFolder();
        var level = BuiltInLevels.Fallback();
        File.WriteAllText(folder.File(level.FileName), LevelFileWriter.Write(level));
        var (line, text) = Record(level);

        // Each case: how the file is spoiled, the exit code, and what the output must hold.
        (Func<string, string> Spoil, int Code, string Expected)[] cases =
        [
            (t => t, 0, line),
            (t => Regex.Replace(t, "winner: (player|bot)", m => m.Value.EndsWith("bot", StringComparison.Ordinal) ? "winner: player" : "winner: bot"), 1,
                "came out otherwise than recorded"),
            (t => t.Replace("frames:", "frame:"), 1, "game.replay:10:1: unknown key 'frame'"),
            (t => Regex.Replace(t, "hash: [0-9a-f]+", "hash: 0000000000000000"), 1,
                $"the level \"{level.FileName}\" has changed since this replay was recorded"),
        ];
        foreach (var (spoil, code, expected) in cases)
        {
            File.WriteAllText(folder.File("game.replay"), spoil(text));
            var (exit, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--levels", folder.Path, "--replay", folder.File("game.replay")],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

            Assert.True(code == exit, output);
            Assert.Contains(expected, output);
        }
    }

    /// <summary>The level played once by the autopilot with the fixed step: its line and its replay file.</summary>
    private static (string Line, string Text) Record(LevelData level)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 5 });
        new GameContent([level]).Install(host.World);
        var output = new StringWriter();
        var pilot = AutoPilot.Install(host.World, output);
        Assert.True(host.StepUntil(() => pilot.Levels > 0, 60 * 300), "the practice level did not end");
        return (output.ToString().Trim(), ReplayFile.Write(LevelRecorder.Of(host.World).Last!));
    }
}
