namespace Bombslide.Desktop.Tests.Support;

/// <summary>A table of cases that need a virtual display: skipped, with the reason, where there is none.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(bool drivesInput = false)
    {
        var missing = WindowRun.MissingForWindow(drivesInput);
        if (missing != null)
        {
            Skip = missing;
        }
    }
}
