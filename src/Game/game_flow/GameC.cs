using Bombslide.Engine;

/// <summary>
/// The game controller: starts the game and sequences every level change through its events.
/// Start-up: on its first frame it listens to the level controller, asks for 60 frames per second and starts
/// analytics; one frame later it raises <see cref="OnInitCompleted"/> and loads the saved level.
/// </summary>
public sealed class GameC : MonoSingleton<GameC>
{
    public const int TargetFrameRate = 60;

    /// <summary>True from the first champion death of a level until the next level scene has loaded.</summary>
    public bool IsLevelGameOver { get; private set; }

    /// <summary>What the first death of the level was (none before it, or when nothing says).</summary>
    public DeathCause? FirstDeath { get; private set; }

    /// <summary>
    /// True from a level change being asked for until the next level has loaded. The level being left may still
    /// lie under the cover for a moment; a death in it must not end the level that follows.
    /// </summary>
    public bool IsChangingLevel { get; private set; }

    /// <summary>
    /// The level scene being replayed from the level map, or <see cref="NotReplaying"/>. While set, level changes load
    /// it instead of the saved level, and the saved level (the furthest reached) is left alone.
    /// </summary>
    public int ReplayingLevel { get; private set; } = NotReplaying;

    public const int NotReplaying = 0;

    public bool IsReplaying => ReplayingLevel != NotReplaying;

    /// <summary>The number the level being played goes by: the replayed level's, or the saved one.</summary>
    public int CurrentLevelNumber => IsReplaying ? ReplayingLevel : SLS.Data.Game.Level.Value;

    public event Action? OnInitCompleted;

    /// <summary>A level change was asked for: the fader covers the screen.</summary>
    public event Action? OnShowFadeUI;

    /// <summary>The screen is covered: load the level with this saved number.</summary>
    public event Action<int>? OnLevelStartLoading;

    /// <summary>The level scene with this level scene index is loaded and ready.</summary>
    public event Action<int>? OnLevelLoaded;

    public event Action? OnLevelStarted;

    /// <summary>The level is over; true when the player won.</summary>
    public event Action<bool>? OnLevelEnd;

    protected override void OnFirstFrame()
    {
        LevelsController.Instance.OnLevelLoaded += InvokeOnLevelLoaded;
        World.Clock.TargetFrameRate = TargetFrameRate;
        AnalyticsHelper.Init();
        LateStart();
    }

    /// <summary>Every main-scene component subscribes on its own first frame; waiting one frame lets them all.</summary>
    public void LateStart() => CoroutineTemplate.DoAfterNextFrameCoroutine(this, Initialize);

    private void Initialize()
    {
        OnInitCompleted?.Invoke();
        LoadLevel();
    }

    /// <summary>Begins a level change: saves, finishes every tween, and asks the fader for the cover.</summary>
    public void LoadLevel()
    {
        IsChangingLevel = true;
        SLS.Save();
        World.Tweens.KillAll(complete: true);
        OnShowFadeUI?.Invoke();
    }

    /// <summary>The fader calls this once the screen is fully covered.</summary>
    public void InvokeOnStartLevelLoading()
    {
        var level = CurrentLevelNumber;
        AnalyticsHelper.StartLevel();
        OnLevelStartLoading?.Invoke(level);
    }

    public void InvokeOnLevelLoaded(int sceneId)
    {
        IsLevelGameOver = false;
        FirstDeath = null;
        IsChangingLevel = false;
        OnLevelLoaded?.Invoke(sceneId);
        Taptic.Light();
    }

    /// <summary>The level has started: the first touch on the arena after a level has loaded says so.</summary>
    public void LevelStart() => OnLevelStarted?.Invoke();

    /// <summary>The first champion death decides the level; its cause is kept for the end screens and the autopilot.</summary>
    public void LevelGameOver(DeathCause? cause = null)
    {
        IsLevelGameOver = true;
        FirstDeath = cause;
    }

    public void LevelEnd(bool playerWin)
    {
        if (playerWin)
        {
            Taptic.Success();
            GameSounds.Win();
            AnalyticsHelper.CompleteLevel();
        }
        else
        {
            Taptic.Failure();
            GameSounds.Lose();
            AnalyticsHelper.FailLevel();
        }

        OnLevelEnd?.Invoke(playerWin);
    }

    /// <summary>A replay's win goes back to the furthest level reached, never past it.</summary>
    public void NextLevel()
    {
        if (IsReplaying)
        {
            PlayFrontier();
            return;
        }

        var level = SLS.Data.Game.Level;
        level.Value = Numbers.AddSaturating(level.Value, 1);
        LoadLevel();
    }

    public void RestartLevel() => LoadLevel();

    /// <summary>Plays a level of the set again (a scene index 1 … N) without touching the saved level.</summary>
    public void ReplayLevel(int sceneIndex)
    {
        ReplayingLevel = Math.Max(sceneIndex, 1);
        LoadLevel();
    }

    /// <summary>Ends a replay (if any) and plays the furthest level reached.</summary>
    public void PlayFrontier()
    {
        ReplayingLevel = NotReplaying;
        LoadLevel();
    }
}
