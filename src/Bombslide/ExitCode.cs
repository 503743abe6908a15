namespace Bombslide;

/// <summary>What the process tells the shell (README lists them).</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>The run could not do its job: an unusable or busy data folder, a screenshot not written, an unexpected error.</summary>
    public const int Failed = 1;

    /// <summary>A bad option, or no display to open the window on.</summary>
    public const int Usage = 2;
}
