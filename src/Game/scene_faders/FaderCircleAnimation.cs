/*
 * Drives the circle cover by building one tween sequence per request from the animationItems list.
 * Show and Hide each kill the running sequence, add a scale and a fade tween per circle, and keep
 * the result in animationSequence. The immediate variants kill it too, then write the end values
 * directly. Hide ends through AfterHide, which calls back and zeroes the circles.
 */
using System.Numerics;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>Circles that grow over the screen as they fade in, and shrink away as they fade out, all in one sequence.</summary>
public sealed class FaderCircleAnimation : BaseSceneFaderAnimation
{
    public AnimationData[] animationItems = Array.Empty<AnimationData>();

    /// <summary>Only ever put at scale 0 here, when the cover is shown at once.</summary>
    public Image logo = null!;

    public Sequence animationSequence;

    /// <summary>
    /// AfterHide as a delegate, made on the first hide and reused; the callback of each hide
    /// therefore travels in _hideCallback.
    /// </summary>
    private Action? _afterHide;
    private Action? _hideCallback;

    public override void Show(Action? callback)
    {
        // An immediate hide switches the cover off; a show that followed it would grow circles nobody sees.
        Owner.SetActive(true);
        animationSequence.Kill();
        var sequence = World.Tweens.NewSequence();
        for (var i = 0; i < animationItems.Length; i++)
        {
            var item = animationItems[i];
            var node = item.image.Node;
            // No start value is given, so a circle grows on from the scale an interrupted hide
            // left it at.
            sequence = sequence.With(node.TweenLocalScale(item.showScaleSize, item.showScaleDuration).WithEase(item.scaleEase));
            // Two yoyo loops of half the duration keep the total unchanged: 0.5 s becomes 0.25 s
            // in and 0.25 s back out.
            var fade = item.showFadeOut
                ? item.image.TweenAlpha(1f, item.showFadeDuration * 0.5f).WithLoops(2, LoopType.YoYo)
                : item.image.TweenAlpha(1f, item.showFadeDuration);
            sequence = sequence.With(fade.WithEase(item.fadeEase));
        }

        if (callback != null)
        {
            sequence = sequence.WhenCompleted(callback);
        }

        animationSequence = sequence;
    }

    public override void Hide(Action? callback)
    {
        animationSequence.Kill();
        var sequence = World.Tweens.NewSequence();
        for (var i = 0; i < animationItems.Length; i++)
        {
            var item = animationItems[i];
            var node = item.image.Node;
            // Shrinking starts from the full shown size, even if a show was cut short before
            // reaching it.
            sequence = sequence.With(node.TweenLocalScale(item.hideScaleSize, item.hideScaleDuration)
                .StartingFrom(new Vector3(item.showScaleSize)).WithEase(item.scaleEase));
            sequence = sequence.With(item.image.TweenAlpha(0f, item.hideFadeDuration).WithEase(item.fadeEase));
        }

        _hideCallback = callback;
        _afterHide ??= AfterHide;
        animationSequence = sequence.WhenCompleted(_afterHide);
    }

    public override void ShowImmediately()
    {
        Owner.SetActive(true);
        animationSequence.Kill();
        for (var i = 0; i < animationItems.Length; i++)
        {
            var item = animationItems[i];
            item.image.Node.LocalScale = new Vector3(item.showScaleSize);
            item.image.SetAlpha(1f);
        }

        logo.Node.LocalScale = Vector3.Zero;
    }

    public override void HideImmediately()
    {
        // Killed first, or a running tween would overwrite the zeros set next.
        animationSequence.Kill();
        SetAllToNothing();
        Owner.SetActive(false);
    }

    private void AfterHide()
    {
        var callback = _hideCallback;
        // Cleared before the call, so a callback that starts another hide keeps the new value it
        // stores.
        _hideCallback = null;
        callback?.Invoke();
        SetAllToNothing();
    }

    private void SetAllToNothing()
    {
        for (var i = 0; i < animationItems.Length; i++)
        {
            animationItems[i].image.Node.LocalScale = Vector3.Zero;
            animationItems[i].image.SetAlpha(0f);
        }
    }
}
