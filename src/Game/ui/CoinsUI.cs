using System.Globalization;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The coin counter: mirrors the saved coins from start-up on. A number too long for its room beside the coin
/// is drawn smaller, so a large balance never runs over the icon.
/// </summary>
public class CoinsUI : BaseUIBehaviour
{
    /// <summary>A digit's width as a share of the font's size, a little over the widest digits of the bold fonts in use.</summary>
    public const float DigitWidthEm = 0.6f;

    public Label coinsText = null!;

    /// <summary>The number's room in reference pixels; 0 leaves its size alone.</summary>
    public float maxTextWidth;

    /// <summary>The size the number has while it fits.</summary>
    public float fullFontSize;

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

    public void SetCoinsText(int coinsCount)
    {
        var text = coinsCount.ToString(CultureInfo.InvariantCulture);
        coinsText.Text = text;
        if (maxTextWidth > 0f && fullFontSize > 0f)
        {
            coinsText.FontSize = FontSizeFor(text.Length, fullFontSize, maxTextWidth);
        }
    }

    /// <summary>The full size, or the size at which that many digits just fill the room.</summary>
    public static float FontSizeFor(int characters, float fullSize, float room) =>
        MathF.Min(fullSize, room / (Math.Max(1, characters) * DigitWidthEm));
}
