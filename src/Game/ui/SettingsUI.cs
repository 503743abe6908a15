using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The settings as toggle buttons beside the settings button, fading in and out over a fixed 0.2 s on game time.
/// A press during a fade stops it and starts the other way from its beginning.
/// </summary>
public class SettingsUI : BaseSettingsUI
{
    public const float FadeDuration = 0.2f;

    public override void TogglePanel()
    {
        IsOpened = !IsOpened;
        StopAllRoutines();
        StartRoutine(OpenClose(IsOpened));
    }

    private IEnumerator OpenClose(bool open)
    {
        var duration = FadeDuration;
        var t = 0f;
        if (open)
        {
            ShowButtons(true);
        }

        while (t < duration)
        {
            t += World.Clock.DeltaTime;
            SetAlphas(open ? t / duration : 1f - t / duration);
            yield return Wait.NextFrame;
        }

        SetAlphas(open ? 1f : 0f);
        if (!open)
        {
            ShowButtons(false);
        }
    }

    private void ShowButtons(bool on)
    {
        if (showSoundButton)
        {
            soundButton.Owner.SetActive(on);
        }

        if (showVibrationButton)
        {
            vibrationButton.Owner.SetActive(on);
        }
    }

    private void SetAlphas(float a)
    {
        background.SetAlpha(a);
        sound.SetAlpha(a);
        vibration.SetAlpha(a);
        soundButton.Owner.GetComponent<Image>()?.SetAlpha(a);
        vibrationButton.Owner.GetComponent<Image>()?.SetAlpha(a);
    }
}
