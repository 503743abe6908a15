using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// A developer tool: a toggle button that opens and closes the tool's panel, both drawn on the tool's own canvas,
/// which is on only while a tester has been let in. On its first frame the tool wires its toggle button, then its
/// own controls.
/// </summary>
public abstract class BaseDeveloperTool : Behaviour
{
    /// <summary>The tool's panel; a tool without one only acts on its toggle.</summary>
    public SceneObject? content;

    public Canvas canvas = null!;
    public Button toggleConsole = null!;
    public bool isOpened;

    public virtual void Show() => canvas.Enabled = true;

    public virtual void Hide() => canvas.Enabled = false;

    protected override void OnFirstFrame()
    {
        toggleConsole.OnClick.AddListener(TogglePanel);
        InitInternal();
    }

    protected abstract void InitInternal();

    /// <summary>Whether the tool's panel is open and can be seen (its canvas on).</summary>
    public bool IsShownOpen => isOpened && canvas.Enabled && content.Exists();

    /// <summary>Closes the tool's panel if it is open; the toggle stays.</summary>
    public void Close()
    {
        if (isOpened)
        {
            TogglePanel();
        }
    }

    protected virtual void TogglePanel()
    {
        isOpened = !isOpened;
        if (content.Exists())
        {
            content!.SetActive(isOpened);
        }
    }
}
