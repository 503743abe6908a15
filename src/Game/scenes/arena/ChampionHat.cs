/// <summary>What the player's champion wears on its head: nothing, or one of the hats the wardrobe sells.</summary>
public enum ChampionHat
{
    None,
    Straw,
    Crown,
}
