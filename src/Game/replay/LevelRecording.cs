/// <summary>
/// One level as it was played, enough to play it again exactly: which level (its file and a hash of its text),
/// the difficulty, the seed its random source started from at the load, the game time of every frame since the
/// load, and every input at its frame. The outcome is kept once the level has ended, so a replay can tell
/// whether it came out the same.
/// </summary>
public sealed class LevelRecording
{
    /// <summary>An hour at the game's 60 frames a second: a recording that grows past it stops being kept.</summary>
    public const int MaxFrames = 60 * 60 * 60;

    /// <summary>More inputs than any hand gives in <see cref="MaxFrames"/> frames (one per frame is a swipe every 17 ms).</summary>
    public const int MaxInputs = MaxFrames;

    /// <summary>Room for a few minutes of frames made as a level loads, so a usual level grows nothing while played.</summary>
    public const int ExpectedFrames = 60 * 60 * 5;

    public LevelRecording(string levelFile, string levelHash, int levelNumber, Difficulty difficulty, int seed)
    {
        LevelFile = levelFile;
        LevelHash = levelHash;
        LevelNumber = levelNumber;
        Difficulty = difficulty;
        Seed = seed;
    }

    /// <summary>The level's file name ("03_crossroads.level").</summary>
    public string LevelFile { get; }

    /// <summary><see cref="LevelTextHash"/> of the level as it was played.</summary>
    public string LevelHash { get; }

    /// <summary>The saved level number it was played as (above the number of levels once the game loops).</summary>
    public int LevelNumber { get; }

    public Difficulty Difficulty { get; }

    /// <summary>The level's random source was reseeded with this at the load.</summary>
    public int Seed { get; }

    /// <summary>Scaled seconds of frame 1, 2, … after the load (0 for a paused frame).</summary>
    public List<float> Deltas { get; } = new();

    /// <summary>In frame order.</summary>
    public List<ReplayInput> Inputs { get; } = new();

    /// <summary>How the level ended; null while it is played, or for a file that does not say.</summary>
    public ReplayOutcome? Outcome { get; set; }

    public int FrameCount => Deltas.Count;

    /// <summary>Game seconds from the load to the last recorded frame.</summary>
    public double TotalSeconds
    {
        get
        {
            var total = 0.0;
            for (var i = 0; i < Deltas.Count; i++)
            {
                total += Deltas[i];
            }

            return total;
        }
    }
}
