/// <summary>What one recorded input did to the level: started it, or steered the player's champion.</summary>
public enum ReplayInputKind
{
    /// <summary>The first touch on the arena after the load: play begins.</summary>
    Start = 0,

    Slide = 1,

    DemonstratedSlide = 2,

    LayBomb = 3,
}
