using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>One circle of <see cref="FaderCircleAnimation"/>: how large it grows and how it fades, each way.</summary>
public sealed class AnimationData
{
    public Image image = null!;

    /// <summary>Uniform scale when shown.</summary>
    public float showScaleSize = 1f;

    /// <summary>Uniform scale that hiding ends at.</summary>
    public float hideScaleSize;

    public float showScaleDuration = 0.5f;

    public float hideScaleDuration = 0.5f;

    public float showFadeDuration = 0.5f;

    public float hideFadeDuration = 0.5f;

    /// <summary>When showing, fade in and back out (a passing flash) instead of only in.</summary>
    public bool showFadeOut;

    public Ease scaleEase = Tween.DefaultEase;

    public Ease fadeEase = Tween.DefaultEase;
}
