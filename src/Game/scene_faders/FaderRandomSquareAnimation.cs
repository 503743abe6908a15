using System.Collections;

namespace Ostrel.SceneFaders;

/// <summary>The grid of squares fading in a fresh random order every time.</summary>
public sealed class FaderRandomSquareAnimation : SquareGridFaderAnimation
{
    /// <summary>Fades every cell to <paramref name="targetAlpha"/> in a fresh random order, then calls back.</summary>
    public IEnumerator RandomFadeRoutine(float targetAlpha, Action? callback) => Reveal(targetAlpha, callback);

    protected override IEnumerator RevealRoutine(float targetAlpha, Action? callback) => RandomFadeRoutine(targetAlpha, callback);

    protected override void OrderParts() => parts.Shuffle();
}
