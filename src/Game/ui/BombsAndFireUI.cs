using System.Globalization;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The player's bomb and fire counters on the HUD. The champion pushes its numbers here; the texts are rebuilt
/// only when a number changes, so a champion refreshing every bomb costs nothing when nothing moved.
/// </summary>
public sealed class BombsAndFireUI : MonoSingleton<BombsAndFireUI>
{
    public Label _bombs = null!;
    public Label _fires = null!;

    private int _shownCurrent = -1;
    private int _shownTotal = -1;
    private int _shownFires = -1;
    private bool _shown;

    /// <summary>Bombs as "current/total" (2/3), fire range as "x" and the range (x2).</summary>
    public void UpdateBombsAndFiresUI(int current, int tottal, int fires)
    {
        if (!_shown || current != _shownCurrent || tottal != _shownTotal)
        {
            _bombs.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + tottal.ToString(CultureInfo.InvariantCulture);
        }

        if (!_shown || fires != _shownFires)
        {
            _fires.Text = "x" + fires.ToString(CultureInfo.InvariantCulture);
        }

        _shownCurrent = current;
        _shownTotal = tottal;
        _shownFires = fires;
        _shown = true;
    }
}
