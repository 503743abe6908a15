/// <summary>What a bound key does: one of the four slides, or a bomb where the champion stands.</summary>
public enum SteerAction
{
    Up = 0,
    Left = 1,
    Down = 2,
    Right = 3,
    Bomb = 4,
}
