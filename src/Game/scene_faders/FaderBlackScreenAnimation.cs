using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>The plainest cover: a full-screen image fading in and out, with a "Loading" label whose dots count up.</summary>
public sealed class FaderBlackScreenAnimation : BaseSceneFaderAnimation
{
    public const int MaxDots = 3;

    /// <summary>Seconds of each fade.</summary>
    public float fadeTime = 0.5f;

    public Ease fadeEase = Tween.DefaultEase;

    public Image fadeImage = null!;

    /// <summary>Group around the label; its alpha shows or hides the label.</summary>
    public CanvasGroup loadingTextCanvas = null!;

    public Label loadingText = null!;

    public string loadingTextStr = "Loading";

    /// <summary>Dots per second.</summary>
    public float dotsSpeed = 1f;

    // The four texts the label cycles through, made once per base text so the animation builds no strings.
    private readonly string[] texts = new string[MaxDots + 1];
    private string? textsFor;
    private Action? loadingTextStep;

    // The fades in progress: a new request stops them, so only the newest one reaches its end and calls back.
    private Tween imageFade;
    private Tween textFade;

    public override void Show(Action? callback)
    {
        StopFades();
        loadingTextCanvas.Alpha = 1f;
        loadingTextStep ??= LoadingText;
        imageFade = World.Tweens.TweenAlpha(fadeImage, 1f, fadeTime).WithEase(fadeEase).WhenUpdated(loadingTextStep);
        if (callback != null)
        {
            imageFade.WhenCompleted(callback);
        }
    }

    public override void Hide(Action? callback)
    {
        StopFades();
        textFade = World.Tweens.TweenAlpha(loadingTextCanvas, 0f, fadeTime);
        imageFade = World.Tweens.TweenAlpha(fadeImage, 0f, fadeTime).WithEase(fadeEase);
        if (callback != null)
        {
            imageFade.WhenCompleted(callback);
        }
    }

    public override void ShowImmediately()
    {
        StopFades();
        Owner.SetActive(true);
        fadeImage.Color = fadeImage.Color.WithAlpha(1f);
        loadingTextCanvas.Alpha = 1f;
    }

    public override void HideImmediately()
    {
        StopFades();
        fadeImage.Color = fadeImage.Color.WithAlpha(0f);
        loadingTextCanvas.Alpha = 0f;
    }

    private void StopFades()
    {
        imageFade.Kill();
        textFade.Kill();
    }

    /// <summary>The base text and 0 to 3 dots, one more every 1 / dotsSpeed seconds of game time.</summary>
    public void LoadingText()
    {
        if (!ReferenceEquals(textsFor, loadingTextStr))
        {
            textsFor = loadingTextStr;
            for (var i = 0; i <= MaxDots; i++)
            {
                texts[i] = loadingTextStr + new string('.', i);
            }
        }

        // A negative speed counts the dots the same way rather than indexing below zero.
        var phase = World.Clock.Time * Math.Abs(dotsSpeed) % (MaxDots + 1);
        var dots = Math.Clamp((int)Math.Floor(phase), 0, MaxDots);
        loadingText.Text = texts[dots];
    }
}
