namespace Bombslide.Engine.Platform;

/// <summary>What the game may ask about the application it runs in.</summary>
public sealed class AppInfo
{
    public string Version { get; set; } = "1.0.0";

    /// <summary>True while a scene is being composed or tested "in the editor"; haptics stay silent there.</summary>
    public bool IsEditor { get; set; }

    /// <summary>Where saved data and logs live; null keeps everything in memory.</summary>
    public string? DataFolder { get; set; }

    /// <summary>
    /// The local date and time as the host's wall clock reads it, for names a person reads (a saved file's date);
    /// null where no host gives one (tests, headless runs), so nothing that decides play can lean on it.
    /// </summary>
    public Func<DateTime>? LocalClock { get; set; }

    /// <summary>Set once the game asks to quit; the host ends its loop after the frame, as a window close does.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the game window is shown (false while minimised or unfocused).</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>Raised with false when the window is hidden, true when it is shown again.</summary>
    public event Action<bool>? VisibilityChanged;

    public void RequestQuit() => QuitRequested = true;

    public void ReportVisibility(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        VisibilityChanged?.Invoke(visible);
    }
}
