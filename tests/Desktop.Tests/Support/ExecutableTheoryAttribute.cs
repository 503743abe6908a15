namespace Bombslide.Desktop.Tests.Support;

/// <summary>A table of cases that starts the built executable (on Linux only, when asked): skipped, with the reason, where it cannot.</summary>
public sealed class ExecutableTheoryAttribute : TheoryAttribute
{
    public ExecutableTheoryAttribute(bool linuxOnly = false)
    {
        var missing = WindowRun.MissingForExecutable(linuxOnly);
        if (missing != null)
        {
            Skip = missing;
        }
    }
}
