using System.Globalization;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The player's bomb and fire counters on the HUD. The champion pushes its numbers here every time a bomb goes
/// down or comes back; the texts of the small numbers a level sees are made once and kept.
/// </summary>
public sealed class BombsAndFireUI : MonoSingleton<BombsAndFireUI>
{
    /// <summary>Numbers up to this are kept as texts; larger ones are written afresh.</summary>
    public const int CachedNumbers = 16;

    public Label _bombs = null!;
    public Label _fires = null!;

    private readonly string?[,] _bombTexts = new string?[CachedNumbers + 1, CachedNumbers + 1];
    private readonly string?[] _fireTexts = new string?[CachedNumbers + 1];

    /// <summary>Bombs as "current/total" (2/3), fire range as "x" and the range (x2).</summary>
    public void UpdateBombsAndFiresUI(int current, int tottal, int fires)
    {
        _bombs.Text = BombsText(current, tottal);
        _fires.Text = FiresText(fires);
    }

    private string BombsText(int current, int total)
    {
        if (!IsCached(current) || !IsCached(total))
        {
            return Number(current) + "/" + Number(total);
        }

        return _bombTexts[current, total] ??= Number(current) + "/" + Number(total);
    }

    private string FiresText(int fires) =>
        IsCached(fires) ? _fireTexts[fires] ??= "x" + Number(fires) : "x" + Number(fires);

    private static bool IsCached(int n) => n >= 0 && n <= CachedNumbers;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
