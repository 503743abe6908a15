using Bombslide.Engine;

/// <summary>
/// One thing the wardrobe sells: a body colour (<see cref="Hat"/> is none) or a hat (<see cref="Colour"/> is the
/// hat's own, shown on its tile). The id is what the saved text keeps, so a name can change without losing it.
/// </summary>
public sealed record WardrobeItem(string Id, string Name, int Price, Color Colour, ChampionHat Hat = ChampionHat.None)
{
    public bool IsHat => Hat != ChampionHat.None;
}
