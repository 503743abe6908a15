namespace Ostrel.UI;

/// <summary>Flies a fire icon from a picked-up bonus into the player's fire counter.</summary>
public sealed class FireUIAnimator : FlyingIconAnimator<FireUIAnimator>
{
}
