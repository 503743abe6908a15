using Bombslide.Engine;

/// <summary>
/// Why the game stands still: the window is hidden, or the player paused it. Game time runs only while neither
/// holds, so showing the window again does not wake a level the player paused, and resuming from the menu does
/// not start a hidden one. Both reach the clock through the one time scale.
/// </summary>
public sealed class GamePause
{
    public const float PlayingTimeScale = 1f;
    public const float PausedTimeScale = 0f;

    private World? _world;

    public bool IsHidden { get; private set; }

    public bool IsPausedByPlayer { get; private set; }

    /// <summary>Whether game time stands still for either reason; arena input is refused meanwhile.</summary>
    public bool IsPaused => IsHidden || IsPausedByPlayer;

    /// <summary>The pause state of that world, made on first use.</summary>
    public static GamePause Of(World world)
    {
        var pause = world.Services.GetOrAdd<GamePause>();
        pause._world = world;
        return pause;
    }

    public void SetHidden(bool hidden)
    {
        IsHidden = hidden;
        Apply();
    }

    public void SetPausedByPlayer(bool paused)
    {
        IsPausedByPlayer = paused;
        Apply();
    }

    private void Apply() => _world!.Clock.TimeScale = IsPaused ? PausedTimeScale : PlayingTimeScale;
}
