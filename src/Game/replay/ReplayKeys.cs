/// <summary>The words of the replay file: its keys and the names of difficulties, inputs and directions.</summary>
public static class ReplayKeys
{
    public const string Level = "level";
    public const string Hash = "hash";
    public const string Number = "number";
    public const string Difficulty = "difficulty";
    public const string Seed = "seed";
    public const string Winner = "winner";
    public const string Cause = "cause";
    public const string Seconds = "seconds";
    public const string Frames = "frames";
    /// <summary>
    /// Delta and input may stand on many lines, so they are left out of Single; ReadLine picks them
    /// out before it looks a key up there.
    /// </summary>
    public const string Delta = "delta";
    public const string Input = "input";

    /// <summary>The keys given once, in the order the file writes them.</summary>
    public static readonly string[] Single = [Level, Hash, Number, Difficulty, Seed, Winner, Cause, Seconds, Frames];

    /// <summary>The keys every replay has; the outcome's three come all together or not at all.</summary>
    public static readonly string[] Required = [Level, Hash, Number, Difficulty, Seed, Frames];

    /// <summary>
    /// Finish counts how many of these are present and compares the count with a literal 3, so a
    /// key added here needs that number changed too.
    /// </summary>
    public static readonly string[] OutcomeKeys = [Winner, Cause, Seconds];

    /// <summary>
    /// Only the unknown-key message shows this text. It is written by hand, so it has to be kept in
    /// step with Single plus delta and input.
    /// </summary>
    public const string AllKeys = "level, hash, number, difficulty, seed, winner, cause, seconds, frames, delta, input";

    /// <summary>
    /// Names and values are paired by index: a new entry goes at the same place in both arrays, or
    /// files would be written and read with the wrong difficulty.
    /// </summary>
    private static readonly string[] DifficultyNames = ["relaxed", "normal", "sharp"];
    /// <summary>
    /// The global:: prefix is needed because the constant Difficulty above hides the enum's name
    /// inside this class.
    /// </summary>
    private static readonly Difficulty[] Difficulties = [global::Difficulty.Relaxed, global::Difficulty.Normal, global::Difficulty.Sharp];

    /// <summary>
    /// Paired by index with Kinds, so "demo" at index 2 stands for DemonstratedSlide.
    /// </summary>
    private static readonly string[] KindNames = ["start", "slide", "demo", "bomb"];
    private static readonly ReplayInputKind[] Kinds = [ReplayInputKind.Start, ReplayInputKind.Slide, ReplayInputKind.DemonstratedSlide, ReplayInputKind.LayBomb];

    private static readonly string[] DirectionNames = ["up", "down", "left", "right", "upright", "upleft", "downright", "downleft", "none"];
    private static readonly SwipeDirection[] Directions =
    [
        SwipeDirection.Up, SwipeDirection.Down, SwipeDirection.Left, SwipeDirection.Right, SwipeDirection.UpRight,
        SwipeDirection.UpLeft, SwipeDirection.DownRight, SwipeDirection.DownLeft, SwipeDirection.None,
    ];

    /// <summary>
    /// A difficulty missing from the table gives index -1, and the array access throws.
    /// </summary>
    public static string DifficultyName(Difficulty difficulty) => DifficultyNames[Array.IndexOf(Difficulties, difficulty)];

    public static bool TryDifficulty(string name, out Difficulty difficulty) => TryFind(name, DifficultyNames, Difficulties, out difficulty);

    public static string KindName(ReplayInputKind kind) => KindNames[Array.IndexOf(Kinds, kind)];

    public static bool TryKind(string name, out ReplayInputKind kind) => TryFind(name, KindNames, Kinds, out kind);

    /// <summary>A slide is kept with whatever direction reached the champion, even one it does not move for.</summary>
    public static string DirectionName(SwipeDirection direction)
    {
        // A direction missing from the table is written as "none" instead of throwing, and so
        // reads back as None.
        var index = Array.IndexOf(Directions, direction);
        return DirectionNames[index >= 0 ? index : Array.IndexOf(Directions, SwipeDirection.None)];
    }

    public const string DirectionList = "up, down, left, right, upright, upleft, downright, downleft or none";

    public static bool TryDirection(string name, out SwipeDirection direction) => TryFind(name, DirectionNames, Directions, out direction);

    /// <summary>
    /// Matches the whole name with case, so "Up" is not found. A miss still sets the value to the
    /// first of the table (Up for directions), so callers must go by the returned bool.
    /// </summary>
    private static bool TryFind<T>(string name, string[] names, T[] values, out T value)
    {
        var index = Array.IndexOf(names, name);
        value = index >= 0 ? values[index] : values[0];
        return index >= 0;
    }
}
