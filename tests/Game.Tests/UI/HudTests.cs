using System.Numerics;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class HudTests
{
    [Fact]
    public void ANewPlayerSeesLevelOneAndNoCoinsAndTheCounterFollowsTheSavedCoins()
    {
        using var culture = new CultureScope();
        using var ui = new UiGame();
        ui.PlayFirstLevel();

        Assert.Equal("Level 1", ui.Menu.levelUI.levelText.Text);
        Assert.Equal("0", ui.Menu.coinsUI.coinsText.Text);
        SLS.Data.Game.Coins.Value = 1250;
        Assert.Equal("1250", ui.Menu.coinsUI.coinsText.Text);
    }

    [Fact]
    public void TheRestartButtonWaitsOutEveryLoadAndRestartsTheLevelWithATick()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var level = ui.Menu.levelUI;
        var loading = 0;
        ui.Game.Game.OnLevelStartLoading += _ => loading++;
        Assert.True(level.restartButton.Interactable);

        var ticks = ui.Selections;
        ui.Click(level.restartButton);
        Assert.Equal(ticks + 1, ui.Selections);
        Assert.True(ui.Game.StepUntil(() => loading == 1));
        Assert.False(level.restartButton.Interactable);

        ui.WaitUntilPlayable(2);
        Assert.True(level.restartButton.Interactable);
        Assert.Equal(1, SLS.Data.Game.Level.Value);
    }

    [Fact]
    public void TheCoinPulsesOnlyWhenTheCoinsGrow()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var pulse = ui.Named("CoinsCanvas").GetComponent<CoinsPulseUI>()!;
        var icon = pulse.pulseObjects[0];
        var coins = SLS.Data.Game.Coins;

        // A rise: the icon jumps to the start scale at once and springs out to the end scale.
        coins.Value = 50;
        Assert.Equal(Vector3.One, icon.LocalScale);
        ui.Seconds(0.6f);
        Assert.Equal(new Vector3(1.25f), icon.LocalScale);

        // A fall, or the same value again, leaves it where it is.
        coins.Value = 20;
        coins.Value = 20;
        ui.Step();
        Assert.Equal(new Vector3(1.25f), icon.LocalScale);
        Assert.Equal(20, pulse.previousCoinsCount);

        // The next rise pulses again, and a rise during a pulse starts it over.
        coins.Value = 30;
        Assert.Equal(Vector3.One, icon.LocalScale);
        ui.Seconds(0.2f);
        coins.Value = 40;
        Assert.Equal(Vector3.One, icon.LocalScale);
    }
}
