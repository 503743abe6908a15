using System.Globalization;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>A bar that fills towards a fraction with a percent (or count) text beside it.</summary>
public class ProgressBar : Behaviour
{
    public const string DefaultFormat = "{0} %";
    public const float DefaultFillDuration = 0.25f;

    public Image bar = null!;
    public Label text = null!;
    public string format = DefaultFormat;
    public float fillDuration = DefaultFillDuration;

    /// <summary>0.5 reads "50 %" with the default format.</summary>
    public void SetProgress(float progress)
    {
        bar.TweenFill(progress, fillDuration);
        text.Text = string.Format(CultureInfo.CurrentCulture, format, progress * 100f);
    }

    /// <summary>The format gets both numbers; the default one shows only the first.</summary>
    public void SetProgress(int current, int count)
    {
        bar.TweenFill((float)current / count, fillDuration);
        text.Text = string.Format(CultureInfo.CurrentCulture, format, current, count);
    }

    public void ResetProgress() => SetProgress(0f);
}
