namespace Bombslide.Desktop.Tests.Support;

/// <summary>A table of cases about behaviour only Linux has: skipped, with the reason, elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "not on Linux: the display check only applies there";
        }
    }
}
