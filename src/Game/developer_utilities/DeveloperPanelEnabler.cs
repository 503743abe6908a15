using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The hidden spot on the settings panel: held for <see cref="timeToOpen"/> seconds while the settings are open,
/// it shows the access prompt, still under the finger. Letting go earlier cancels.
/// </summary>
public sealed class DeveloperPanelEnabler : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float timeToOpen = 5f;

    public BaseSettingsUI? settingsUI;

    private Routine? _pendingWait;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (World.FindFirstOfType<DeveloperPanel>() == null || !settingsUI.Exists() || !settingsUI!.IsOpened)
        {
            return;
        }

        _pendingWait = StartRoutine(WaitAndShowDeveloperPanel());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_pendingWait != null)
        {
            StopRoutine(_pendingWait);
        }
    }

    public IEnumerator WaitAndShowDeveloperPanel()
    {
        yield return Wait.ForSeconds(timeToOpen);
        DeveloperPanel.Instance.TogglePanel();
    }
}
