using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// One level marker of the progress row: completed, active (pulsing in alpha and scale) or inactive. A marker
/// that stops pulsing is back at full alpha and at the scale it was made with.
/// </summary>
public class LevelInProgressBarUI : Behaviour
{
    public const float DefaultMinPulseScale = 0.9f;
    public const float DefaultMaxPulseScale = 1.1f;
    public const Ease DefaultPulseEase = Ease.InOutCirc;

    public Image icon = null!;
    public Sprite activeSprite = null!;
    public Sprite inactiveSprite = null!;
    public Sprite completedSprite = null!;

    /// <summary>Half a period of the pulse, seconds.</summary>
    public float pulseDuration;

    public float minPulseAlpha;
    public float maxPulseAlpha;
    public float minPulseScale = DefaultMinPulseScale;
    public float maxPulseScale = DefaultMaxPulseScale;
    public Ease pulseEase = DefaultPulseEase;

    public Tween pulseTween;
    public Tween scaleTween;
    public Vector3 startScale;

    protected override void OnCreated() => startScale = icon.Node.LocalScale;

    public void SetCompleted()
    {
        PulseStop();
        icon.Sprite = completedSprite;
    }

    public void SetActive()
    {
        icon.Sprite = activeSprite;
        PulseStart();
    }

    public void SetInactive()
    {
        PulseStop();
        icon.Sprite = inactiveSprite;
    }

    public void PulseStart()
    {
        PulseStop();

        // With reduced motion the current level is told by its icon alone.
        if (AccessOptions.Current.ReducedMotion)
        {
            return;
        }

        SetIconAlpha(maxPulseAlpha);
        pulseTween = icon.TweenAlpha(minPulseAlpha, pulseDuration).WithEase(pulseEase).WithLoops(-1, LoopType.YoYo);
        icon.Node.LocalScale = minPulseScale * Vector3.One;
        scaleTween = icon.Node.TweenLocalScale(maxPulseScale * Vector3.One, pulseDuration).WithEase(pulseEase).WithLoops(-1, LoopType.YoYo);
    }

    public void PulseStop()
    {
        pulseTween.Kill();
        SetIconAlpha(1f);
        scaleTween.Kill();
        icon.Node.LocalScale = startScale;
    }

    public void SetIconAlpha(float value) => icon.SetAlpha(value);

    public float GetIconAlpha() => icon.Color.A;
}
