namespace Bombslide.Game.Tests.Replay;

/// <summary>
/// A replay recorded once with uneven frame times, as a window gives them, beside the level it is of. It must keep
/// playing to the outcome written in it: a change that makes play depend on anything but the inputs, the frame
/// times and the seed fails here.
/// </summary>
public class ReplayFixtureTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Replay", "Fixtures");

    [Fact]
    public void TheShippedReplayStillPlaysToItsRecordedOutcome()
    {
        var levels = LevelFolder.Read(Folder, new Bombslide.Engine.Platform.Log());
        var read = ReplayFile.Read(Path.Combine(Folder, "dust_crossing.replay"), "dust_crossing.replay");
        Assert.True(read.IsValid, string.Join("\n", read.Errors));
        var recording = read.Recording!;
        Assert.True(recording.Deltas.Distinct().Count() > 1, "the fixture was meant to have uneven frames");

        var run = ReplayRun.TryStart(recording, levels, null, 540, 960, out var error);
        Assert.Null(error);
        run!.RunToEnd();

        Assert.Equal(recording.Outcome!.Line(1, 1), run.Outcome?.Line(1, 1));
        Assert.True(recording.Outcome.SameAs(run.Outcome!));
    }

    [Fact]
    public void AReplayOfALevelWhoseTextChangedIsRefusedNamingTheLevel()
    {
        var levels = LevelFolder.Read(Folder, new Bombslide.Engine.Platform.Log());
        var recording = ReplayFile.Read(Path.Combine(Folder, "dust_crossing.replay"), "dust_crossing.replay").Recording!;
        levels[0].BotDelay += 0.25f;

        Assert.Null(ReplayRun.TryStart(recording, levels, null, 540, 960, out var error));
        Assert.Equal("the level \"dust_crossing.level\" has changed since this replay was recorded, so the replay cannot be played", error);

        Assert.Null(ReplayRun.TryStart(recording, [BuiltInLevels.Fallback()], null, 540, 960, out error));
        Assert.Equal("the replay is of the level \"dust_crossing.level\", which is not among this game's levels", error);
    }
}
