using Bombslide.Engine.Scenes;

/// <summary>
/// The one entry through which the player's champion is steered. Every way of steering (swipes on the screen,
/// the demonstration finger, a keyboard or a pad) calls one of the three methods below, and the champion listens
/// to <see cref="OnSteer"/> alone: a new device is one more caller here and changes nothing in the arena. Commands
/// pass straight through, in the order they come, except while the game is paused; whether the champion can take one (it may be sliding, or
/// dead) is the champion's to decide.
/// Being the one entry, it is also where a level is recorded (every command at its frame) and where a recording is
/// played back: while one plays, its inputs arrive at their frames and the devices' are dropped.
/// </summary>
public sealed class SteeringInput : MonoSingleton<SteeringInput>
{
    private GameC? _game;
    private LevelRecorder? _recorder;

    public event Action<SteeringCommand>? OnSteer;

    /// <summary>A player's steer: slide that way and lay a bomb where the slide stops.</summary>
    public void Slide(SwipeDirection direction) => Send(new SteeringCommand(SteeringKind.Slide, direction));

    /// <summary>A demonstrated steer: the same slide, without the bomb at its end.</summary>
    public void DemonstrateSlide(SwipeDirection direction) =>
        Send(new SteeringCommand(SteeringKind.DemonstratedSlide, direction));

    /// <summary>A bomb on the champion's cell now.</summary>
    public void LayBomb() => Send(new SteeringCommand(SteeringKind.LayBomb, SwipeDirection.None));

    protected override void OnFirstFrame()
    {
        _recorder = LevelRecorder.Of(World);
        _game = GameC.InstanceOrNull;
        if (_game != null)
        {
            _game.OnLevelLoaded += GameC_OnLevelLoaded;
            _game.OnLevelStarted += GameC_OnLevelStarted;
            _game.OnLevelEnd += GameC_OnLevelEnd;
        }
    }

    protected override void OnDestroyed()
    {
        if (_game.Exists())
        {
            _game!.OnLevelLoaded -= GameC_OnLevelLoaded;
            _game.OnLevelStarted -= GameC_OnLevelStarted;
            _game.OnLevelEnd -= GameC_OnLevelEnd;
        }
    }

    /// <summary>
    /// Early in the frame (the main scene's behaviours run before the arena's), so a replayed command reaches the
    /// champion before anything in the arena moves, as a device's did.
    /// </summary>
    protected override void OnUpdate()
    {
        var recorder = _recorder!;
        recorder.Tick(World.Clock);
        var playback = ReplayPlayback.Of(World);
        if (playback == null)
        {
            return;
        }

        var frame = recorder.FrameOf(World.Clock);
        while (playback.TryTakeDue(frame, out var input))
        {
            if (input.Kind == ReplayInputKind.Start)
            {
                _game?.LevelStart();
            }
            else
            {
                Deliver(input.Command);
            }
        }
    }

    /// <summary>A paused game takes no steering: the command would wait in the champion and fire on resuming.</summary>
    private void Send(SteeringCommand command)
    {
        if (!GamePause.Of(World).IsPaused && ReplayPlayback.Of(World) == null)
        {
            Deliver(command);
        }
    }

    private void Deliver(SteeringCommand command)
    {
        _recorder?.Steered(World.Clock, command);
        OnSteer?.Invoke(command);
    }

    private void GameC_OnLevelLoaded(int sceneId) => _recorder!.Loaded(World.Clock);

    private void GameC_OnLevelStarted() => _recorder!.Started(World.Clock);

    private void GameC_OnLevelEnd(bool playerWin) => _recorder!.Ended(World.Clock, playerWin, _game!.FirstDeath);
}
