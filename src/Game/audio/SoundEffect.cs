/// <summary>The sounds the game makes, each made in code when the game starts.</summary>
public enum SoundEffect
{
    BombTick,
    Blast,
    BoxBreak,
    MetalHop,
    BonusPickUp,
    ChampionDeath,
    Win,
    Lose,
    ButtonClick,
    CoinArrival,
}
