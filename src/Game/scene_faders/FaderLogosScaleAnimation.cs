using System.Collections;
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Ostrel.SceneFaders;

/// <summary>Tiles bearing the game's emblem that pop in one after another until they cover the screen, and pop out the same way.</summary>
public sealed class FaderLogosScaleAnimation : BaseSceneFaderAnimation
{
    public List<Node> items = new();

    /// <summary>Seconds each item takes to grow to full size.</summary>
    public float itemAppearTime = 1f;

    /// <summary>Seconds each item takes to shrink away.</summary>
    public float itemHideTime = 1f;

    /// <summary>Seconds between one item's start and the next one's.</summary>
    public float itemAnimationDelay = 0.1f;

    public Ease itemAnimationEase = Ease.InOutCubic;

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(ScaleAll(1f, itemAppearTime, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(ScaleAll(0f, itemHideTime, callback));
    }

    public override void ShowImmediately()
    {
        Owner.SetActive(true);
        StopAllRoutines();
        SetAllItemsScale(1f);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        SetAllItemsScale(0f);
    }

    /// <summary>Reshuffles the items (so the next animation runs in a new order) and puts them all at one scale.</summary>
    public void SetAllItemsScale(float scale)
    {
        items.Shuffle();
        for (var i = 0; i < items.Count; i++)
        {
            items[i].KillTweens();
            items[i].LocalScale = new Vector3(scale);
        }
    }

    private IEnumerator ScaleAll(float scale, float time, Action? callback)
    {
        var last = default(Tween);
        for (var i = 0; i < items.Count; i++)
        {
            yield return Wait.ForSeconds(itemAnimationDelay);
            items[i].KillTweens();
            last = items[i].TweenLocalScale(scale, time).WithEase(itemAnimationEase);
        }

        yield return Wait.ForSeconds(time);

        // Tweens take their last step after the routines in a frame: the last item is at full size one step on.
        while (last.IsPlaying)
        {
            yield return Wait.NextFrame;
        }

        callback?.Invoke();
    }
}
