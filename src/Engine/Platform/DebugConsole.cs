namespace Bombslide.Engine.Platform;

/// <summary>
/// The seam to the in-game debug console: the game only asks for its panel to be shown; the console's own
/// controls (the window's overlay, when it has one) close it again. Requests are recorded so tests and a
/// headless run can see them.
/// </summary>
public sealed class DebugConsole
{
    /// <summary>Whether the panel is open (from a show request until the console closes it).</summary>
    public bool IsPanelShown { get; private set; }

    /// <summary>Whether the console asks for its own entry code before the panel opened last opens.</summary>
    public bool EntryCodePrompt { get; private set; } = true;

    /// <summary>Show requests so far.</summary>
    public int ShowRequests { get; private set; }

    /// <summary>Raised on every show request, with whether the console's entry-code prompt is on for it.</summary>
    public event Action<bool>? PanelShown;

    /// <summary>Raised when the console's own controls close the panel.</summary>
    public event Action? PanelHidden;

    /// <summary>Opens the panel; <paramref name="entryCodePrompt"/> false skips the console's own code prompt this time.</summary>
    public void ShowPanel(bool entryCodePrompt)
    {
        ShowRequests++;
        EntryCodePrompt = entryCodePrompt;
        IsPanelShown = true;
        PanelShown?.Invoke(entryCodePrompt);
    }

    /// <summary>The console's own close control; the game never calls this.</summary>
    public void HidePanel()
    {
        if (!IsPanelShown)
        {
            return;
        }

        IsPanelShown = false;
        PanelHidden?.Invoke();
    }
}
