namespace Bombslide.Desktop.Tests.Support;

/// <summary>A test that needs a virtual display (and xdotool, when it drives input): skipped, with the reason, where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool drivesInput = false)
    {
        var missing = WindowRun.MissingForWindow(drivesInput);
        if (missing != null)
        {
            Skip = missing;
        }
    }
}
