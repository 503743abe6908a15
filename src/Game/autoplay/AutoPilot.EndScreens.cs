using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>The pilot at the end screens: it waits for the way on to show, then presses it like a finger would.</summary>
public sealed partial class AutoPilot
{
    /// <summary>Real seconds a screen may take to offer a way on before the pilot reports it and goes on without it.</summary>
    public const float EndScreenPatience = 20f;

    private void PressEndScreen()
    {
        var menu = World.FindFirstOfType<MenuUI>();
        var button = menu == null ? null : _lastWin ? WayOn(menu.winUI) : WayOn(menu.loseUI);
        if (button != null && button.Node is RectNode rect)
        {
            var centre = rect.GetScreenRect().Center;
            if (Hits(World.Pointer.Raycast(centre), button.Owner))
            {
                _hand.Tap(centre);
                _pressSince = World.Clock.UnscaledTime;
                return;
            }
        }

        if (World.Clock.UnscaledTime - _pressSince > EndScreenPatience)
        {
            World.Log.Warning($"AutoPilot: the {(_lastWin ? "win" : "lose")} screen offered no button to go on; going on without it", this);
            _pressing = false;
            if (_lastWin)
            {
                GameC.Instance.NextLevel();
            }
            else
            {
                GameC.Instance.RestartLevel();
            }
        }
    }

    /// <summary>The plain button when it is offered, else the no-thanks one once it has appeared; never the advertisement.</summary>
    private static Button? WayOn(WinUI screen) =>
        Usable(screen.continueButton) ?? (screen is BaseRewardWinUI reward ? Usable(reward.noThanksButton) : null);

    private static Button? WayOn(LoseUI screen) =>
        Usable(screen.restartButton) ?? (screen is BaseRewardLoseUI reward ? Usable(reward.noThanksButton) : null);

    private static Button? Usable(Button? button) => button != null && button.IsActiveAndEnabled && button.IsInteractable() ? button : null;

    /// <summary>Whether what the finger would touch is the button itself or part of it.</summary>
    private static bool Hits(Graphic? hit, SceneObject button)
    {
        for (var node = hit?.Node; node != null; node = node.Parent)
        {
            if (ReferenceEquals(node.Owner, button))
            {
                return true;
            }
        }

        return false;
    }
}
