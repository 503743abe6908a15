/// <summary>
/// The one entry through which the player's champion is steered. Every way of steering (swipes on the screen,
/// the demonstration finger, a keyboard or a pad) calls one of the three methods below, and the champion listens
/// to <see cref="OnSteer"/> alone: a new device is one more caller here and changes nothing in the arena. Commands
/// pass straight through, in the order they come, except while the game is paused; whether the champion can take one (it may be sliding, or
/// dead) is the champion's to decide.
/// </summary>
public sealed class SteeringInput : MonoSingleton<SteeringInput>
{
    public event Action<SteeringCommand>? OnSteer;

    /// <summary>A player's steer: slide that way and lay a bomb where the slide stops.</summary>
    public void Slide(SwipeDirection direction) => Send(new SteeringCommand(SteeringKind.Slide, direction));

    /// <summary>A demonstrated steer: the same slide, without the bomb at its end.</summary>
    public void DemonstrateSlide(SwipeDirection direction) =>
        Send(new SteeringCommand(SteeringKind.DemonstratedSlide, direction));

    /// <summary>A bomb on the champion's cell now.</summary>
    public void LayBomb() => Send(new SteeringCommand(SteeringKind.LayBomb, SwipeDirection.None));

    /// <summary>A paused game takes no steering: the command would wait in the champion and fire on resuming.</summary>
    private void Send(SteeringCommand command)
    {
        if (!GamePause.Of(World).IsPaused)
        {
            OnSteer?.Invoke(command);
        }
    }
}
