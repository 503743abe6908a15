/*
 * Plays a level to a win and follows the win screens from the reward's count-up to the next level.
 * LevelEnd(true) shows whichever screen sits in Menu.winUI; the tests use the default
 * GetRewardWinUI or put a freshly composed screen there before play starts. Time is then stepped
 * to chosen moments, buttons are clicked, and coins and level are read from the shared SLS save
 * data. The last test leaves the game flow aside and checks how a row of stars is filled.
 */
using System.Globalization;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class WinScreenTests
{
    private static int Coins => SLS.Data.Game.Coins.Value;

    private static int Level => SLS.Data.Game.Level.Value;

    [Fact]
    public void AWinCountsTheRewardUpFliesACoinIntoTheCounterCreditsItOnceAndContinueGoesOn()
    {
        using var culture = new CultureScope();
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var win = Assert.IsType<GetRewardWinUI>(ui.Menu.winUI);
        // This is the menu's own coin counter, separate from the number that counts up on the win
        // screen.
        var counter = ui.Menu.coinsUI.coinsText;
        Assert.Equal("0", counter.Text);

        ui.Game.Game.LevelEnd(true);
        Assert.True(UiGame.IsShown(win));
        Assert.False(UiGame.IsShown(ui.Menu.loseUI));

        // Still in the delay: the number waits at zero.
        ui.Seconds(0.9f);
        Assert.Equal("0", win.score.scoreText.Text);

        // Half-way through the count.
        ui.Seconds(0.6f);
        var counting = float.Parse(win.score.scoreText.Text, CultureInfo.InvariantCulture);
        Assert.InRange(counting, 1f, 99f);
        Assert.Equal(0, Coins);

        // Counted: the coin is in the air, and the coins arrive only when it lands on the counter.
        ui.Seconds(0.6f);
        Assert.Equal("100", win.score.scoreText.Text);
        Assert.Equal(0, Coins);
        // StepUntil stops as soon as the coins are there, so the next line sees the counter in the
        // very frame of the credit.
        Assert.True(ui.Game.StepUntil(() => Coins == 100, 120));
        Assert.Equal("100", counter.Text);
        // Two more seconds give a repeated credit time to show up; the value must stay at 100.
        ui.Seconds(2f);
        Assert.Equal(100, Coins);
        // The credit also has to reach the stored save text, not only the value in memory.
        Assert.Contains("\"Coins\":{\"Value\":100}", ui.World.Settings.GetString(SaveLoadSystem.DataKey, ""));

        // Selections is compared with its earlier value, so that only the tick of this click
        // counts.
        var ticks = ui.Selections;
        ui.Click(win.continueButton);
        Assert.Equal(2, Level);
        Assert.Equal(ticks + 1, ui.Selections);
        ui.WaitUntilPlayable(2);
        Assert.False(UiGame.IsShown(win));
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void AContinuePressedWhileTheCountUpStillWaitsPaysTheRewardOnce()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var win = (GetRewardWinUI)ui.Menu.winUI;
        ui.Game.Game.LevelEnd(true);

        // The button has popped in far enough to be hit before the count-up's second is up.
        ui.Seconds(0.9f);
        ui.Click(win.continueButton);
        Assert.Equal(2, Level);
        // The level has already moved on while the reward is still unpaid.
        Assert.Equal(0, Coins);

        ui.WaitUntilPlayable(2);
        Assert.False(UiGame.IsShown(win));
        // The count-up outlives its screen: the reward arrives after the screen is hidden and the
        // next level is playable. The three seconds that follow would reveal a second payment.
        Assert.True(ui.Game.StepUntil(() => Coins > 0, 300));
        ui.Seconds(3f);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void ThePlainWinScreenGoesOnWithoutPaying()
    {
        using var ui = new UiGame();
        var plain = MainSceneUi.ComposeWinScreen(ui.World, ui.ScreensCanvas);
        // The menu shows whatever winUI holds when the level ends, so the replacement has to be
        // made before LevelEnd.
        ui.Menu.winUI = plain;
        ui.PlayFirstLevel();

        ui.Game.Game.LevelEnd(true);
        ui.Seconds(1.5f);
        ui.Click(plain.continueButton);

        Assert.Equal(2, Level);
        ui.WaitUntilPlayable(2);
        // Checked only once level 2 is playable, so that a late payment like that of the reward
        // screen would be noticed.
        Assert.Equal(0, Coins);
        Assert.False(UiGame.IsShown(plain));
    }

    [Fact]
    public void TheTripledOfferHidesContinueRevealsNoThanksAfterFourSecondsAndPaysTwoHundredMoreForAnAdvertisement()
    {
        using var ui = new UiGame();
        var x3 = MainSceneUi.ComposeGetX3RewardWinScreen(ui.World, ui.ScreensCanvas);
        ui.Menu.winUI = x3;
        ui.PlayFirstLevel();

        ui.Game.Game.LevelEnd(true);
        Assert.True(x3.rewardButton.Owner.ActiveSelf);
        Assert.True(x3.rewardButton.Interactable);
        Assert.False(x3.continueButton.Owner.ActiveSelf);
        Assert.False(x3.noThanksButton.Owner.ActiveSelf);

        // The two waits, 3.9 and 4.1 seconds after the win, close in on the four-second mark from
        // both sides.
        ui.Seconds(3.9f);
        Assert.False(x3.noThanksButton.Owner.ActiveSelf);
        ui.Seconds(0.2f);
        Assert.True(x3.noThanksButton.Owner.ActiveSelf);
        // The ordinary reward of 100 is paid without any advertisement; the offer only adds to it.
        Assert.True(ui.Game.StepUntil(() => Coins == 100, 60));

        // Pressing the reward button only ticks: the desktop has no advertisement to show.
        var ticks = ui.Selections;
        ui.Click(x3.rewardButton);
        Assert.Equal(ticks + 1, ui.Selections);
        Assert.True(UiGame.IsShown(x3));

        // The handler is called directly in place of a finished advertisement. It swaps the
        // buttons and pays 200 on top of the 100, which makes 300, three times the reward.
        x3.OnRewardedAdShown();
        Assert.True(x3.continueButton.Owner.ActiveSelf);
        Assert.False(x3.rewardButton.Owner.ActiveSelf);
        Assert.False(x3.noThanksButton.Owner.ActiveSelf);
        Assert.True(ui.Game.StepUntil(() => Coins == 300, 300));

        ui.Click(x3.continueButton);
        Assert.Equal(2, Level);
        ui.WaitUntilPlayable(2);
        Assert.Equal(300, Coins);
    }

    [Fact]
    public void AnAdvertisementBeforeTheRevealStopsItAndNoThanksTicksTwiceOnItsWayToTheNextLevel()
    {
        using var ui = new UiGame();
        var x3 = MainSceneUi.ComposeGetX3RewardWinScreen(ui.World, ui.ScreensCanvas);
        ui.Menu.winUI = x3;
        ui.PlayFirstLevel();

        ui.Game.Game.LevelEnd(true);
        ui.Seconds(1f);
        x3.OnRewardedAdShown();
        // One second before the advertisement and four after it make five, past the moment when
        // the button would have been revealed.
        ui.Seconds(4f);
        Assert.False(x3.noThanksButton.Owner.ActiveSelf);
        ui.Game.Game.RestartLevel();
        ui.WaitUntilPlayable(2);

        // A second win makes a fresh offer; this time the player declines.
        ui.Game.Game.LevelEnd(true);
        ui.Seconds(4.1f);
        var ticks = ui.Selections;
        ui.Click(x3.noThanksButton);
        // Declining raises the selection count by two, where the continue button raises it by one.
        Assert.Equal(ticks + 2, ui.Selections);
        Assert.Equal(2, Level);
    }

    /// <summary>
    /// A count above the number of stars fills the whole row instead of running past its end: 5
    /// gives the same picture as 3.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(5, new[] { true, true, true })]
    public void StarsFillFromTheFirst(int count, bool[] filled)
    {
        using var ui = new UiGame();
        var stars = ui.Named("RewardWinScreen").GetComponent<StarsUI>()!;

        stars.SetCount(count);

        for (var i = 0; i < filled.Length; i++)
        {
            Assert.Same(filled[i] ? stars.starIcon : stars.starBackgroundIcon, stars.stars[i].Sprite);
        }
    }
}
