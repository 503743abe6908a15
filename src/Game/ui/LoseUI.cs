/*
 * Init wires the button, Show enables it, and a press runs the handler that closes the screen and
 * restarts the level.
 */
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>The plain lose screen: a restart button that plays the level again.</summary>
public class LoseUI : BaseEndScreenUI
{
    public Button restartButton = null!;

    public override void Init()
    {
        base.Init();
        restartButton.OnClick.AddListener(OnRestartButtonClicked);
    }

    public override void Show()
    {
        base.Show();
        restartButton.Interactable = true;
    }

    public override void Hide()
    {
        base.Hide();
        restartButton.Interactable = false;
    }

    public virtual void OnRestartButtonClicked()
    {
        // Hide also disables the button, so it is already off when the restart begins.
        Hide();
        GameC.Instance.RestartLevel();
        Taptic.Selection();
    }
}
