using System.Globalization;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The wardrobe card: opened from its button on the settings card, it shows each look the coins buy as a tile with
/// its price, or "Owned" or "Worn". A tap buys (when the coins cover it) and wears; the message line says what
/// happened, a refusal included. What is worn shows from the next level or restart, like the palette.
/// </summary>
public sealed class WardrobeCardUI : Behaviour
{
    public const string OwnedText = "Owned";
    public const string WornText = "Worn";
    public const string CoinsFormat = "Coins: {0}";
    public const string PriceFormat = "{0} coins";
    public const string HintText = "Tap a look to buy and wear it; tap the worn hat to take it off.";
    public const string BoughtFormat = "Bought {0} for {1} coins: worn from the next start or restart.";
    public const string WornFormat = "{0} is worn from the next start or restart.";
    public const string TakenOffFormat = "{0} taken off.";
    public const string TooDearFormat = "Not enough coins: {0} costs {1}, you have {2}.";

    public SceneObject card = null!;
    public Button openButton = null!;
    public Button closeButton = null!;
    public Label coins = null!;
    public Label message = null!;
    public List<WardrobeTile> tiles = new();
    public Color tileColor;
    public Color wornTileColor;

    public bool IsOpen => card.ActiveSelf;

    protected override void OnFirstFrame()
    {
        openButton.OnClick.AddListener(Open);
        closeButton.OnClick.AddListener(Close);
        foreach (var tile in tiles)
        {
            var item = tile.item;
            tile.button.OnClick.AddListener(() => Choose(item));
        }
    }

    public void Open()
    {
        message.Text = HintText;
        Refresh();
        card.SetActive(true);
        Taptic.Selection();
    }

    public void Close()
    {
        card.SetActive(false);
        Taptic.Selection();
    }

    /// <summary>What a tap on <paramref name="item"/>'s tile does; the card's texts follow.</summary>
    public WardrobeOutcome Choose(WardrobeItem item)
    {
        var data = SLS.Data;
        var had = data.Game.Coins.Value;
        var outcome = Wardrobe.Choose(data, item);
        message.Text = outcome switch
        {
            WardrobeOutcome.Bought => Format(BoughtFormat, item.Name, item.Price),
            WardrobeOutcome.TakenOff => Format(TakenOffFormat, item.Name),
            WardrobeOutcome.TooDear => Format(TooDearFormat, item.Name, item.Price, had),
            _ => Format(WornFormat, item.Name),
        };

        if (outcome != WardrobeOutcome.TooDear)
        {
            SLS.Save();
        }

        Refresh();
        Taptic.Selection();
        return outcome;
    }

    private void Refresh()
    {
        var data = SLS.Data;
        coins.Text = Format(CoinsFormat, data.Game.Coins.Value);
        foreach (var tile in tiles)
        {
            var worn = Wardrobe.Wears(data.Wardrobe, tile.item);
            tile.status.Text = worn ? WornText : Wardrobe.Owns(data.Wardrobe, tile.item) ? OwnedText : Format(PriceFormat, tile.item.Price);
            tile.face.Color = worn ? wornTileColor : tileColor;
        }
    }

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.CurrentCulture, format, values);
}
