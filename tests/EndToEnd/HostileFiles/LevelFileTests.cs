/*
 * Copies the built game into a temporary folder, plants one spoiled level beside the shipped ones
 * and runs that copy headless for 120 frames. The verdict comes from the exit code and from the
 * log the run leaves in its own data folder. The theory's case names are the keys by which the
 * hostile content is built, so a new case needs both an attribute row and a switch arm.
 */
using System.Text;
using System.Text.RegularExpressions;
using Bombslide.EndToEnd.Tests.Support;

namespace Bombslide.EndToEnd.Tests.HostileFiles;

/// <summary>
/// A hostile level file among the shipped ones, in a copy of the built game: the game still starts and plays, keeps
/// every other level, names the bad file (with the line and column where its text is wrong) in the log, and exits 0
/// with its frames done.
/// </summary>
public sealed partial class LevelFileTests
{
    /// <summary>
    /// Must stay a constant, because the attribute on the place pattern is built from it.
    /// </summary>
    private const string HostileName = "00_hostile.level";

    /// <summary>A sound level: the hostile cases each spoil it in one way.</summary>
    private const string SoundLevel = """
        name: Hostile
        look: meadow
        bot_bombs: 1
        bot_range: 1
        bot_delay: 2.5

        grid:
        #######
        #....B#
        #.m.m.#
        #P....#
        #######
        """;

    /// <summary>
    /// Opening a named pipe that has no writer blocks the reader, so this bounds a run that would
    /// otherwise hang.
    /// </summary>
    private static readonly TimeSpan RunDeadline = TimeSpan.FromSeconds(15);

    [GameTheory]
    [InlineData("an emoji in the grid", true)]
    [InlineData("an unknown cell", true)]
    [InlineData("a ragged row", true)]
    [InlineData("an open border", true)]
    [InlineData("an emoji cut by a header value's excerpt", true)]
    [InlineData("a named pipe", false)]
    [InlineData("over 256 KiB", false)]
    public void AHostileLevelFileIsLeftOutWithALineNamingIt(string name, bool pointsAtText)
    {
        using var game = new TempFolder();
        CopyFolder(TheGame.BinFolder, game.Path);
        var levels = Path.Combine(game.Path, "levels");
        // Listed before the hostile file is placed: otherwise its name, which the log must
        // contain, would count as a shipped level complained about.
        var shipped = Directory.GetFiles(levels, "*.level").Select(Path.GetFileName).ToList();
        Case(name).PlaceAt(Path.Combine(levels, HostileName));
        using var data = new TempFolder();

        var run = TheGame.Run(["--headless", "--frames", "120", "--seed", "1", "--data-dir", data.Path], Path.Combine(game.Path, "Bombslide.dll"), RunDeadline);

        var log = GameLog.Read(data.Path);
        var what = $"{name}: {run.Describe()}\n--- log\n{log}";
        Assert.True(run.ExitCode == 0, what);
        Assert.True(log.Contains(GameLog.LevelStarted + "1", StringComparison.Ordinal), "the first level never started; " + what);
        var complaints = GameLog.Complaints(log, HostileName);
        Assert.True(complaints.Count > 0, "no line names the hostile file; " + what);
        // The pipe and the oversized file have no faulty spot in their text, so for them a line
        // with the name is enough.
        if (pointsAtText)
        {
            Assert.True(complaints.Any(c => PlaceInFile().IsMatch(c)), "no line says where in the file it is wrong; " + what);
        }

        // A shipped file's name anywhere in the log counts as a complaint.
        var others = shipped.Where(f => log.Contains(f!, StringComparison.Ordinal)).ToList();
        Assert.True(others.Count == 0, $"shipped levels were complained about too ({string.Join(", ", others)}); " + what);
    }

    private static HostileFile Case(string name)
    {
        // 307,200 / 40 gives 7,680 comment lines of 45 bytes, 345,600 bytes in all and so past
        // 262,144.
        const int overLimit = 300 * 1024;
        // Replace returns the text unchanged when its target is missing, so edits to the sound
        // level must keep these snippets. The bomb emoji takes two UTF-16 units, which keeps its
        // grid row at 7; after 23 x's, a cut at 24 units would split the first one.
        return name switch
        {
            "an emoji in the grid" => Text(name, SoundLevel.Replace("#.m.m.#", "#.💣..#", StringComparison.Ordinal)),
            "an emoji cut by a header value's excerpt" => Text(name, SoundLevel.Replace("look: meadow", "look: " + new string('x', 23) + "💣💣", StringComparison.Ordinal)),
            "an unknown cell" => Text(name, SoundLevel.Replace("#.m.m.#", "#.m.Z.#", StringComparison.Ordinal)),
            "a ragged row" => Text(name, SoundLevel.Replace("#.m.m.#", "#.m.#", StringComparison.Ordinal)),
            "an open border" => Text(name, SoundLevel.Replace("#P....#", "#P.....", StringComparison.Ordinal)),
            "a named pipe" => new HostileFile(name, Kind: HostileKind.NamedPipe),
            "over 256 KiB" => Text(name, string.Concat(Enumerable.Repeat("; a long comment line to make the file large\n", overLimit / 40)) + SoundLevel),
            _ => throw new ArgumentException("no such case: " + name, nameof(name)),
        };
    }

    private static HostileFile Text(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    // "levels/<file>:<line>:<column>: what is wrong".
    [GeneratedRegex(HostileName + @":\d+:\d+: ")]
    private static partial Regex PlaceInFile();
}
