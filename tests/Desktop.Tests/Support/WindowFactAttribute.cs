namespace Bombslide.Desktop.Tests.Support;

/// <summary>A test that needs a virtual display (and xdotool when it drives input, ALSA when it plays sound): skipped, with the reason, where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool drivesInput = false, bool playsSound = false)
    {
        var missing = WindowRun.MissingForWindow(drivesInput, playsSound);
        if (missing != null)
        {
            Skip = missing;
        }
    }
}
