/// <summary>What the pilot sees on one cell of the arena.</summary>
public enum PilotCell : byte
{
    Free,
    Wall,
    WoodenBox,
    MetalBox,
    Bomb,

    /// <summary>Burning now: a slide stops short of it, and touching it kills.</summary>
    Fire,
}
