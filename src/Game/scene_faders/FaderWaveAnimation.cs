using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>Horizontal bands, stacked down the screen, that fill in from alternate sides all at once.</summary>
public sealed class FaderWaveAnimation : BaseSceneFaderAnimation
{
    /// <summary>Band templates, used in turn down the stack.</summary>
    public List<Template<Image>> waveTemplates = new();

    /// <summary>Stacks the bands from the top down.</summary>
    public LayoutColumn waveParrent = null!;

    /// <summary>Seconds of each fill.</summary>
    public float animationTime = 0.5f;

    /// <summary>How many bands; a fraction rounds up to one more band.</summary>
    public float waveCount = 8f;

    public CanvasGroup loadingText = null!;

    public List<Image> parts = new();

    protected override void OnCreated() => Generate();

    /// <summary>Makes the bands: even template slots fill from the right edge, odd ones from the left.</summary>
    public void Generate()
    {
        parts.Clear();
        var count = waveCount > 0f ? (int)MathF.Ceiling(waveCount) : 0;
        var k = 0;
        for (var n = 0; n < count; n++)
        {
            var band = waveTemplates[k].Instantiate(waveParrent.Node);
            band.Type = ImageType.Filled;
            band.FillMethod = FillMethod.Horizontal;
            band.FillOrigin = k % 2 == 0 ? FillOrigin.Right : FillOrigin.Left;
            parts.Add(band);
            k = (k + 1) % waveTemplates.Count;
        }
    }

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Fill(1f, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Fill(0f, callback));
    }

    public override void ShowImmediately()
    {
        StopAllRoutines();
        Owner.SetActive(true);
        SetAll(1f);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        SetAll(0f);
    }

    private IEnumerator Fill(float target, Action? callback)
    {
        var last = default(Tween);
        for (var i = 0; i < parts.Count; i++)
        {
            last = World.Tweens.TweenFill(parts[i], target, animationTime).WithEase(Ease.Linear);
        }

        World.Tweens.TweenAlpha(loadingText, target, animationTime);
        yield return Wait.ForSeconds(animationTime);

        // Tweens take their last step after the routines in a frame: the bands are full (or empty) one step on.
        while (last.IsPlaying)
        {
            yield return Wait.NextFrame;
        }

        callback?.Invoke();
    }

    private void SetAll(float amount)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].FillAmount = amount;
        }

        loadingText.Alpha = amount;
    }
}
