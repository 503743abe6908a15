using System.Collections;
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>
/// Two curtains that travel down the screen: the upper one comes down to cover it, hands over to the lower one
/// (laid out in the same place), and the lower one goes on down to uncover it. The curtains stand where they
/// were laid out when they cover the screen, and at anchored y = 0, beyond the screen's edges, when they do not.
/// </summary>
public sealed class FaderUpToDownAnimation : BaseSceneFaderAnimation
{
    public RectNode upImage = null!;

    public RectNode downImage = null!;

    /// <summary>Seconds of a show or a hide; each curtain moves for half of it.</summary>
    public float animationTime = 1f;

    public float upImageStartY;

    public float downImageStartY;

    public float upImageTargetY;

    public float downImageTargetY;

    protected override void OnCreated()
    {
        upImageStartY = upImage.AnchoredPosition.Y;
        downImageStartY = downImage.AnchoredPosition.Y;
    }

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(ShowRoutine(callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(HideRoutine(callback));
    }

    public override void ShowImmediately()
    {
        Owner.SetActive(true);
        StopAllRoutines();
        SetY(upImage, upImageStartY);
        SetY(downImage, downImageStartY);
        upImage.Owner.SetActive(false);
    }

    /// <summary>
    /// The state an animated hide ends in: both curtains beyond the screen's edges, the upper one active and
    /// ready to come down again.
    /// </summary>
    public override void HideImmediately()
    {
        StopAllRoutines();
        SetY(upImage, upImageTargetY);
        SetY(downImage, downImageTargetY);
        upImage.Owner.SetActive(true);
    }

    private IEnumerator ShowRoutine(Action? callback)
    {
        var half = animationTime * 0.5f;
        MoveY(upImage, upImageStartY, half);
        yield return Wait.ForSeconds(half);
        SetY(downImage, downImageStartY);
        upImage.Owner.SetActive(false);
        yield return Wait.NextFrame;
        callback?.Invoke();
    }

    private IEnumerator HideRoutine(Action? callback)
    {
        var half = animationTime * 0.5f;
        MoveY(downImage, downImageTargetY, half);
        yield return Wait.ForSeconds(half);
        SetY(upImage, upImageTargetY);
        upImage.Owner.SetActive(true);
        yield return Wait.NextFrame;
        callback?.Invoke();
    }

    private static void MoveY(RectNode curtain, float y, float duration) =>
        curtain.TweenAnchoredPosition(new Vector2(curtain.AnchoredPosition.X, y), duration);

    private static void SetY(RectNode curtain, float y) =>
        curtain.AnchoredPosition = new Vector2(curtain.AnchoredPosition.X, y);
}
