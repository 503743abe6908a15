/*
 * Checks the per-level records of attempts, wins and best time, from a played level to the win
 * card, the saved text and the records chart. Start installs two small levels and waits for the
 * first; Play then restarts the level, times it, ends it and returns the card's text. The records
 * are reached through the static SLS.Data and keyed by level file name. Time moves only when the
 * host is stepped, so the seconds asked for are the seconds recorded.
 */
using System.Text.Json.Nodes;
using Bombslide.Engine.Hosting;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.GameFlow;

public class LevelRecordsTests
{
    private const float Par = 5f;

    /// <summary>The game with two levels, the first with a par; waits for the first level to load.</summary>
    private static (HeadlessHost Host, List<int> Loaded) Start()
    {
        var host = new HeadlessHost();
        var levels = TestLevels.Make(2);
        // Set before the install and on the first level only, so the second can show what a level
        // without a par looks like.
        levels[0].Par = Par;
        new GameContent(levels).Install(host.World);
        var loaded = new List<int>();
        // Subscribed before the first step, so the initial load is counted too and the wait below
        // can see it.
        GameC.Instance.OnLevelLoaded += loaded.Add;
        Assert.True(host.StepUntil(() => loaded.Count == 1, 600));
        return (host, loaded);
    }

    /// <summary>Plays the level from the first touch for the seconds given, then ends it; returns the win card's time line.</summary>
    private static string Play(HeadlessHost host, List<int> loaded, float seconds, bool win)
    {
        // Taken before the restart, so the wait ends on the new load and not on an earlier one.
        var loads = loaded.Count;
        GameC.Instance.RestartLevel();
        Assert.True(host.StepUntil(() => loaded.Count > loads, 600));
        GameC.Instance.LevelStart();
        host.StepSeconds(seconds);

        // What happens after the level is decided is no part of its time.
        GameC.Instance.LevelGameOver();
        // A further second passes between the decision and the end; a 3 second play must still be
        // recorded as 3.0.
        host.StepSeconds(1f);
        GameC.Instance.LevelEnd(win);
        return MenuUI.Instance.winUI.timeText!.Text;
    }

    [Fact]
    public void AttemptsWinsAndTheBestTimeFollowEveryEndAndANewBestIsCalledOnlyWhenItBeatsTheLastOne()
    {
        var (host, loaded) = Start();
        using var owned = host;
        var file = TestLevels.One(1).FileName;

        var first = Play(host, loaded, 3f, win: true);
        // The same record object is updated by the later plays, so it is fetched only once.
        var record = SLS.Data.Records.Levels[file];
        Assert.Equal((1, 1), (record.Attempts, record.Wins));
        // Compared to one decimal, because the time is built up from whole frames.
        Assert.Equal(3f, record.BestTime, 1);
        // A first win has no earlier time to beat, so the line shows the par instead of calling a
        // new best.
        Assert.Equal("Time 0:03.0  ·  par 0:05.0", first);

        var quicker = Play(host, loaded, 2f, win: true);
        Assert.Equal(2f, record.BestTime, 1);
        Assert.EndsWith("New best!", quicker, StringComparison.Ordinal);
        Assert.Equal(MainSceneUi.WinColor, MenuUI.Instance.winUI.timeText!.Color);

        var slower = Play(host, loaded, 4f, win: true);
        Assert.DoesNotContain("New best", slower, StringComparison.Ordinal);
        Assert.Equal(2f, record.BestTime, 1);

        // The shortest play of all, but a lost one: it counts as a fourth attempt and leaves the
        // wins and the best time alone.
        Play(host, loaded, 1f, win: false);
        Assert.Equal((4, 3), (record.Attempts, record.Wins));
        Assert.Equal(2f, record.BestTime, 1);
        Assert.False(LevelRecords.Instance.LastOutcome!.IsNewBest);

        // An end with no start (the developer tools skipping a level), or a second end of one play, is no attempt.
        GameC.Instance.LevelEnd(false);
        var loads = loaded.Count;
        GameC.Instance.RestartLevel();
        Assert.True(host.StepUntil(() => loaded.Count > loads, 600));
        // The level has loaded but LevelStart was never called, so this win has no time: the
        // counts stay and the card's line is empty.
        GameC.Instance.LevelEnd(true);
        Assert.Equal((4, 3), (record.Attempts, record.Wins));
        Assert.Equal(2f, record.BestTime, 1);
        Assert.Equal("", MenuUI.Instance.winUI.timeText!.Text);
    }

    [Fact]
    public void RecordsSurviveASaveAndALoadAndAnOldTextWithoutThemLoadsAsItDid()
    {
        var (host, loaded) = Start();
        using var owned = host;
        Play(host, loaded, 3f, win: true);
        Play(host, loaded, 1f, win: false);
        // No save is asked for here, so the text must already have been stored by the time the
        // plays are over.
        var text = host.World.Settings.GetString(SaveLoadSystem.DataKey);

        var dropped = new List<string>();
        var read = SaveDataJson.TryRead(text, dropped, out _)!;
        var record = read.Records.Levels[TestLevels.One(1).FileName];
        Assert.Equal((2, 1), (record.Attempts, record.Wins));
        Assert.Equal(3f, record.BestTime, 1);
        Assert.Empty(dropped);

        // The keys that were there before records keep their place and shape; the wardrobe comes after them.
        var tree = JsonNode.Parse(text)!.AsObject();
        Assert.Equal(new[] { "Game", "Settings", "Records", "Wardrobe" }, tree.Select(p => p.Key));
        Assert.Equal(new[] { "Level", "Coins" }, tree["Game"]!.AsObject().Select(p => p.Key));

        // Taking the key out gives a text from before there were records; it must load with an
        // empty set, nothing reported as dropped and the level kept.
        tree.Remove("Records");
        var old = SaveDataJson.TryRead(tree.ToJsonString(), dropped, out _)!;
        Assert.Empty(dropped);
        Assert.Empty(old.Records.Levels);
        Assert.Equal(read.Game.Level.Value, old.Game.Level.Value);

        // Wins holds a word where a number belongs. That costs one entry in the dropped list,
        // which was empty until now, while the level number is still read.
        var unreadable = SaveDataJson.TryRead("{\"Game\":{\"Level\":{\"Value\":4}},\"Records\":{\"Levels\":{\"x.level\":{\"Wins\":\"many\",\"Attempts\":2}}}}", dropped, out _)!;
        Assert.Equal(4, unreadable.Game.Level.Value);
        Assert.Single(dropped);
    }

    [Fact]
    public void TheChartHasOneBarPerPlayedLevelWithItsParAndAStubForALevelNotWonYet()
    {
        var (host, loaded) = Start();
        using var owned = host;
        var records = host.World.FindFirstOfType<RecordsCardUI>()!;
        records.Open();
        Assert.Empty(records.Bars);
        Assert.Equal(RecordsCardUI.NothingPlayed, records.summary.Text);
        records.Close();

        Play(host, loaded, 3f, win: true);
        // Gives the second level attempts but no win, without having to play it.
        SLS.Data.Records.For(TestLevels.One(2).FileName).Attempts = 2;
        records.Open();
        host.Step();
        // Number, won and has par: the first level has all of it, the second only a stub without a
        // par mark.
        Assert.Equal(new[] { (1, true, true), (2, false, false) }, records.Bars.Select(b => (b.Number, b.Won, b.HasPar)));
        Assert.Equal(MainSceneUi.WinColor, records.chart.Find("Bar1")!.Owner.GetComponent<Bombslide.Engine.UI.Image>()!.Color);
        Assert.Equal(MainSceneUi.InkColor, records.chart.Find("Par1")!.Owner.GetComponent<Bombslide.Engine.UI.Image>()!.Color);
        Assert.NotNull(records.chart.Find("Bar2"));
        Assert.Null(records.chart.Find("Par2"));

        // Opened again, the chart is drawn afresh, not on top of the last one.
        records.Close();
        records.Open();
        host.Step();
        var bars = 0;
        foreach (var child in records.chart.Children)
        {
            bars += child.Owner.Name.StartsWith("Bar", StringComparison.Ordinal) ? 1 : 0;
        }

        // Drawn over the old chart, the two levels would leave four bars.
        Assert.Equal(2, bars);
    }

    /// <summary>
    /// The time is rounded to tenths before it is split into minutes, so 59.96 becomes 60.0 and
    /// carries over to 1:00.0 instead of reading 0:60.0.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(42.34f, "0:42.3")]
    [InlineData(59.96f, "1:00.0")]
    [InlineData(125.5f, "2:05.5")]
    public void TimesReadAsMinutesSecondsAndTenths(float seconds, string shown) => Assert.Equal(shown, RecordTime.Format(seconds));
}
