/*
 * Takes a level through the whole replay chain and compares the two ends as text. Record plays it
 * under the autopilot in a headless host and returns the line the autopilot wrote with the
 * recording. The test then writes, parses and replays that recording, and builds the outcome line
 * again from the finished run.
 */
using Bombslide.Engine;
using Bombslide.Engine.Hosting;

namespace Bombslide.Game.Tests.Replay;

/// <summary>A level played by the autopilot, recorded, written, read back and replayed comes out the same.</summary>
public class ReplayPlaybackTests
{
    /// <summary>
    /// 24,000 steps, which is 400 seconds at 60 steps a second. A level still running by then fails
    /// the test.
    /// </summary>
    private const int MostFrames = 60 * 400;

    [Theory]
    [InlineData(1, 1, PilotKind.Expert)]
    [InlineData(2, 7, PilotKind.Novice)]
    [InlineData(17, 3, PilotKind.Expert)]
    [InlineData(14, 5, PilotKind.Novice)]
    public void AReplayOfARecordedLevelGivesTheSameOutcomeLine(int levelNumber, int seed, PilotKind pilot)
    {
        // The same list serves recording and replay, because a replay is refused when its level is
        // absent or changed.
        var levels = ShippedLevels.All();
        var (line, recording) = Record(levels, levelNumber, seed, pilot);

        var read = ReplayFileParser.Parse("played.replay", ReplayFile.Write(recording));
        Assert.True(read.IsValid, string.Join("\n", read.Errors));
        var run = ReplayRun.TryStart(read.Recording!, levels, null, 540, 960, out var error);
        Assert.NotNull(run);
        Assert.Null(error);
        run!.RunToEnd();

        Assert.NotNull(run.Outcome);
        Assert.Equal(line, run.Outcome!.Line(recording.LevelNumber, run.Scene));
    }

    /// <summary>Plays one level under the autopilot with the fixed step; the autopilot's line and the level's recording.</summary>
    internal static (string Line, LevelRecording Recording) Record(IReadOnlyList<LevelData> levels, int levelNumber, int seed, PilotKind pilot)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = seed });
        new GameContent(levels).Install(host.World);
        // Chosen after the install and before the first step, so the level played is this one.
        SLS.Data.Game.Level.Value = levelNumber;
        var output = new StringWriter();
        var autopilot = AutoPilot.Install(host.World, output, pilot);
        Assert.True(host.StepUntil(() => autopilot.Levels > 0, MostFrames), "the level did not end");
        var recording = LevelRecorder.Of(host.World).Last;
        Assert.NotNull(recording);
        // Trimming drops the line end, and stepping stops once one level has been counted, so the
        // output can be compared as a single line.
        return (output.ToString().Trim(), recording!);
    }
}
