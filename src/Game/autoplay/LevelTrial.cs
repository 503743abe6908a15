using Bombslide.Engine;
using Bombslide.Engine.Hosting;

/// <summary>
/// One level played once by one pilot, in a world of its own with no window: the game started at that level
/// through its saved data, stepped at the fixed step as fast as it goes until the level ends or no one has died
/// for the cap's game seconds, at the difficulty given. A world belongs to the thread it was made on, so trials run side by side on
/// separate threads.
/// </summary>
public static class LevelTrial
{
    /// <summary>Game seconds after the level's load with no death at which a trial counts as a timeout.</summary>
    public const float DefaultCapSeconds = 300f;

    /// <summary>Frames the game may take to start and load the level before the trial is called broken.</summary>
    public const int MostLoadFrames = 1200;

    /// <param name="levels">The whole level set, in play order.</param>
    /// <param name="levelNumber">The saved level number to start at: 1 is the first of <paramref name="levels"/>.</param>
    public static TrialResult Play(IReadOnlyList<LevelData> levels, int levelNumber, PilotKind pilot, int seed, float capSeconds = DefaultCapSeconds, Difficulty difficulty = Difficulty.Normal)
    {
        var world = new World(new WorldOptions { Seed = seed, LogToConsole = false });
        new GameContent(levels).Install(world);
        SLS.Data.Game.Level.Value = levelNumber;
        SLS.Data.Settings.Difficulty.Value = difficulty;
        var autopilot = AutoPilot.Install(world, null, pilot);
        LevelOutcome? outcome = null;
        autopilot.LevelFinished += o => outcome ??= o;
        var loadedAt = -1.0;
        var game = GameC.Instance;
        game.OnLevelLoaded += _ =>
        {
            if (loadedAt < 0)
            {
                loadedAt = world.Clock.Time;
            }
        };

        for (var frame = 0; ; frame++)
        {
            world.Frame(HeadlessHost.DefaultStep);
            if (outcome != null)
            {
                return new TrialResult(true, outcome.PlayerWin, outcome.Seconds, outcome.CauseCode);
            }

            if (loadedAt < 0)
            {
                if (frame > MostLoadFrames)
                {
                    throw new InvalidOperationException($"level {levelNumber} did not load");
                }

                continue;
            }

            // A death just before the cap still gets its two seconds to end the level.
            if (world.Clock.Time - loadedAt >= capSeconds && !game.IsLevelGameOver)
            {
                return TrialResult.TimedOut(capSeconds);
            }
        }
    }
}
