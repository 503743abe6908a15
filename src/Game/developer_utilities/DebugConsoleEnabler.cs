namespace Ostrel.DeveloperUtilities;

/// <summary>Opens the in-game debug console, skipping the console's own entry code: the tester is already in.</summary>
public sealed class DebugConsoleEnabler : BaseDeveloperTool
{
    protected override void InitInternal()
    {
    }

    /// <summary>Only opens: the console's own close button closes it.</summary>
    protected override void TogglePanel()
    {
        isOpened = !isOpened;
        World.DebugConsole.ShowPanel(entryCodePrompt: false);
    }
}
