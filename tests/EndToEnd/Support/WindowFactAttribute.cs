namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>A check that plays the game in a real window on a virtual display: skipped, with the reason, where the tools are missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowScript.Missing() is { } missing)
        {
            Skip = missing;
        }
    }
}
