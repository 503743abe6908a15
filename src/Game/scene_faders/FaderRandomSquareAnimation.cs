namespace Ostrel.SceneFaders;

/// <summary>The grid of squares fading in a fresh random order every time.</summary>
public sealed class FaderRandomSquareAnimation : SquareGridFaderAnimation
{
    protected override void OrderParts() => parts.Shuffle();
}
