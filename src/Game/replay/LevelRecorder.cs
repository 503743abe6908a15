using Bombslide.Engine;
using Bombslide.Engine.Time;

/// <summary>
/// Records the level in play, from its load to its end: the level scene reports its load here (which reseeds the
/// level's random source), <see cref="SteeringInput"/> reports every frame and every steering command, and the
/// game controller's events the first touch and the end. The last ended level's recording is kept for the end
/// cards' replay and save buttons.
/// </summary>
public sealed class LevelRecorder
{
    private int _loadFrame;
    private double _loadedAt = -1;

    /// <summary>The level being played, null before a load, after its end, or once it outgrew the limit.</summary>
    public LevelRecording? Current { get; private set; }

    /// <summary>The last level that ended, with its outcome; null until one has.</summary>
    public LevelRecording? Last { get; private set; }

    public static LevelRecorder Of(World world) => world.Services.GetOrAdd<LevelRecorder>();

    /// <summary>
    /// The level scene has just been built: its random source starts from a seed of its own (the replayed one when a
    /// recording plays), and a new recording begins. Frame 1 is the frame after this one.
    /// </summary>
    public static void LevelComposed(World world, LevelData level)
    {
        var playback = ReplayPlayback.Of(world);
        var seed = playback?.Recording.Seed ?? world.Random.NextSeed();
        LevelRandom.Of(world).Reseed(seed);
        var game = GameC.InstanceOrNull;
        var number = game != null ? game.CurrentLevelNumber : 1;
        Of(world).Begin(world.Clock, level, number, seed);
    }

    public void Begin(Clock clock, LevelData level, int levelNumber, int seed)
    {
        var recording = new LevelRecording(level.FileName, LevelTextHash.Of(level), Math.Max(levelNumber, 1), DifficultyKnobs.Current, seed);
        recording.Deltas.Capacity = LevelRecording.ExpectedFrames;
        Current = recording;
        _loadFrame = clock.FrameCount;
        _loadedAt = -1;
    }

    /// <summary>Frames since the level's load: 1 in the first frame after it.</summary>
    public int FrameOf(Clock clock) => clock.FrameCount - _loadFrame;

    /// <summary>Once a frame, from anywhere in it: keeps the frame's game time.</summary>
    public void Tick(Clock clock)
    {
        var recording = Current;
        if (recording == null || FrameOf(clock) != recording.Deltas.Count + 1)
        {
            return;
        }

        if (recording.Deltas.Count >= LevelRecording.MaxFrames)
        {
            // An hour of one level is no moment to replay; the memory is better let go.
            Current = null;
            return;
        }

        recording.Deltas.Add(clock.DeltaTime);
    }

    public void Steered(Clock clock, SteeringCommand command) => Add(ReplayInput.Of(FrameOf(clock), command));

    public void Started(Clock clock) => Add(new ReplayInput(FrameOf(clock), ReplayInputKind.Start, SwipeDirection.None));

    /// <summary>Seconds are counted from the level-loaded notice, as the autopilot counts them.</summary>
    public void Loaded(Clock clock)
    {
        if (Current != null && _loadedAt < 0)
        {
            _loadedAt = clock.Time;
        }
    }

    public void Ended(Clock clock, bool playerWin, DeathCause? cause)
    {
        var recording = Current;
        if (recording == null)
        {
            return;
        }

        Tick(clock);
        var seconds = _loadedAt < 0 ? 0.0 : clock.Time - _loadedAt;
        recording.Outcome = new ReplayOutcome(playerWin, cause?.Code ?? ReplayOutcome.NoCause, seconds);
        Last = recording;
        Current = null;
    }

    private void Add(ReplayInput input)
    {
        var recording = Current;
        if (recording == null || input.Frame < 1 || recording.Inputs.Count >= LevelRecording.MaxInputs)
        {
            return;
        }

        recording.Inputs.Add(input);
    }
}
