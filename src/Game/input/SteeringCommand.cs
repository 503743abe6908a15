/// <summary>One command for the player's champion; the direction means nothing to <see cref="SteeringKind.LayBomb"/>.</summary>
public readonly record struct SteeringCommand(SteeringKind Kind, SwipeDirection Direction);
