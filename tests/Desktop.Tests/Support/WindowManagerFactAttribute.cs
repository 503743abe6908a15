namespace Bombslide.Desktop.Tests.Support;

/// <summary>A test that runs the window under a real window manager on its own virtual display: skipped, with the reason, where the tools are missing.</summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        var missing = WindowRun.MissingForWindowManager();
        if (missing != null)
        {
            Skip = missing;
        }
    }
}
