/*
 * Follows analytics events from the static helper and SDK calls to the places they end up: the
 * world's event list, the log, the stored settings and a file of JSON lines. The calls take no
 * world, so each test creates its scene or world first and then looks for the results there. Level
 * tests check that starts, fails and completions carry the right level number. File tests check
 * the line format and how old events are moved aside between runs and within a long one.
 */
using System.Text.Json;
using Bombslide.Game.Tests.Support;
using Ostrel.Analytics;

namespace Bombslide.Game.Tests.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Joins status and name, as in "start Level_1", so that one list comparison checks the order,
    /// the outcome and the level together.
    /// </summary>
    private static List<string> Progressions(TestScene scene) =>
        scene.World.Analytics.Events.Where(e => e.Kind == "progression").Select(e => e.Status + " " + e.Name).ToList();

    [Fact]
    public void AWonFirstLevelIsReportedAndTheIndexMovesOnAndIsFlushed()
    {
        using var scene = new TestScene();
        AnalyticsHelper.StartLevel();
        AnalyticsHelper.CompleteLevel();
        // The second start shows that completing a level moved the index on, as it reports
        // Level_2.
        AnalyticsHelper.StartLevel();

        Assert.Equal(new[] { "start Level_1", "complete Level_1", "start Level_2" }, Progressions(scene));
        Assert.Equal(2, scene.World.Settings.GetInt(AnalyticsHelper.LevelKey));
        // Read while the scene is still alive, so the key must have reached the disk during play
        // and not on shutdown.
        Assert.Contains("\"AH_GA_Level\"", File.ReadAllText(Path.Combine(scene.Host.DataFolder, "prefs.json")), StringComparison.Ordinal);
        // The completion is logged with 1, the level just won, although the stored index has moved
        // on to 2 by the end.
        Assert.Equal(
            new[] { "Analytics - StartLevel:1", "Analytics - CompleteLevel:1", "Analytics - StartLevel:2" },
            scene.World.Log.Entries.Where(e => e.Message.StartsWith("Analytics - ", StringComparison.Ordinal)).Select(e => e.Message));
    }

    /// <summary>
    /// Only a completion moves the index, so every retry after a loss keeps the name Level_1.
    /// </summary>
    [Fact]
    public void LostTwiceThenWonIsReportedUnderOneName()
    {
        using var scene = new TestScene();
        AnalyticsHelper.StartLevel();
        AnalyticsHelper.FailLevel();
        AnalyticsHelper.StartLevel();
        AnalyticsHelper.FailLevel();
        AnalyticsHelper.StartLevel();
        AnalyticsHelper.CompleteLevel();

        Assert.Equal(
            new[] { "start Level_1", "fail Level_1", "start Level_1", "fail Level_1", "start Level_1", "complete Level_1" },
            Progressions(scene));
    }

    [Fact]
    public void AnEndWithoutAStartInThisRunSendsNothing()
    {
        using (var earlier = new TestScene())
        {
            // Leaves a level started but not ended, which must not count as a start for the next
            // scene.
            AnalyticsHelper.StartLevel();
        }

        // A new run starts with nothing started, whatever the last one left.
        using var scene = new TestScene();
        AnalyticsHelper.CompleteLevel();
        AnalyticsHelper.FailLevel();
        Assert.Empty(Progressions(scene));
        // The fallback of 1 covers a key that was never written, so this passes only if the index
        // was not moved on.
        Assert.Equal(1, scene.World.Settings.GetInt(AnalyticsHelper.LevelKey, 1));
    }

    [Fact]
    public void EveryEventIsOneJsonLineInTheDataFolder()
    {
        using var scene = new TestScene();
        AnalyticsSdk.Initialize();
        AnalyticsHelper.StartLevel();
        AnalyticsHelper.CompleteLevel();

        var path = Path.Combine(scene.Host.DataFolder, AnalyticsSdk.FileName);
        // The first byte must be the brace itself, which rules out a byte order mark that would
        // upset a reader parsing line by line.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var lines = File.ReadAllLines(path);
        // Initialize writes the first line, and the start and the completion write the other two,
        // so the completion is at index 2.
        Assert.Equal(3, lines.Length);
        using var last = JsonDocument.Parse(lines[2]);
        Assert.Equal("progression", last.RootElement.GetProperty("kind").GetString());
        Assert.Equal("complete", last.RootElement.GetProperty("status").GetString());
        Assert.Equal("Level_1", last.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void WithoutADataFolderEventsStillReachTheSeamAndTheLog()
    {
        // Built directly, without a data folder, so there is no events file to write; the event
        // must still be recorded and logged.
        var world = new Bombslide.Engine.World(new Bombslide.Engine.WorldOptions { Seed = 1 });
        AnalyticsSdk.NewDesignEvent("Playtime:1");
        Assert.Single(world.Analytics.Events);
        Assert.Contains(world.Log.Entries, e => e.Message.Contains("Playtime:1", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEventsFileHoldsThisRunAndThePreviousOneAndALongRunStartsItAfresh()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        var path = Path.Combine(folder, AnalyticsSdk.FileName);
        var previous = path + AnalyticsSdk.PreviousSuffix;
        string[] Names(string file) => File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();
        // Three runs share one folder. Each run's events push the previous run's file to the
        // suffixed name, so after c the events of a are gone.
        foreach (var run in new[] { "a", "b", "c" })
        {
            using var scene = new TestScene(options: new Bombslide.Engine.WorldOptions { DataFolder = folder });
            AnalyticsSdk.NewDesignEvent(run + "1");
            AnalyticsSdk.NewDesignEvent(run + "2");
        }

        Assert.Equal(new[] { "c1", "c2" }, Names(path));
        Assert.Equal(new[] { "b1", "b2" }, Names(previous));

        // A run that passes the size limit moves its own file aside and goes on in a fresh one.
        using (var scene = new TestScene(options: new Bombslide.Engine.WorldOptions { DataFolder = folder }))
        {
            // Must be read before this run sends anything: the file still holds c1 and c2, so half
            // its length is the size of one line. The d events have names of the same length.
            var lineBytes = new FileInfo(path).Length / 2;
            // Room for exactly three lines, so d4 is the first event that does not fit.
            AnalyticsSdk.Of(scene.World).MaxFileBytes = lineBytes * 3;
            for (var i = 1; i <= 5; i++)
            {
                AnalyticsSdk.NewDesignEvent("d" + i);
            }
        }

        // The suffixed file now holds the first part of this same run, which has taken the place
        // of the events from run c.
        Assert.Equal(new[] { "d1", "d2", "d3" }, Names(previous));
        Assert.Equal(new[] { "d4", "d5" }, Names(path));
    }
}
