namespace Ostrel.UI;

/// <summary>Flies a bomb icon from a picked-up bonus into the player's bomb counter.</summary>
public sealed class BombUIAnimator : FlyingIconAnimator<BombUIAnimator>
{
}
