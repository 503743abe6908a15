/*
 * Checks the controller that moves the game from level to level and ends levels. Most tests start
 * a full game and record its events in lists, so both the values and their order can be compared.
 * Level changes run over several frames behind a cover, so tests wait with StepUntil when they
 * need a finished load.
 */
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.GameFlow;

public class GameControllerTests
{
    [Fact]
    public void LevelGameOverIsAlreadyClearedWhenTheLoadedSubscribersRun()
    {
        using var game = new GameHost();
        var seen = new List<bool>();
        // Reads the flag inside the callback, since checking it afterwards could not tell whether
        // it was cleared before or after the subscribers ran.
        game.Game.OnLevelLoaded += _ => seen.Add(game.Game.IsLevelGameOver);
        game.Game.LevelGameOver();
        Assert.True(game.Game.IsLevelGameOver);
        game.Game.InvokeOnLevelLoaded(1);
        Assert.Equal(new[] { false }, seen);
    }

    [Fact]
    public void NextLevelCountsOnWhateverTheNumberOfScenesAndRestartKeepsTheNumber()
    {
        using var game = new GameHost(levels: 3);
        var loading = new List<int>();
        var loaded = new List<int>();
        game.Game.OnLevelStartLoading += loading.Add;
        game.Game.OnLevelLoaded += loaded.Add;
        Assert.True(game.StepUntil(() => loaded.Count == 1));
        // Writing the number starts no load, so the lists gain nothing until NextLevel moves it to
        // 8.
        SLS.Data.Game.Level.Value = 7;

        game.Game.NextLevel();
        Assert.Equal(8, SLS.Data.Game.Level.Value);
        Assert.True(game.StepUntil(() => loaded.Count == 2));
        game.Game.RestartLevel();
        Assert.True(game.StepUntil(() => loaded.Count == 3));

        // Saved level 8 of three scenes is scene 2.
        Assert.Equal(new[] { 1, 8, 8 }, loading);
        // The loading event carries the saved number, while the loaded event carries the scene it
        // was mapped to.
        Assert.Equal(new[] { 1, 2, 2 }, loaded);
    }

    [Fact]
    public void ALevelChangeAskedForWhileTheCoverShowsCompletesTheRunningShowFirst()
    {
        using var game = new GameHost(levels: 3);
        var loading = new List<int>();
        game.Game.OnLevelStartLoading += loading.Add;
        game.Step(3);

        // Loading every tween with completion ends the running show: its callback starts the load it was for.
        game.Game.RestartLevel();
        // The single 1 is the load the interrupted show was for. The restart's own load has not
        // started yet, because its cover has only begun.
        Assert.Equal(new[] { 1 }, loading);
    }

    [Fact]
    public void LevelEndPlaysTheHapticReportsAndRaisesInThatOrder()
    {
        using var game = new GameHost();
        game.Step();
        var order = new List<string>();
        game.World.Haptics.Played += p => order.Add(p.ToString());
        game.World.Analytics.Sent += e => order.Add(e.Status ?? e.Kind);
        game.Game.OnLevelEnd += win => order.Add("end " + win);

        AnalyticsHelper.StartLevel();
        // Drops whatever starting the level reported, leaving the entries of the two ends.
        order.Clear();
        game.Game.LevelEnd(true);
        game.Game.LevelEnd(false);

        // The second end has no start before it: analytics stays quiet, the rest still happens.
        Assert.Equal(new[] { "Success", "complete", "end True", "Failure", "end False" }, order);
    }

    [Fact]
    public void AMissingSingletonIsReportedWithTheTypesFullName()
    {
        // A bare scene holds no game controller, so the lookup gives null and logs an error
        // instead of throwing.
        using var scene = new TestScene();
        Assert.Null(GameC.Instance);
        Assert.Contains(scene.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "GameC MonoSingleton is null");
    }
}
