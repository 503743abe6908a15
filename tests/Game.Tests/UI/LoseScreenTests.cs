/*
 * Plays losses through the whole simulated game, for the plain lose screen, the consolation screen
 * and the revive screen. Each test starts a UiGame, puts another screen into the menu's loseUI if
 * it needs one, plays the first level and ends it with LevelEnd(false). It then clicks buttons or
 * lets time pass, and reads the outcome from the screen, from the level loads and from the static
 * save data behind Coins and Level.
 */
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.UI;

public class LoseScreenTests
{
    private static int Coins => SLS.Data.Game.Coins.Value;

    private static int Level => SLS.Data.Game.Level.Value;

    [Fact]
    public void ALossOpensOnlyTheLoseScreenAndItsRestartPlaysTheSameLevelAgain()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        // Subscribed after the first level is up, so the list holds just the loads the restart
        // causes; a single 1 proves both the level number and that it loaded once.
        var loading = new List<int>();
        ui.Game.Game.OnLevelStartLoading += loading.Add;
        var lose = ui.Menu.loseUI;

        ui.Game.Game.LevelEnd(false);
        Assert.True(UiGame.IsShown(lose));
        Assert.False(UiGame.IsShown(ui.Menu.winUI));
        ui.Seconds(1.2f);

        var ticks = ui.Selections;
        ui.Click(lose.restartButton);
        Assert.Equal(ticks + 1, ui.Selections);
        ui.WaitUntilPlayable(2);
        Assert.Equal(new[] { 1 }, loading);
        Assert.Equal(1, Level);
        Assert.False(UiGame.IsShown(lose));
        Assert.False(lose.restartButton.Interactable);
    }

    [Fact]
    public void TheConsolationScreenPaysAHundredTwoHundredMoreForAnAdvertisementAndNoThanksRestartsWithTwoTicks()
    {
        using var ui = new UiGame();
        var x3 = MainSceneUi.ComposeGetX3RewardLoseScreen(ui.World, ui.ScreensCanvas);
        ui.Menu.loseUI = x3;
        ui.PlayFirstLevel();

        ui.Game.Game.LevelEnd(false);
        Assert.False(x3.restartButton.Owner.ActiveSelf);
        // Coins is read again on each step. The balance runs 0, 100 for the loss, 300 after the
        // advertisement's extra 200, and 400 after a second loss without one.
        Assert.True(ui.Game.StepUntil(() => Coins == 100, 300));
        // Calls the advertisement's callback directly, which also brings back the restart button
        // that was hidden until now.
        x3.OnRewardedAdShown();
        Assert.True(x3.restartButton.Owner.ActiveSelf);
        Assert.True(ui.Game.StepUntil(() => Coins == 300, 300));

        ui.Game.Game.RestartLevel();
        ui.WaitUntilPlayable(2);
        ui.Game.Game.LevelEnd(false);
        ui.Seconds(4.1f);
        var ticks = ui.Selections;
        ui.Click(x3.noThanksButton);
        Assert.Equal(ticks + 2, ui.Selections);
        // The argument goes up by one with each restart: 2 after the first, 3 after this one.
        ui.WaitUntilPlayable(3);
        Assert.Equal(1, Level);
        Assert.True(ui.Game.StepUntil(() => Coins == 400, 300));
    }

    [Fact]
    public void TheReviveCountdownShowsEachSecondAndStopsAtZeroWithTheScreenStillOpen()
    {
        using var ui = new UiGame();
        var revive = MainSceneUi.ComposeReviveLoseScreen(ui.World, ui.ScreensCanvas);
        ui.Menu.loseUI = revive;
        ui.PlayFirstLevel();
        var timer = revive.reviveTimerUI;

        ui.Game.Game.LevelEnd(false);
        Assert.Equal("10", timer.timerText.Text);
        ui.Step();
        Assert.Equal(1f, timer.timerBar.FillAmount);

        // The first drop comes half a second late, the bar gliding down to it during the second before.
        ui.Seconds(1.45f);
        Assert.Equal("10", timer.timerText.Text);
        Assert.InRange(timer.timerBar.FillAmount, 0.9f, 0.95f);
        ui.Seconds(0.1f);
        // About 1.55 seconds have passed. Later drops follow a second apart, so the text is 5 at
        // 5.55 seconds and 0 at 10.55, with the bar just starting towards the next value.
        Assert.Equal("9", timer.timerText.Text);
        ui.Seconds(4f);
        Assert.Equal("5", timer.timerText.Text);
        Assert.InRange(timer.timerBar.FillAmount, 0.45f, 0.5f);
        ui.Seconds(5f);
        Assert.Equal("0", timer.timerText.Text);
        Assert.Equal(0f, timer.timerBar.FillAmount);
        ui.Seconds(2f);
        Assert.Equal("0", timer.timerText.Text);
        Assert.True(UiGame.IsShown(revive));
    }

    [Fact]
    public void AfterAWatchedReviveTheButtonOnlyClosesTheScreenAndTheLevelGoesOn()
    {
        using var ui = new UiGame();
        var revive = MainSceneUi.ComposeReviveLoseScreen(ui.World, ui.ScreensCanvas);
        ui.Menu.loseUI = revive;
        ui.PlayFirstLevel();
        var loading = 0;
        ui.Game.Game.OnLevelStartLoading += _ => loading++;

        ui.Game.Game.LevelEnd(false);
        ui.Seconds(2f);
        revive.OnRewardedAdShown();
        // Two more seconds would take two off a running countdown, so an unchanged text shows that
        // the advertisement stopped it.
        var shown = revive.reviveTimerUI.timerText.Text;
        ui.Seconds(2f);
        Assert.Equal(shown, revive.reviveTimerUI.timerText.Text);

        var ticks = ui.Selections;
        ui.Click(revive.restartButton);
        Assert.Equal(ticks + 1, ui.Selections);
        ui.Seconds(1f);
        Assert.False(UiGame.IsShown(revive));
        Assert.Equal(0, loading);
        // Two scenes in total: a restart that left the old level loaded would raise the count.
        Assert.Equal(1, ui.World.Scenes.SceneCount - 1);
    }

    [Fact]
    public void DecliningTheReviveRestartsStopsTheCountdownAndTicksTwice()
    {
        using var ui = new UiGame();
        var revive = MainSceneUi.ComposeReviveLoseScreen(ui.World, ui.ScreensCanvas);
        ui.Menu.loseUI = revive;
        ui.PlayFirstLevel();

        ui.Game.Game.LevelEnd(false);
        ui.Seconds(4.1f);
        var ticks = ui.Selections;
        ui.Click(revive.noThanksButton);
        // Read straight after the click and compared once the level is back, a wait in which a
        // countdown still running could move on.
        var shown = revive.reviveTimerUI.timerText.Text;

        Assert.Equal(ticks + 2, ui.Selections);
        ui.WaitUntilPlayable(2);
        Assert.Equal(shown, revive.reviveTimerUI.timerText.Text);
        Assert.Equal(1, Level);
    }
}
