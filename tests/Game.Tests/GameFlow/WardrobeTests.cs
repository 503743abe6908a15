/*
 * Checks the rules for buying, wearing and saving the champion's colours and hats. The rule tests
 * call Wardrobe.Choose on save data built in memory, with no game running, and compare the
 * outcome, the coins and what is owned and worn. The saving tests go through GameHost and the
 * stored text instead, so they also cover reading it back. Worn ids are not trusted as saved: the
 * look is worked out from them together with the owned list. The last test guards the price list
 * itself.
 */
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.GameFlow;

public class WardrobeTests
{
    private static WardrobeItem Item(string id) => Wardrobe.Find(id)!;

    /// <summary>
    /// Fresh data with the given coins, owning the given ids as if bought earlier; nothing is
    /// charged for them and nothing is worn.
    /// </summary>
    private static SaveLoadData WithCoins(int coins, params string[] owned)
    {
        var data = new SaveLoadData();
        data.Game.Coins.Value = coins;
        data.Wardrobe.Owned.AddRange(owned);
        return data;
    }

    /// <summary>Coins held, the item tapped, what the tap did and the coins left.</summary>
    public static TheoryData<int, string, WardrobeOutcome, int> Taps => new()
    {
        { 1000, "mint", WardrobeOutcome.Bought, 700 },
        { 300, "mint", WardrobeOutcome.Bought, 0 },
        { 299, "mint", WardrobeOutcome.TooDear, 299 },
        { 0, "crown", WardrobeOutcome.TooDear, 0 },
        { 0, "classic", WardrobeOutcome.Worn, 0 },
        { int.MaxValue, "crown", WardrobeOutcome.Bought, int.MaxValue - 800 },
    };

    /// <summary>
    /// The rows fix the edges of the price: mint costs 300, so 300 coins buy it and leave 0, while
    /// 299 do not and stay 299. The crown costs 800, and the largest int shows that the subtraction
    /// holds at the top of the range. The classic colour costs nothing and is worn, not bought.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void AnItemIsBoughtAndWornOnlyWhenTheCoinsCoverItAndTheCoinsNeverGoBelowNothing(int coins, string id, WardrobeOutcome outcome, int left)
    {
        var data = WithCoins(coins);
        var item = Item(id);

        Assert.Equal(outcome, Wardrobe.Choose(data, item));
        Assert.Equal(left, data.Game.Coins.Value);
        // Every outcome in the rows but TooDear ends with the item both owned and worn.
        var done = outcome != WardrobeOutcome.TooDear;
        Assert.Equal(done, Wardrobe.Owns(data.Wardrobe, item));
        Assert.Equal(done, Wardrobe.Wears(data.Wardrobe, item));
        if (!done)
        {
            // A refused purchase leaves no trace: the first item of the list is still the worn
            // colour and the owned list is empty.
            Assert.Same(Wardrobe.Items[0], Wardrobe.WornColour(data.Wardrobe));
            Assert.Empty(data.Wardrobe.Owned);
        }
    }

    [Fact]
    public void AnOwnedItemIsWornForNothingAColourReplacesTheColourAndTheWornHatComesOffWithATap()
    {
        // 50 coins would buy none of these three, so each tap can only succeed because the item is
        // owned.
        var data = WithCoins(50, "mint", "crimson", "crown");

        Assert.Equal(WardrobeOutcome.Worn, Wardrobe.Choose(data, Item("crimson")));
        Assert.Equal(WardrobeOutcome.Worn, Wardrobe.Choose(data, Item("crown")));
        Assert.Equal(WardrobeOutcome.Worn, Wardrobe.Choose(data, Item("mint")));
        Assert.Equal(50, data.Game.Coins.Value);
        // Crimson was put on first and mint took its place, while the crown stayed on: colour and
        // hat are worn independently.
        Assert.Equal(("mint", ChampionHat.Crown), (Wardrobe.WornColour(data.Wardrobe).Id, Wardrobe.WornHat(data.Wardrobe)));
        Assert.False(Wardrobe.Wears(data.Wardrobe, Item("crimson")));

        Assert.Equal(WardrobeOutcome.TakenOff, Wardrobe.Choose(data, Item("crown")));
        Assert.Equal(("mint", ChampionHat.None), (Wardrobe.WornColour(data.Wardrobe).Id, Wardrobe.WornHat(data.Wardrobe)));
        // Taking a hat off does not give it up, so it can be put on again for nothing.
        Assert.True(Wardrobe.Owns(data.Wardrobe, Item("crown")));
    }

    [Fact]
    public void WhatIsOwnedAndWornIsSavedAndReadBackOnTheNextRun()
    {
        string text;
        using (var first = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, "{\"Game\":{\"Coins\":{\"Value\":1500}}}")))
        {
            first.Step(2);
            Wardrobe.Choose(SLS.Data, Item("sunflower"));
            Wardrobe.Choose(SLS.Data, Item("straw"));
            SLS.Save();
            // Taken while the first game is alive, and handed to the second through a new store,
            // so only the text carries the wardrobe over.
            text = first.World.Settings.GetString(SaveLoadSystem.DataKey);
        }

        using var second = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, text));
        var wardrobe = SLS.Data.Wardrobe;
        // Both purchases together cost 1000 of the 1500 coins.
        Assert.Equal(500, SLS.Data.Game.Coins.Value);
        // The owned list keeps the order of purchase.
        Assert.Equal(new[] { "sunflower", "straw" }, wardrobe.Owned);
        Assert.Equal(("sunflower", ChampionHat.Straw), (Wardrobe.WornColour(wardrobe).Id, Wardrobe.WornHat(wardrobe)));
        Assert.DoesNotContain(second.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>Saved wardrobes that must read as the free colour and no hat: none at all, and worn ids that are not owned or not sold.</summary>
    [Theory]
    [InlineData("{\"Game\":{\"Level\":{\"Value\":4},\"Coins\":{\"Value\":200}}}")]
    [InlineData("{\"Wardrobe\":{\"Owned\":[],\"Colour\":\"crimson\",\"Hat\":\"crown\"}}")]
    [InlineData("{\"Wardrobe\":{\"Owned\":[\"gold\"],\"Colour\":\"gold\",\"Hat\":\"mint\"}}")]
    public void ASaveWithoutAWardrobeOrWithLooksNotOwnedWearsTheFreeColourAndNoHat(string text)
    {
        // The second row wears things it does not own. The third owns "gold" and wears it, yet
        // still reads as the free colour, and it names a colour, mint, as its hat. None of this
        // counts as unreadable, so no warning is logged.
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, text));
        var wardrobe = SLS.Data.Wardrobe;

        Assert.Same(Wardrobe.Items[0], Wardrobe.WornColour(wardrobe));
        Assert.Equal(ChampionHat.None, Wardrobe.WornHat(wardrobe));
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void EveryPriceTakesAFewLevelsRewardsAndOnlyTheClassicColourIsFree()
    {
        // Assert.Single fails on none as well as on two, so there is exactly one free item, and it
        // must be a colour.
        var free = Assert.Single(Wardrobe.Items, i => i.Price == 0);
        Assert.Equal(Wardrobe.FreeColourId, free.Id);
        Assert.False(free.IsHat);
        Assert.All(Wardrobe.Items.Where(i => i.Price > 0), i => Assert.InRange(i.Price, 300, 800));
        // Equal counts mean that no id is used twice; items are found, and saved as owned, by id
        // alone.
        Assert.Equal(Wardrobe.Items.Count, Wardrobe.Items.Select(i => i.Id).Distinct().Count());
        Assert.Contains(Wardrobe.Items, i => i.IsHat);
    }
}
