using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// A screen that fades as a whole through the alpha group on its own object. The fades run on real time, so a
/// screen still opens while the game stands still.
/// </summary>
[Requires(typeof(CanvasGroup))]
public class BaseCanvasGroupUI : BaseUIBehaviour
{
    public const float DefaultFadeTime = 0.5f;

    public CanvasGroup canvasGroup = null!;

    public float fadeTime = DefaultFadeTime;

    private Action? _fadedOut;

    protected override void OnValidate() => canvasGroup = Owner.GetComponent<CanvasGroup>()!;

    /// <summary>A screen that is not hidden at start keeps its content on, but invisible until its first show.</summary>
    public override void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }

        canvasGroup.Alpha = 0f;
    }

    public override void Show()
    {
        base.Show();
        canvasGroup.TweenAlpha(1f, fadeTime).StartingFrom(0f).UseRealTime();
    }

    /// <summary>The content stays on while it fades; it goes off, and listeners hear of it, at the end.</summary>
    public override void Hide()
    {
        _fadedOut ??= FadedOut;
        canvasGroup.TweenAlpha(0f, fadeTime).StartingFrom(1f).UseRealTime().WhenCompleted(_fadedOut);
    }

    private void FadedOut() => base.Hide();
}
