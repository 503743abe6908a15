/*
 * Turns the command line into one checked set of options that the launcher reads for the rest of
 * the run. Parse walks the arguments once from left to right, and TakeValue fetches an option's
 * value and moves the index past it. Rules that join several options wait until the walk is over,
 * so options may come in any order. The first mistake ends the parse with null and a one-line
 * message. The setters are private, so outside code cannot change an instance, and the data
 * folder's path is only worked out when ResolveDataDir is called.
 */
using System.Globalization;
using Bombslide.Engine.Desktop.Host;

namespace Bombslide;

/// <summary>What the executable was asked to do, parsed from its command line.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Repeats by hand the size limits of TryParseSize and the names in PilotNames; a change there
    /// must be made here too.
    /// </summary>
    public const string HelpText =
        "Usage: Bombslide [options]\n" +
        "  --help              print these options and exit\n" +
        "  --data-dir DIR      saved data and logs (default: the local application data folder, Bombslide below it;\n" +
        "                      with --headless: a fresh temporary folder)\n" +
        "  --window WxH        window size in pixels, 64 to 16384 each (default 540x960, smaller where the screen is)\n" +
        "  --frames N          run N frames, then exit\n" +
        "  --screenshot PATH   with --frames: save the last frame as a PNG image\n" +
        "  --fixed-step        advance the clock by exactly 1/60 s a frame (repeatable runs)\n" +
        "  --seed N            seed of the random source\n" +
        "  --headless          run the same loop with no window, as fast as it goes, with the fixed step\n" +
        "  --test-scene        show the window's test scene instead of the game\n" +
        "  --levels DIR        play the level files of DIR instead of the built-in set; a file saved while the game\n" +
        "                      runs is read again within a second (its level restarts if it is being played)\n" +
        "  --cover NAME        the cover level changes run behind, e.g. circle (a wrong name lists them all)\n" +
        "  --autoplay          the autopilot plays: one line per finished level, a summary at exit\n" +
        "  --pilot NAME        with --autoplay: who plays, expert (default), novice (safe moves at random, at a\n" +
        "                      person's pace) or idle (never touches the arena, only answers the end screens)\n" +
        "  --replay FILE       play a saved replay (.replay) of a level from its start, then exit; with --headless,\n" +
        "                      print its outcome line (exit 1 when it differs from the one recorded)\n";

    public bool ShowHelp { get; private set; }

    /// <summary>
    /// Kept as typed until ResolveDataDir makes it absolute. Null has a meaning of its own: with
    /// --headless or --replay the launcher then uses a temporary folder, not the default one.
    /// </summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// Matters without a window too: the launcher also gives this size to a headless world and to a
    /// replay.
    /// </summary>
    public int Width { get; private set; } = DesktopHostOptions.DefaultWidth;

    public int Height { get; private set; } = DesktopHostOptions.DefaultHeight;

    /// <summary>True when --window named the size; otherwise the window fits the default into the screen.</summary>
    public bool WindowGiven { get; private set; }

    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// When Parse returns an instance with this set, Frames is at least 1 and Headless is false.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Also true after --headless alone, because Parse turns it on at the end.
    /// </summary>
    public bool FixedStep { get; private set; }

    /// <summary>
    /// Null, not 0, stands for "not given", since 0 and negative numbers are valid seeds; the
    /// launcher then seeds from the tick count.
    /// </summary>
    public int? Seed { get; private set; }

    public bool Headless { get; private set; }

    public bool TestScene { get; private set; }

    /// <summary>A designer's level folder, watched while the game runs; null plays the shipped levels.</summary>
    public string? LevelsDir { get; private set; }

    /// <summary>The cover's type name, one of <see cref="MainSceneCovers.Names"/>.</summary>
    public string Cover { get; private set; } = MainSceneCovers.Default;

    /// <summary>The autopilot steers the player's champion and goes on from level to level.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>Who plays under the autopilot; null when --pilot was not given.</summary>
    public PilotKind? Pilot { get; private set; }

    /// <summary>A saved replay to play instead of the game; null plays the game.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>The names --pilot takes, as the help lists them.</summary>
    public static readonly IReadOnlyDictionary<string, PilotKind> PilotNames = new Dictionary<string, PilotKind>(StringComparer.Ordinal)
    {
        ["expert"] = PilotKind.Expert,
        ["novice"] = PilotKind.Novice,
        ["idle"] = PilotKind.Idle,
    };

    /// <summary>The data folder to use: the one given, or the user's local application data folder.</summary>
    public string ResolveDataDir() => DataDir != null ? Path.GetFullPath(DataDir) : DefaultDataDir();

    /// <summary>Bombslide below the user's local application data folder (XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS).</summary>
    public static string DefaultDataDir()
    {
        // DoNotVerify returns the path even when the folder does not exist yet; the default option
        // would give an empty string on a new account. The launcher creates the folder afterwards.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            // With a home of /home/me this ends as /home/me/.local/share/Bombslide.
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, "Bombslide");
    }

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        // The index moves once per option here and once more in TakeValue: for "--frames 10
        // --headless" it is 0, then 1 inside TakeValue, then 2. A repeated option overwrites the
        // earlier value, so the last one counts.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Names match whole and case-sensitively, so "--Headless" and "--frames=10" both end
            // in the default branch.
            switch (a)
            {
                case "--help":
                case "-h":
                    // The walk goes on after this, so "--help --bogus" is refused as an unknown
                    // option and prints no help.
                    o.ShowHelp = true;
                    break;
                case "--fixed-step":
                    o.FixedStep = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--test-scene":
                    o.TestScene = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--pilot":
                    if (!TakeValue(args, ref i, a, out var pilot, out error))
                    {
                        return null;
                    }

                    // The lookup is ordinal, so "Expert" is refused. The message below spells out
                    // the names, so a pilot added to PilotNames must be added there as well.
                    if (!PilotNames.TryGetValue(pilot, out var kind))
                    {
                        error = $"unknown pilot \"{pilot}\"; the pilots are expert, novice and idle";
                        return null;
                    }

                    o.Pilot = kind;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, a, out var dir, out error))
                    {
                        return null;
                    }

                    // An empty value would quietly mean the default folder: the player's own data.
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        error = "--data-dir needs a folder name (got an empty value)";
                        return null;
                    }

                    o.DataDir = dir;
                    break;
                case "--levels":
                    if (!TakeValue(args, ref i, a, out var levels, out error))
                    {
                        return null;
                    }

                    // Checked while parsing, so a wrong folder ends as a usage error before any
                    // data folder is touched. Directory.Exists answers false for a malformed path
                    // or a plain file and does not throw.
                    if (!Directory.Exists(levels))
                    {
                        error = $"--levels needs a folder of level files; there is no folder \"{levels}\"";
                        return null;
                    }

                    // Made absolute at once, so the folder stays the same one even if the current
                    // directory changes later.
                    o.LevelsDir = Path.GetFullPath(levels);
                    break;
                case "--cover":
                    if (!TakeValue(args, ref i, a, out var cover, out error))
                    {
                        return null;
                    }

                    // The name that Find returns is stored, not the text as typed.
                    if (MainSceneCovers.Find(cover) is not { } found)
                    {
                        error = $"unknown cover \"{cover}\"; the covers are {MainSceneCovers.Describe()}";
                        return null;
                    }

                    o.Cover = found;
                    break;
                case "--replay":
                    if (!TakeValue(args, ref i, a, out var replay, out error))
                    {
                        return null;
                    }

                    // Only a blank name is refused here. Whether the file can be played is found
                    // out when ReplayLaunch reads it, and that refusal exits with Failed, not
                    // Usage.
                    if (string.IsNullOrWhiteSpace(replay))
                    {
                        error = "--replay needs a replay file's name (got an empty value)";
                        return null;
                    }

                    o.ReplayPath = replay;
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, a, out var shot, out error))
                    {
                        return null;
                    }

                    // Only a blank name is caught here; the launcher passes the path to
                    // ScreenshotTarget.Check before it prepares the data folder.
                    if (string.IsNullOrWhiteSpace(shot))
                    {
                        error = "--screenshot needs a file name ending in .png (got an empty value)";
                        return null;
                    }

                    o.ScreenshotPath = shot;
                    break;
                case "--window":
                    if (!TakeValue(args, ref i, a, out var size, out error))
                    {
                        return null;
                    }

                    if (!TryParseSize(size, out var w, out var h))
                    {
                        error = $"--window expects WIDTHxHEIGHT with sizes from 64 to 16384, e.g. 540x960 (got \"{size}\")";
                        return null;
                    }

                    o.Width = w;
                    o.Height = h;
                    // Set even when the size equals the default, so "--window 540x960" still turns
                    // off fitting to the screen.
                    o.WindowGiven = true;
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, a, out var frames, out error))
                    {
                        return null;
                    }

                    // NumberStyles.None takes digits alone, so "+5", "-1" and "1,000" fail, as
                    // does anything above 2147483647. Zero is refused because Frames uses 0 for
                    // "run until the window closes".
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        error = $"--frames expects a whole number of at least 1 (got \"{frames}\")";
                        return null;
                    }

                    o.Frames = n;
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, a, out var seed, out error))
                    {
                        return null;
                    }

                    // A leading sign is allowed, so "--seed -7" works; TakeValue lets it through
                    // because it starts with one dash, not two.
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                    {
                        error = $"--seed expects a whole number (got \"{seed}\")";
                        return null;
                    }

                    o.Seed = s;
                    break;
                default:
                    // Stray words land here too, as no option takes more than one value and there
                    // are no positional arguments.
                    error = $"unknown option \"{a}\" (see --help)";
                    return null;
            }
        }

        // Frames can only be 0 here when --frames was not given, since the option itself refuses
        // 0.
        if (o.ScreenshotPath != null && o.Frames == 0)
        {
            error = "--screenshot needs --frames N: the screenshot is the last of those frames";
            return null;
        }

        if (o.Pilot != null && !o.Autoplay)
        {
            error = "--pilot chooses who plays under --autoplay; add --autoplay";
            return null;
        }

        if (o.Autoplay && o.TestScene)
        {
            error = "--autoplay plays the game; the test scene has no game to play";
            return null;
        }

        if (o.ReplayPath != null && (o.Autoplay || o.TestScene))
        {
            // Autoplay together with the test scene was refused just above, so exactly one of the
            // two is true here and the message fits it.
            error = o.Autoplay
                ? "--replay plays the recorded inputs; the autopilot cannot steer at the same time"
                : "--replay plays the game's levels; the test scene has none";
            return null;
        }

        if (o.Headless)
        {
            // The headless loop has no real frame time to follow.
            o.FixedStep = true;
            if (o.ScreenshotPath != null)
            {
                error = "--screenshot needs a window: it cannot be taken with --headless";
                return null;
            }
        }

        // Error is null whenever an instance is returned, and set whenever null is; the launcher
        // relies on this when it prints the message.
        return o;
    }

    /// <summary>Reads "WxH" (or "W×H"); sizes outside 64..16384 are refused.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // The out values mean something only when the result is true: "800x9" returns false yet
        // leaves 800 and 9 in them.
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X', '×']);
        // Covers no separator (-1), nothing before it ("x960", index 0) and nothing after it
        // ("540x", index 3 of length 4).
        if (x <= 0 || x == text.Length - 1)
        {
            return false;
        }

        // The split is at the first separator, so "540x960x2" leaves "960x2" for the height, which
        // is not all digits and fails.
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) ||
            !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            return false;
        }

        return width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }

    /// <summary>
    /// On success the index rests on the value, and the loop in Parse steps past it; on failure it
    /// does not move.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string? error)
    {
        // A following option is not taken as a value, so "--data-dir --headless" is reported and
        // does not name a folder "--headless". An empty argument does pass, which is why callers
        // check for blanks themselves.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{name} needs a value (see --help)";
            return false;
        }

        value = args[++i];
        error = null;
        return true;
    }
}
