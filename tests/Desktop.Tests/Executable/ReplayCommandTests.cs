/*
 * Plays a level inside the test process to get a replay file and its outcome line, then starts the
 * executable on that file and looks for the same line in what it prints. The recording helpers
 * return both as a pair: Line is the expected text, Text the content of the replay. The level is
 * written beside the replay and passed through --levels, because a replay is checked against the
 * level it was recorded on.
 */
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
        // One recording serves all the cases, so the level is played in this process only once.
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
        // Each spoiler works on the untouched text and the file is overwritten, so changes do not
        // add up. Swapping the winner leaves the rest valid, so the level is played and only its
        // result disagrees. The misspelt key is reported by file, line and column; its 10:1
        // depends on the order in which ReplayFile.Write puts the keys.
        foreach (var (spoil, code, expected) in cases)
        {
            File.WriteAllText(folder.File("game.replay"), spoil(text));
            var (exit, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--levels", folder.Path, "--replay", folder.File("game.replay")],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

            Assert.True(code == exit, output);
            Assert.Contains(expected, output);
        }
    }

    [WindowFact]
    public void AReplayInTheWindowPlaysToTheEndOfItsLevelAndPrintsTheSameLine()
    {
        using var folder = new TempFolder();
        // The level goes through the parser under the name its file will have, and that name is
        // used again when it is written out.
        var level = LevelFileParser.Parse("quick.level", QuickLoss).Level!;
        File.WriteAllText(folder.File(level.FileName), LevelFileWriter.Write(level));
        var (line, text) = RecordOwnBombLoss(level);
        File.WriteAllText(folder.File("game.replay"), text);

        // No --frames is given: the run has to end by itself when the replayed level is over.
        var (code, output) = WindowRun.RunUnderXvfb("--fixed-step", "--window", "540x960", "--levels", folder.Path, "--replay", folder.File("game.replay"));

        Assert.True(code == 0, output);
        Assert.Contains(line, output);
    }

    /// <summary>A level the player loses in a few seconds by sliding once and staying on the bomb.</summary>
    private const string QuickLoss = "name: Quick\ngrid:\n#####\n#P.##\n###B#\n#####\n";

    private static (string Line, string Text) RecordOwnBombLoss(LevelData level)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 5 });
        new GameContent([level]).Install(host.World);
        var recorder = LevelRecorder.Of(host.World);
        // StepUntil gives up after 600 frames, so a level that never loads fails with a message
        // and does not hang the test.
        Assert.True(host.StepUntil(() => recorder.Current != null, 600), "the level did not load");
        host.Step(60);
        GameC.Instance.LevelStart();
        // In QuickLoss the player has one free cell to the right and then a wall, so a single
        // slide ends there and no further input is needed.
        SteeringInput.Instance.Slide(SwipeDirection.Right);
        Assert.True(host.StepUntil(() => recorder.Last != null, 600), "the own bomb did not end the level");
        // Last is read only once the level has ended, as the outcome belongs to the finished
        // recording.
        return (recorder.Last!.Outcome!.Line(1, 1), ReplayFile.Write(recorder.Last));
    }

    /// <summary>The level played once by the autopilot with the fixed step: its line and its replay file.</summary>
    private static (string Line, string Text) Record(LevelData level)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 5 });
        new GameContent([level]).Install(host.World);
        var output = new StringWriter();
        var pilot = AutoPilot.Install(host.World, output);
        // The limit is 60 * 300 = 18000 frames; stepping stops as soon as the pilot counts its
        // first finished level.
        Assert.True(host.StepUntil(() => pilot.Levels > 0, 60 * 300), "the practice level did not end");
        // The pilot's output ends in a line break, which is trimmed so that the line can be
        // searched for inside the executable's output.
        return (output.ToString().Trim(), ReplayFile.Write(LevelRecorder.Of(host.World).Last!));
    }
}
