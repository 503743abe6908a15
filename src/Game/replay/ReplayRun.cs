using Bombslide.Engine;
using Bombslide.Engine.Hosting;

/// <summary>
/// A recording played again in a world of its own, so nothing of the game being played (its records, coins, saved
/// level, random numbers) is touched or can change the outcome. The game starts at the recorded level with the
/// fixed step; from the level's load on, every frame lasts exactly as long as it did, the level's random source
/// starts from the recorded seed, and the recorded inputs steer. It is stepped from outside, a frame at a time:
/// to its end for a headless run, or up to a moment and then at the window's pace for a replay on screen.
/// </summary>
public sealed class ReplayRun
{
    /// <summary>Frames the game may take to start and build the level before the replay is called broken.</summary>
    public const int MostLoadFrames = 1200;

    private readonly LevelRecorder _recorder;
    private int _fed;

    private ReplayRun(World world, LevelRecording recording, LevelData level, int scene)
    {
        World = world;
        Level = level;
        Recording = recording;
        Scene = scene;
        _recorder = LevelRecorder.Of(world);
    }

    public World World { get; }

    public LevelRecording Recording { get; }

    /// <summary>The level it plays, as this game has it.</summary>
    public LevelData Level { get; }

    /// <summary>The level scene index it plays (1 … N of the level set given).</summary>
    public int Scene { get; }

    /// <summary>How the replayed level ended; null until it has (or when the recording ran out first).</summary>
    public ReplayOutcome? Outcome { get; private set; }

    /// <summary>Set when the replay could not go on: the level did not load, say.</summary>
    public string? Problem { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>The death that decided the replayed level, once it has happened.</summary>
    public DeathCause? FirstDeath { get; private set; }

    /// <summary>Whether the level has been built and the recorded frames are being played.</summary>
    public bool IsPlayingLevel => _fed > 0 || _recorder.Current != null;

    /// <summary>Game seconds of the recorded frames played so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>
    /// Refuses a recording whose level is not in <paramref name="levels"/> or whose level's text has changed since,
    /// with a message that names the level; otherwise makes the world and starts the game in it. The world this
    /// thread was running stays the current one.
    /// </summary>
    /// <param name="savedData">The saved data the replay's game starts from (the looks and settings of the player's own game); null for a fresh game.</param>
    public static ReplayRun? TryStart(LevelRecording recording, IReadOnlyList<LevelData> levels, string? savedData, int screenWidth, int screenHeight, out string? error)
    {
        var index = -1;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].FileName == recording.LevelFile)
            {
                index = i;
                break;
            }
        }

        if (index < 0)
        {
            error = $"the replay is of the level \"{recording.LevelFile}\", which is not among this game's levels";
            return null;
        }

        if (LevelTextHash.Of(levels[index]) != recording.LevelHash)
        {
            error = $"the level \"{recording.LevelFile}\" has changed since this replay was recorded, so the replay cannot be played";
            return null;
        }

        var previous = World.CurrentOrNull;
        try
        {
            var world = new World(new WorldOptions { Seed = recording.Seed, LogToConsole = false, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
            if (savedData != null)
            {
                world.Settings.SetString(SaveLoadSystem.DataKey, savedData);
            }

            new ReplayPlayback(recording).Install(world);
            new GameContent(levels).Install(world);
            // The level goes by the number it was played as (the HUD shows it, and a level's hint goes by it), when
            // that number still leads to it in this set of levels; otherwise by its place in the set.
            var number = LevelsController.Instance.AdjustLevelNumber(recording.LevelNumber) == index + 1 ? recording.LevelNumber : index + 1;
            SLS.Data.Game.Level.Value = number;
            SLS.Data.Settings.Difficulty.Value = recording.Difficulty;
            error = null;
            return new ReplayRun(world, recording, levels[index], index + 1);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>One frame: the fixed step until the level is built, then the next recorded frame. False once done.</summary>
    public bool Step()
    {
        if (IsDone)
        {
            return false;
        }

        var previous = World.CurrentOrNull;
        try
        {
            StepFrame();
        }
        finally
        {
            previous?.MakeCurrent();
        }

        return !IsDone;
    }

    /// <summary>Plays on until the level ends or the recording runs out.</summary>
    public void RunToEnd()
    {
        while (Step())
        {
        }
    }

    /// <summary>Plays on, without a window's pace, until <paramref name="seconds"/> of the level have gone or at most <paramref name="maxFrames"/> frames; true once there.</summary>
    public bool RunUntil(double seconds, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (IsDone || (IsPlayingLevel && Seconds >= seconds))
            {
                return true;
            }

            Step();
        }

        return IsDone || (IsPlayingLevel && Seconds >= seconds);
    }

    private void StepFrame()
    {
        if (!IsPlayingLevel)
        {
            if (World.Clock.FrameCount > MostLoadFrames)
            {
                Stop($"the level \"{Recording.LevelFile}\" did not load");
                return;
            }

            World.Frame(HeadlessHost.DefaultStep);
            return;
        }

        if (_fed >= Recording.FrameCount)
        {
            Stop(null);
            return;
        }

        var delta = Recording.Deltas[_fed++];
        Seconds += delta;
        World.Frame(delta);
        FirstDeath ??= GameC.InstanceOrNull?.FirstDeath;
        if (_recorder.Last is { Outcome: { } outcome })
        {
            Outcome = outcome;
            Stop(null);
        }
    }

    private void Stop(string? problem)
    {
        Problem = problem;
        IsDone = true;
    }
}
