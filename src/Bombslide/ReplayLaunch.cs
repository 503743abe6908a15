using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;

namespace Bombslide;

/// <summary>
/// --replay FILE: the file is read and checked against this game's levels before anything starts (a refusal is
/// its messages on standard error and a failure code). Headless, the replay plays to its end at once; in the
/// window it is shown from the level's load on a stage of its own. Either way the outcome line is printed, and a
/// replay that comes out otherwise than its recording says is a failure.
/// </summary>
internal static class ReplayLaunch
{
    private const string Name = "Bombslide: ";

    private static ReplayRun? _run;

    public static int Headless(LaunchOptions options)
    {
        var run = Start(options, savedData: null, out var code);
        if (run == null)
        {
            return code;
        }

        run.RunToEnd();
        return Report(run);
    }

    /// <summary>Before the window opens: null when the replay can be shown, else the exit code of its refusal.</summary>
    public static int? InstallStage(LaunchOptions options, World stage)
    {
        // The looks and settings of the data folder's game, when one was named.
        var saved = stage.Settings.HasKey(SaveLoadSystem.DataKey) ? stage.Settings.GetString(SaveLoadSystem.DataKey) : null;
        _run = Start(options, saved, out var code);
        return _run == null ? code : null;
    }

    public static void OpenStage(World stage)
    {
        var run = _run!;
        // An empty scene for the show to stand in: the stage draws nothing of its own.
        stage.Scenes.SetBuildList([new SceneDefinition("Replay", "scenes/Replay", static _ => { })]);
        stage.Scenes.LoadScene(0);
        ReplayShow.Begin(stage, run, fromSeconds: 0.0, caption: null, quitWhenDone: true);
    }

    /// <summary>After the window's loop: the outcome line, or why there is none.</summary>
    public static int Finish(World stage, int windowCode)
    {
        var run = _run!;
        stage.Settings.Save();
        if (!run.IsDone)
        {
            // The window closed (or its frames ran out) before the level ended: nothing to compare.
            return windowCode;
        }

        var code = Report(run);
        return windowCode != ExitCode.Ok ? windowCode : code;
    }

    private static ReplayRun? Start(LaunchOptions options, string? savedData, out int code)
    {
        var path = options.ReplayPath!;
        var read = ReplayFile.Read(path, path);
        if (!read.IsValid)
        {
            Console.Error.WriteLine($"{Name}the replay \"{path}\" cannot be played:");
            foreach (var error in read.Errors)
            {
                Console.Error.WriteLine("  " + error);
            }

            code = ExitCode.Failed;
            return null;
        }

        var run = ReplayRun.TryStart(read.Recording!, Levels(options), savedData, options.Width, options.Height, out var refusal);
        if (run == null)
        {
            Console.Error.WriteLine(Name + refusal);
            code = ExitCode.Failed;
            return null;
        }

        code = ExitCode.Ok;
        return run;
    }

    /// <summary>The levels the game itself would play: the shipped set, or the --levels folder's.</summary>
    private static IReadOnlyList<LevelData> Levels(LaunchOptions options)
    {
        var folder = options.LevelsDir ?? Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName);
        var levels = LevelFolder.Read(folder, new Log());
        return levels.Count > 0 ? levels : [BuiltInLevels.Fallback()];
    }

    private static int Report(ReplayRun run)
    {
        if (run.Outcome is not { } outcome)
        {
            Console.Error.WriteLine(Name + (run.Problem ?? "the recording ends before its level does"));
            return ExitCode.Failed;
        }

        var recording = run.Recording;
        Console.Out.WriteLine(outcome.Line(recording.LevelNumber, run.Scene));
        if (recording.Outcome is { } recorded && !recorded.SameAs(outcome))
        {
            Console.Error.WriteLine($"{Name}the replay came out otherwise than recorded: {recorded.Line(recording.LevelNumber, run.Scene)}");
            return ExitCode.Failed;
        }

        return ExitCode.Ok;
    }
}
