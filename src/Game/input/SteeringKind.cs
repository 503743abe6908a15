/// <summary>What a steering command asks of the player's champion.</summary>
public enum SteeringKind
{
    /// <summary>Turn and slide that way, and lay a bomb where the slide stops.</summary>
    Slide = 0,

    /// <summary>The demonstration finger's slide: the same turn and slide, but no bomb at its end.</summary>
    DemonstratedSlide = 1,

    /// <summary>The bomb button: a bomb on the champion's cell at once, sliding or not.</summary>
    LayBomb = 2,
}
