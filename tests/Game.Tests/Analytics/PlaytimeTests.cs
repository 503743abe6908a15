/*
 * Checks the counter that adds up seconds of play in the stored settings and reports minutes as
 * design events. The tests put a chosen count into the settings before calling Initialize, because
 * that count decides whether a counter is created and where it goes on from. Stepping the scene
 * then passes real time, 60 steps to the second.
 */
using Bombslide.Game.Tests.Support;
using Ostrel.Analytics;

namespace Bombslide.Game.Tests.Analytics;

public class PlaytimeTests
{
    private static List<string> Designs(TestScene scene) =>
        scene.World.Analytics.Events.Where(e => e.Kind == "design").Select(e => e.Name).ToList();

    [Fact]
    public void From599TheLastMinuteIsReportedAfterOneRealSecondAndCountingStopsAfterTheNext()
    {
        using var scene = new TestScene();
        // One second short of ten minutes, so the next count reaches 600 and reports 600 / 60 =
        // 10.
        scene.World.Settings.SetInt(PlaytimeAnalytics.PlaytimeKey, 599);
        PlaytimeAnalytics.Initialize();

        // Real seconds: a paused game still counts.
        scene.World.Clock.TimeScale = 0f;
        // Just under a second, so nothing may be reported yet; the two further steps carry it past
        // the mark with one to spare.
        scene.Step(59);
        Assert.Empty(Designs(scene));
        scene.Step(2);
        Assert.Equal(new[] { "Playtime:10" }, Designs(scene));
        Assert.Equal(600, scene.World.Settings.GetInt(PlaytimeAnalytics.PlaytimeKey));

        scene.Step(60);
        Assert.Equal(601, scene.World.Settings.GetInt(PlaytimeAnalytics.PlaytimeKey));
        // Three more seconds change nothing, because 601 is the end of counting.
        scene.Step(180);
        Assert.Equal(601, scene.World.Settings.GetInt(PlaytimeAnalytics.PlaytimeKey));
        Assert.Equal(new[] { "Playtime:10" }, Designs(scene));

        // Flushed at each change.
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(scene.Host.DataFolder, "prefs.json")));
        Assert.Equal(601, prefs.RootElement.GetProperty(PlaytimeAnalytics.PlaytimeKey).GetInt32());
    }

    [Fact]
    public void ThePlaytimeObjectSurvivesSceneChanges()
    {
        using var scene = new TestScene();
        PlaytimeAnalytics.Initialize();
        var counter = scene.World.FindFirstOfType<PlaytimeAnalytics>()!;
        Assert.Equal(PlaytimeAnalytics.ObjectName, counter.Owner.Name);
        // Belonging to the persistent scene is what keeps the counter alive when another scene is
        // loaded.
        Assert.Same(scene.World.Scenes.Persistent, counter.Owner.Scene);
    }

    [Fact]
    public void ReportedInFullNoCounterIsMade()
    {
        using var scene = new TestScene();
        // A stored 601 marks the count as finished, so Initialize has nothing left to create.
        scene.World.Settings.SetInt(PlaytimeAnalytics.PlaytimeKey, 601);
        PlaytimeAnalytics.Initialize();
        Assert.Null(scene.World.FindFirstOfType<PlaytimeAnalytics>());
    }
}
