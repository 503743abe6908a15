using System.Globalization;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The pilot at a level nobody dies in: after ten minutes of game time it says so once and restarts the level
/// through the HUD's restart button, as a bored player would, so a soak never stalls on one level.
/// </summary>
public sealed partial class AutoPilot
{
    /// <summary>Game seconds without a death after which the pilot gives the level up.</summary>
    public const float UndecidedSeconds = 600f;

    private bool _restarting;

    /// <summary>True while the pilot is busy restarting an undecided level, so it does not steer meanwhile.</summary>
    private bool RestartIfUndecided()
    {
        if (!_restarting)
        {
            if (World.Clock.Time - _levelStart < UndecidedSeconds || GameC.Instance.IsLevelGameOver)
            {
                return false;
            }

            _restarting = true;
            _pressSince = World.Clock.UnscaledTime;
            World.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"autopilot: level {SLS.Data.Game.Level.Value} undecided after {UndecidedSeconds:0} s"), this);
        }

        var button = World.FindFirstOfType<LevelUI>()?.restartButton;
        if (Usable(button) != null && button!.Node is RectNode rect)
        {
            var centre = rect.GetScreenRect().Center;
            if (Hits(World.Pointer.Raycast(centre), button.Owner))
            {
                _hand.Tap(centre);
                return true;
            }
        }

        // The HUD hidden or covered (the developer tools can do both): go on without the button.
        if (World.Clock.UnscaledTime - _pressSince > EndScreenPatience)
        {
            _restarting = false;
            GameC.Instance.RestartLevel();
        }

        return true;
    }
}
