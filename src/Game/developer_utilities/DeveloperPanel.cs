namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The hidden panel's hub: it shows the access panel when asked, makes every tool visible after the right code,
/// and hides them all when the access panel is closed without one.
/// </summary>
public sealed class DeveloperPanel : MonoSingleton<DeveloperPanel>
{
    public AccessPanel accessPanel = null!;
    public List<BaseDeveloperTool> developerTools = new();

    protected override void OnFirstFrame()
    {
        accessPanel.OnAccessGranted += OnAccessGranted;
        accessPanel.OnExit += OnExit;
    }

    /// <summary>Shows the access panel; it is never hidden from here.</summary>
    public void TogglePanel() => accessPanel.Show();

    public void OnAccessGranted()
    {
        for (var i = 0; i < developerTools.Count; i++)
        {
            developerTools[i].Show();
        }
    }

    public void OnExit()
    {
        for (var i = 0; i < developerTools.Count; i++)
        {
            developerTools[i].Hide();
        }
    }
}
