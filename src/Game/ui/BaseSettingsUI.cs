using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// What both settings presentations share: the settings button opens or closes them, the sound and vibration
/// buttons flip the saved switches, and every switch takes effect at once (the master volume, the haptics).
/// The saved switches are applied on the first frame, without waiting for the game's start-up.
/// </summary>
public abstract class BaseSettingsUI : Behaviour
{
    public const float SoundOnVolume = 1f;
    public const float SoundOffVolume = 0f;

    public bool showSoundButton = true;
    public bool showVibrationButton = true;

    public Button settingsButton = null!;
    public Button soundButton = null!;
    public Button vibrationButton = null!;

    /// <summary>The icons that show each switch's state.</summary>
    public Image sound = null!;

    public Image vibration = null!;

    /// <summary>The backdrop behind the buttons or the panel.</summary>
    public Image background = null!;

    public Sprite soundOn = null!;
    public Sprite soundOff = null!;
    public Sprite vibrationOn = null!;
    public Sprite vibrationOff = null!;

    /// <summary>Whether the settings are open; the developer tools read it.</summary>
    public bool IsOpened { get; protected set; }

    public abstract void TogglePanel();

    protected override void OnFirstFrame() => Init();

    public virtual void Init()
    {
        settingsButton.OnClick.AddListener(OnSettingsButonClicked);
        soundButton.OnClick.AddListener(OnSoundButtonClicked);
        vibrationButton.OnClick.AddListener(OnVibrationButtonClicked);
        var settings = SLS.Data.Settings;
        SetSound(settings.SoundEnabled.Value);
        SetVibration(settings.VibrationEnabled.Value);
    }

    public virtual void OnSettingsButonClicked()
    {
        TogglePanel();
        Taptic.Selection();
    }

    public virtual void OnSoundButtonClicked()
    {
        SetSound(!SLS.Data.Settings.SoundEnabled.Value);
        Taptic.Selection();
    }

    /// <summary>The tick comes after the switch, so turning vibration off is itself silent.</summary>
    public virtual void OnVibrationButtonClicked()
    {
        SetVibration(!SLS.Data.Settings.VibrationEnabled.Value);
        Taptic.Selection();
    }

    public virtual void SetVibration(bool enable)
    {
        SLS.Data.Settings.VibrationEnabled.Value = enable;
        vibration.Sprite = enable ? vibrationOn : vibrationOff;
        Taptic.TapticOn = enable;
    }

    public virtual void SetSound(bool enable)
    {
        SLS.Data.Settings.SoundEnabled.Value = enable;
        sound.Sprite = enable ? soundOn : soundOff;
        World.Audio.MasterVolume = enable ? SoundOnVolume : SoundOffVolume;
    }
}
