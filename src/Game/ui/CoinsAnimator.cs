namespace Ostrel.UI;

/// <summary>Flies a coin from a counted-up reward into the coin counter.</summary>
public sealed class CoinsAnimator : FlyingIconAnimator<CoinsAnimator>
{
}
