using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>One item's tile on the wardrobe card: the button that buys or wears it and the line that says which it would do.</summary>
public sealed class WardrobeTile
{
    public WardrobeItem item = null!;
    public Button button = null!;
    public Image face = null!;
    public Label status = null!;
}
