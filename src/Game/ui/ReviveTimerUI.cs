/*
 * Runs a countdown as a routine that drives a label and a fill image. StartTimer stops the earlier
 * run before starting its own, so two runs don't write to them together. The remaining seconds
 * live inside the routine, so each start counts again from reviveSeconds.
 */
using System.Collections;
using System.Globalization;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// Counts the revive offer down second by second: the number drops and shakes, the bar glides down during the
/// second before each new number. When it reaches 0 nothing more happens; the screen waits for a button.
/// </summary>
public class ReviveTimerUI : Behaviour
{
    public const float DefaultReviveSeconds = 10f;
    public const float FirstTickDelay = 0.5f;
    public const float TickSeconds = 1f;
    public const float ShakeDuration = 0.5f;
    public const float ShakeStrength = 0.5f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 0f;

    public Image timerBar = null!;
    public Label timerText = null!;
    public float reviveSeconds = DefaultReviveSeconds;
    public Routine? timerRoutine;

    public void StartTimer()
    {
        StopTimer();
        timerRoutine = StartRoutine(TimerRoutine());
    }

    /// <summary>
    /// Does nothing before the first start; the label keeps the last number written.
    /// </summary>
    public void StopTimer()
    {
        if (timerRoutine != null)
        {
            StopRoutine(timerRoutine);
        }
    }

    /// <summary>
    /// Whole seconds print without decimals: 9f reads "9".
    /// </summary>
    public void SetTimerText(float remainingTime) => timerText.Text = remainingTime.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Reduced motion drops only the shake; the number still changes.
    /// </summary>
    public void ShakeTimerText()
    {
        if (!AccessOptions.Current.ReducedMotion)
        {
            timerText.Node.ShakeScale(ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: true);
        }
    }

    /// <summary>
    /// A duration of zero sets the fill at once, as the reset to full needs. Linear easing joins
    /// the one-second glides into a steady fall.
    /// </summary>
    public void FillTimerBar(float endValue, float duration)
    {
        if (duration > 0f)
        {
            timerBar.TweenFill(endValue, duration).WithEase(Ease.Linear);
        }
        else
        {
            timerBar.FillAmount = endValue;
        }
    }

    private IEnumerator TimerRoutine()
    {
        var remaining = reviveSeconds;
        SetTimerText(remaining);
        FillTimerBar(1f, 0f);
        yield return Wait.ForSeconds(FirstTickDelay);
        // With 10 seconds, the first pass glides the bar to 0.9, then writes 9; 0 appears after
        // 10.5 seconds of waits.
        while (remaining > 0f)
        {
            remaining -= 1f;
            FillTimerBar(remaining / reviveSeconds, TickSeconds);
            yield return Wait.ForSeconds(TickSeconds);
            SetTimerText(remaining);
            ShakeTimerText();
        }
    }
}
