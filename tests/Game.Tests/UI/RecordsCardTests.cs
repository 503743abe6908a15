/*
 * Opens the records card from the settings card by clicking, and checks that closing it uncovers
 * the settings card still open.
 */
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class RecordsCardTests
{
    [Fact]
    public void TheChartButtonOnTheSettingsCardOpensTheRecordsOverItAndCloseReturnsToTheSettings()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var settings = ui.World.FindFirstOfType<SettingsPanelUI>()!;
        var records = ui.World.FindFirstOfType<RecordsCardUI>()!;
        ui.Click(settings.settingsButton);
        // Gives the settings card time to finish opening before a button on it is clicked.
        ui.Seconds(1f);
        Assert.True(settings.IsOpened);

        ui.Click(records.openButton);
        ui.Step();
        Assert.True(records.IsOpen);

        ui.Click(records.closeButton);
        ui.Step();
        Assert.False(records.IsOpen);
        Assert.True(settings.IsOpened);
    }
}
