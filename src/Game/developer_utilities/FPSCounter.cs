using System.Globalization;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The frame-rate label: every frame it shows the engine's smoothed frame rate as a whole number before "FPS".
/// The texts of the readings met so far are kept, so a steady counter makes no garbage.
/// </summary>
[Requires(typeof(Label))]
public sealed class FPSCounter : Behaviour
{
    public const string DisplayFormat = "{0} FPS";

    /// <summary>Readings from 0 up to this keep their text once made; anything else is formatted each time.</summary>
    public const int CachedReadings = 1000;

    public Label fpsText = null!;

    /// <summary>Countdown to the next reading; with <see cref="refresh"/> at 0 every frame reads.</summary>
    public float timer;

    /// <summary>Seconds between readings; never set, so it stays 0.</summary>
    public float refresh;

    private readonly string?[] _texts = new string?[CachedReadings + 1];

    public int AverageFramerate { get; private set; }

    protected override void OnValidate() => fpsText = GetComponent<Label>()!;

    protected override void OnUpdate()
    {
        var d = World.Clock.SmoothDeltaTime;
        if (timer > 0f)
        {
            timer -= d;
        }
        else
        {
            timer = refresh;
        }

        if (timer <= 0f)
        {
            AverageFramerate = FrameRate.Reading(d);
        }

        fpsText.Text = TextOf(AverageFramerate);
    }

    private string TextOf(int reading)
    {
        if (reading < 0 || reading > CachedReadings)
        {
            return string.Format(CultureInfo.CurrentCulture, DisplayFormat, reading);
        }

        return _texts[reading] ??= string.Format(CultureInfo.CurrentCulture, DisplayFormat, reading);
    }
}
