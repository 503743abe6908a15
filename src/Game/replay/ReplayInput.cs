/// <summary>
/// One input of a recorded level at its frame, counted from the level's load (the first frame after the level
/// scene was built is frame 1). The direction means nothing to a start or a bomb.
/// </summary>
public readonly record struct ReplayInput(int Frame, ReplayInputKind Kind, SwipeDirection Direction)
{
    /// <summary>The steering command this input replays; a start is no steering.</summary>
    public SteeringCommand Command => Kind switch
    {
        ReplayInputKind.DemonstratedSlide => new SteeringCommand(SteeringKind.DemonstratedSlide, Direction),
        ReplayInputKind.LayBomb => new SteeringCommand(SteeringKind.LayBomb, SwipeDirection.None),
        _ => new SteeringCommand(SteeringKind.Slide, Direction),
    };

    public static ReplayInput Of(int frame, SteeringCommand command) => command.Kind switch
    {
        SteeringKind.DemonstratedSlide => new ReplayInput(frame, ReplayInputKind.DemonstratedSlide, command.Direction),
        SteeringKind.LayBomb => new ReplayInput(frame, ReplayInputKind.LayBomb, SwipeDirection.None),
        _ => new ReplayInput(frame, ReplayInputKind.Slide, command.Direction),
    };
}
