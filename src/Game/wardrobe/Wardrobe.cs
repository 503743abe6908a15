using Bombslide.Engine;

/// <summary>
/// The champion looks coins buy, and the rules of buying and wearing them. A win pays a hundred coins, so each
/// item takes a few levels' rewards; the dearer ones take a good part of the set.
/// </summary>
public static class Wardrobe
{
    public const string FreeColourId = "classic";

    /// <summary>
    /// Every colour is of a middle lightness, like the bots', so it stands out three to one from the pale floors
    /// and from the dark ones.
    /// </summary>
    public static readonly IReadOnlyList<WardrobeItem> Items = new[]
    {
        new WardrobeItem(FreeColourId, "Classic", 0, ArenaColors.Player),
        new WardrobeItem("mint", "Mint", 300, new Color(0f, 0.54f, 0.42f, 1f)),
        new WardrobeItem("sunflower", "Sunflower", 400, new Color(0.64f, 0.46f, 0f, 1f)),
        new WardrobeItem("crimson", "Crimson", 500, new Color(0.86f, 0.1f, 0.3f, 1f)),
        new WardrobeItem("straw", "Straw hat", 600, new Color(0.93f, 0.78f, 0.4f, 1f), ChampionHat.Straw),
        new WardrobeItem("crown", "Crown", 800, new Color(1f, 0.84f, 0.22f, 1f), ChampionHat.Crown),
    };

    public static WardrobeItem? Find(string id)
    {
        foreach (var item in Items)
        {
            if (item.Id == id)
            {
                return item;
            }
        }

        return null;
    }

    public static bool Owns(WardrobeData wardrobe, WardrobeItem item) => item.Price == 0 || wardrobe.Owned.Contains(item.Id);

    public static bool Wears(WardrobeData wardrobe, WardrobeItem item) => item.IsHat ? wardrobe.Hat == item.Id : WornColour(wardrobe) == item;

    /// <summary>The worn colour; an id the wardrobe does not sell (or no longer owned) reads as the free one.</summary>
    public static WardrobeItem WornColour(WardrobeData wardrobe)
    {
        var item = Find(wardrobe.Colour);
        return item != null && !item.IsHat && Owns(wardrobe, item) ? item : Items[0];
    }

    public static ChampionHat WornHat(WardrobeData wardrobe) => WornHatItem(wardrobe)?.Hat ?? ChampionHat.None;

    /// <summary>The worn hat, or null for none; an id the wardrobe does not sell as a hat (or no longer owned) reads as none.</summary>
    public static WardrobeItem? WornHatItem(WardrobeData wardrobe)
    {
        var item = Find(wardrobe.Hat);
        return item != null && item.IsHat && Owns(wardrobe, item) ? item : null;
    }

    /// <summary>
    /// A tap on an item's tile: an item not owned is bought, if the coins cover it, and worn at once; an owned one
    /// is worn; the worn hat comes off. The caller saves.
    /// </summary>
    public static WardrobeOutcome Choose(SaveLoadData data, WardrobeItem item)
    {
        var wardrobe = data.Wardrobe;
        var outcome = WardrobeOutcome.Worn;
        if (!Owns(wardrobe, item))
        {
            var coins = data.Game.Coins.Value;
            if (coins < item.Price)
            {
                return WardrobeOutcome.TooDear;
            }

            wardrobe.Owned.Add(item.Id);
            data.Game.Coins.Value = Math.Max(0, Numbers.AddSaturating(coins, -item.Price));
            outcome = WardrobeOutcome.Bought;
        }
        else if (item.IsHat && wardrobe.Hat == item.Id)
        {
            wardrobe.Hat = "";
            return WardrobeOutcome.TakenOff;
        }

        if (item.IsHat)
        {
            wardrobe.Hat = item.Id;
        }
        else
        {
            wardrobe.Colour = item.Id;
        }

        return outcome;
    }
}
