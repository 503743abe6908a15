/*
 * Init hooks SetCoinsText to the saved coins' change event, which from then on drives the label.
 */
using System.Globalization;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>The coin counter: mirrors the saved coins from start-up on.</summary>
public class CoinsUI : BaseUIBehaviour
{
    public Label coinsText = null!;

    public override void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }

        var coins = SLS.Data.Game.Coins;
        coins.OnValueChanged += SetCoinsText;
        // Without this call the label would keep its old text until the coins next change.
        SetCoinsText(coins.Value);
    }

    public void SetCoinsText(int coinsCount) => coinsText.Text = coinsCount.ToString(CultureInfo.InvariantCulture);
}
