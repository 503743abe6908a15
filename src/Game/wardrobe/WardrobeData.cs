/// <summary>
/// What the player owns of the wardrobe and wears, saved under a key of its own beside the progress, so a saved
/// text from before the wardrobe reads as the free colour worn and no hat.
/// </summary>
public sealed class WardrobeData
{
    /// <summary>Ids of the bought items; the free colour is owned without being listed.</summary>
    public List<string> Owned = new();

    public string Colour = Wardrobe.FreeColourId;

    /// <summary>The worn hat's id, empty for none.</summary>
    public string Hat = "";
}
