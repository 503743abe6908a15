/// <summary>What one character of a level's grid stands for.</summary>
public enum LevelCell
{
    /// <summary>A blank: outside the arena, nothing there, not even floor.</summary>
    Outside,
    Floor,
    Wall,
    WoodenBox,
    MetalBox,
    Player,
    Bot,
}
