using System.Numerics;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The settings as a panel that pops open over a dimmed backdrop, with a close button and a privacy-policy
/// button. The panel grows from half its size as the backdrop darkens; closing fades both out and then switches
/// them off. The animations run on real time, like the screens', so the panel opens while the game stands still.
/// </summary>
public class SettingsPanelUI : BaseSettingsUI
{
    public const Ease DefaultFadeEase = Ease.InOutCubic;
    public const float DefaultFadeDuration = 0.5f;
    public const float DefaultMaxBackgroundFadeAlpha = 0.75f;
    public const float PanelStartScale = 0.5f;

    public bool showPrivacyPolicyButton;

    /// <summary>The panel's alpha group.</summary>
    public CanvasGroup settingsHolder = null!;

    public Button closeSettingsButton = null!;
    public Button privacyPolicyButton = null!;
    public Ease fadeEase = DefaultFadeEase;
    public float fadeDuration = DefaultFadeDuration;
    public float maxBackgroundFadeAlpha = DefaultMaxBackgroundFadeAlpha;

    private Tween _panelTween;
    private Tween _backgroundTween;
    private Action? _closed;

    /// <summary>Composition only: the buttons this panel does not offer are switched off.</summary>
    protected override void OnValidate()
    {
        soundButton.Owner.SetActive(showSoundButton);
        vibrationButton.Owner.SetActive(showVibrationButton);
        privacyPolicyButton.Owner.SetActive(showPrivacyPolicyButton);
    }

    public override void Init()
    {
        base.Init();
        closeSettingsButton.OnClick.AddListener(OnCloseSettingsButtonClicked);
        privacyPolicyButton.OnClick.AddListener(OnPrivacyPolicyButtonClicked);
    }

    public void OnCloseSettingsButtonClicked()
    {
        TogglePanel();
        Taptic.Selection();
    }

    /// <summary>There is no document to open here; a product that has one links it.</summary>
    public void OnPrivacyPolicyButtonClicked() => Taptic.Selection();

    public override void TogglePanel()
    {
        IsOpened = !IsOpened;

        // A press during the other animation turns it round: the old tweens must not finish what they began
        // (a close's end would switch off the panel that has just opened).
        _panelTween.Kill();
        _backgroundTween.Kill();
        if (IsOpened)
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    private void Open()
    {
        settingsHolder.Owner.SetActive(true);
        settingsHolder.Alpha = 1f;
        _panelTween = settingsHolder.Node.TweenLocalScale(1f, fadeDuration)
            .StartingFrom(Vector3.One * PanelStartScale)
            .WithEase(fadeEase)
            .UseRealTime();
        background.Owner.SetActive(true);
        _backgroundTween = background.TweenAlpha(maxBackgroundFadeAlpha, fadeDuration)
            .StartingFrom(0f)
            .WithEase(fadeEase)
            .UseRealTime();
    }

    private void Close()
    {
        _closed ??= Closed;
        _panelTween = settingsHolder.TweenAlpha(0f, fadeDuration).StartingFrom(1f).WithEase(fadeEase).UseRealTime();
        _backgroundTween = background.TweenAlpha(0f, fadeDuration)
            .StartingFrom(maxBackgroundFadeAlpha)
            .WithEase(fadeEase)
            .UseRealTime()
            .WhenCompleted(_closed);
    }

    private void Closed()
    {
        settingsHolder.Owner.SetActive(false);
        background.Owner.SetActive(false);
    }
}
