/*
 * Follows a player through the wardrobe: opening it from the settings card, being refused for lack
 * of coins, then buying and wearing two items. One test does it all in order, since each step
 * builds on the coins and items left by the one before. Tiles are found by item id, and the
 * results are read from their status texts, the coins and the stored save.
 */
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class WardrobeCardTests
{
    /// <summary>
    /// Single throws if no tile or more than one has the id, so a duplicate shows up here.
    /// </summary>
    private static WardrobeTile Tile(WardrobeCardUI card, string id) => card.tiles.Single(t => t.item.Id == id);

    [Fact]
    public void TheHangerOnTheSettingsCardOpensTheWardrobeWhereATapRefusesWhatTheCoinsDoNotCoverAndBuysAndWearsWhatTheyDo()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var settings = ui.World.FindFirstOfType<SettingsPanelUI>()!;
        var card = ui.World.FindFirstOfType<WardrobeCardUI>()!;
        ui.Click(settings.settingsButton);
        ui.Seconds(1f);
        ui.Click(card.openButton);
        ui.Step();
        Assert.True(card.IsOpen);
        Assert.Equal("Coins: 0", card.coins.Text);
        Assert.Equal((WardrobeCardUI.WornText, "800 coins"), (Tile(card, "classic").status.Text, Tile(card, "crown").status.Text));

        ui.Click(Tile(card, "crown").button);
        ui.Step();
        Assert.Equal("Not enough coins: Crown costs 800, you have 0.", card.message.Text);
        // A refused tap changes neither the coins nor the tile.
        Assert.Equal((0, "800 coins"), (SLS.Data.Game.Coins.Value, Tile(card, "crown").status.Text));

        // Exactly enough for both taps: 500 for crimson and 800 for crown leave 0.
        SLS.Data.Game.Coins.Value = 1300;
        ui.Click(Tile(card, "crimson").button);
        ui.Step();
        ui.Click(Tile(card, "crown").button);
        ui.Step();
        Assert.Equal(0, SLS.Data.Game.Coins.Value);
        Assert.Equal("Coins: 0", card.coins.Text);
        // Buying also puts the item on. Crimson takes the colour from classic, which drops to
        // owned, while crown is a hat and is worn alongside it.
        Assert.Equal(
            (WardrobeCardUI.OwnedText, WardrobeCardUI.WornText, WardrobeCardUI.WornText, "300 coins"),
            (Tile(card, "classic").status.Text, Tile(card, "crimson").status.Text, Tile(card, "crown").status.Text, Tile(card, "mint").status.Text));
        Assert.StartsWith("Bought Crown for 800 coins", card.message.Text, StringComparison.Ordinal);

        // The purchase is in the saved text at once, not only at the next save.
        ui.Step(2);
        var saved = ui.World.Settings.GetString(SaveLoadSystem.DataKey);
        // Classic shows as owned on its tile but is not listed under Owned; only the two purchases
        // are.
        Assert.Contains("\"Wardrobe\":{\"Owned\":[\"crimson\",\"crown\"],\"Colour\":\"crimson\",\"Hat\":\"crown\"}", saved, StringComparison.Ordinal);

        ui.Click(card.closeButton);
        ui.Step();
        Assert.False(card.IsOpen);
        Assert.True(settings.IsOpened);
    }
}
