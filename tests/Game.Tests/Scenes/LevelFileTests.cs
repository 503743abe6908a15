/*
 * Checks how level text becomes a playable level or a list of errors with their positions, and how
 * a folder of level files becomes the game's list of levels. The parser tests join Header, the
 * lines under test and a grid, then compare the errors' text or the parsed settings. The folder
 * tests write real files, read them through LevelFolder and look at both the levels returned and
 * the log. The last two tests follow the levels into the world's scenes, including the arena used
 * when no level can be read.
 */
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Scenes;

public class LevelFileTests
{
    private const string Header = "name: Test\n";

    /// <summary>
    /// A closed arena with one player and one bot, valid by itself, so a case that adds a bad
    /// header line has that line as its one fault.
    /// </summary>
    private const string GoodGrid = "grid:\n#####\n#P.B#\n#.w.#\n#####\n";

    /// <summary>
    /// Each row pairs a whole file with the start of an error it must give, as file:line:column
    /// counted from 1. A bad value is reported where it starts, not at its key: "bot_bombs: " is 11
    /// characters, so 'lots' is at 2:12, and a second blank after "sudden_death:" moves column 15
    /// to 16. A fault with no place of its own, such as a missing bot, is reported at the 'grid:'
    /// line.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "grid:\n#####\n#P.B#\n#####\n", "bad.level:1:1: the header has no 'name: …' line" },
        { Header + "#####\n#P.B#\n#####\n", "bad.level:2:1: expected 'key: value'" },
        { Header + "colour: red\n" + GoodGrid, "bad.level:2:1: unknown key 'colour'" },
        { Header + "name: Again\n" + GoodGrid, "bad.level:2:1: 'name' is given twice (first on line 1)" },
        { Header + "bot_bombs: lots\n" + GoodGrid, "bad.level:2:12: bot_bombs must be a whole number from 1 to 5, not 'lots'" },
        { Header + "bot_delay: 1,5\n" + GoodGrid, "bad.level:2:12: bot_delay must be a number of seconds from 0.5 to 5" },
        { Header + "sudden_death: 5\n" + GoodGrid, "bad.level:2:15: sudden_death must be 0 (none) or a number of seconds from 10 to 300" },
        { Header + "sudden_death: 300.5\n" + GoodGrid, "bad.level:2:15: sudden_death must be 0 (none) or a number of seconds from 10 to 300" },
        { Header + "sudden_death: -10\n" + GoodGrid, "bad.level:2:15: sudden_death must be 0 (none) or a number of seconds from 10 to 300" },
        { Header + "sudden_death:  12,5\n" + GoodGrid, "bad.level:2:16: sudden_death must be 0 (none) or a number of seconds from 10 to 300 (with a '.' for the decimals), not '12,5'" },
        { Header + "par: 0\n" + GoodGrid, "bad.level:2:6: par must be a number of seconds from 1 to 600 (with a '.' for the decimals), not '0'" },
        { Header + "par: soon\n" + GoodGrid, "bad.level:2:6: par must be a number of seconds from 1 to 600 (with a '.' for the decimals), not 'soon'" },
        { Header + "sudden_death: soon\n" + GoodGrid, "bad.level:2:15: sudden_death must be 0 (none) or a number of seconds from 10 to 300 (with a '.' for the decimals), not 'soon'" },
        { Header + "look: purple\n" + GoodGrid, "bad.level:2:7: unknown look 'purple': use meadow, sunset, frost, desert" },
        { Header + "bonuses: bomb, coins\n" + GoodGrid, "bad.level:2:16: unknown bonus 'coins'" },
        { Header + "bonuses: none, bomb\n" + GoodGrid, "bad.level:2:10: 'none' stands alone" },
        { Header + "bonuses: bomb,\n" + GoodGrid, "bad.level:2:15: a bonus is missing here" },
        { Header, "bad.level:2:1: no 'grid:' line" },
        { Header + "grid:\n", "bad.level:2:1: the grid is empty" },
        { Header + "grid:\n#####\n#P.B#\n#.x.#\n#####\n", "bad.level:5:3: unknown cell 'x'" },
        { Header + "grid:\n#####\n#P.B#\n#.\t.#\n#####\n", "bad.level:5:3: unknown cell a tab" },
        { Header + "grid:\n#####\n#PPB#\n#...#\n#####\n", "bad.level:4:3: a second player 'P'" },
        { Header + "grid:\n######\n#PBBB#\n#B...#\n######\n", "bad.level:5:2: a bot too many" },
        { Header + "grid:\n#####\n#P..#\n#...#\n#####\n", "bad.level:2:1: no bot" },
        { Header + "grid:\n#####\n#..B#\n#...#\n#####\n", "bad.level:2:1: no player" },
        { Header + "grid:\n#####\n#P.B.\n#...#\n#####\n", "bad.level:4:5: the arena is open here" },
        { Header + "grid:\n#####\n#P.B#\n#. .#\n#####\n", "bad.level:5:2: the arena is open here" },
        { Header + "grid:\n##\n#P\n", "bad.level:3:1: the grid is 2 wide and 2 high" },
        { Header + "grid:\n#####\n#P.B#\n\n#...#\n#####\n", "bad.level:5:1: blank line inside the grid" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsReportedWhereItIsWrong(string text, string expected)
    {
        var result = LevelFileParser.Parse("bad.level", text);
        Assert.False(result.IsValid);
        Assert.Null(result.Level);
        // Only the start of one error has to match, so a case may leave off the end of a long
        // message and the file may give further errors. The exact list is checked for the grids
        // below.
        Assert.Contains(result.Errors, e => e.ToString().StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The tails of three messages, kept apart because the grid cases compare whole strings. A
    /// change to the parser's wording must be repeated here.
    /// </summary>
    private const string Unknown = ": use '#' wall, 'w' wooden box, 'm' metal box, 'P' player, 'B' bot, '.' floor, ' ' outside";

    private const string Open = ": the arena is open here: every cell inside must be closed in by walls '#'";

    private const string Blank = ": blank line inside the grid: use '.' for floor and ' ' only beside the arena";

    /// <summary>Broken grids and every message each gives, in order: one per slip, none for its echoes.</summary>
    public static TheoryData<string, string[]> BrokenGrids => new()
    {
        { "#####\n#P.B#\n#.x.#\n#####\n", new[] { "bad.level:5:3: unknown cell 'x'" + Unknown } },
        { "#####\n#P.B?\n#...#\n#####\n", new[] { "bad.level:4:5: unknown cell '?'" + Unknown } },
        { "#####\n#P.B#\n#.\t.#\n#####\n", new[] { "bad.level:5:3: unknown cell a tab" + Unknown } },
        { "#####\n#P.B#\n\n#...#\n#####\n", new[] { "bad.level:5:1" + Blank } },
        { "#####\n#P.B#\n   \n#...#\n#####\n", new[] { "bad.level:5:1" + Blank } },
        { "#####\n#P.B#\n#.x.#\n\n#...#\n#####\n", new[] { "bad.level:5:3: unknown cell 'x'" + Unknown, "bad.level:6:1" + Blank } },

        // Real gaps are still reported, at each cell that leaks, beside a slip as well.
        { "#####\n#P.B.\n#...#\n#####\n", new[] { "bad.level:4:5" + Open } },
        { "#####\n#P.Bx\n#....\n#####\n", new[] { "bad.level:4:5: unknown cell 'x'" + Unknown, "bad.level:5:5" + Open } },
        { "#####\n#P.B#\n#. .#\n#####\n", new[] { "bad.level:4:3" + Open, "bad.level:5:2" + Open, "bad.level:5:4" + Open } },
    };

    /// <summary>
    /// An echo is an error that exists only because of another slip. In "#P.Bx" the unknown 'x' at
    /// 4:5 leaves no known cell beside the bot, yet 4:4 is not called open. The '.' ending the next
    /// row is a gap of its own, so 5:5 is. A blank inside the walls is reported at the cells
    /// touching it: one at 5:3 gives 4:3, 5:2 and 5:4, while the wall below it gives nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenGrids))]
    public void EachSlipInAGridIsReportedOnceAndNotItsEchoes(string grid, string[] expected)
    {
        var result = LevelFileParser.Parse("bad.level", Header + "grid:\n" + grid);
        Assert.Null(result.Level);
        Assert.Equal(expected, result.Errors.Select(e => e.ToString()));
    }

    /// <summary>Characters of more than one UTF-16 unit: each is one slip, quoted whole, never cut in half.</summary>
    public static TheoryData<string, string[]> WideCharacters => new()
    {
        { "grid:\n#####\n#P.B#\n#.💣.#\n#####\n", new[] { "bad.level:5:3: unknown cell '💣'" + Unknown } },
        { "grid:\n######\n#P.B.#\n#.👍🏽#\n######\n", new[] { "bad.level:5:3: unknown cell '👍🏽'" + Unknown } },
        { "grid:\n######\n#P.B.#\n#🇫🇷.#\n######\n", new[] { "bad.level:5:2: unknown cell '🇫🇷'" + Unknown } },
        { "look: " + new string('a', 23) + "💣zz\ngrid:\n#####\n#P.B#\n#####\n", new[] { "bad.level:2:7: unknown look '" + new string('a', 23) + "…': use meadow" } },
        { "x💣💣💣💣💣💣💣💣💣💣💣💣💣: x\ngrid:\n#####\n#P.B#\n#####\n", new[] { "bad.level:2:1: unknown key 'x💣💣💣💣💣💣💣💣💣💣💣…'" } },
    };

    /// <summary>
    /// A quote that is too long is cut and ends in '…', and the cut must not fall inside a
    /// character. With 23 letters before the bomb, which is two UTF-16 units, a 24th unit would be
    /// half of it, so the quote stops after the letters.
    /// </summary>
    [Theory]
    [MemberData(nameof(WideCharacters))]
    public void ACharacterOfTwoOrMoreUnitsIsQuotedWhole(string body, string[] expected)
    {
        var result = LevelFileParser.Parse("bad.level", Header + body);

        Assert.Null(result.Level);
        // The count is compared first, so the loop below can index the errors and no extra error
        // for the same character slips by.
        Assert.Equal(expected.Length, result.Errors.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.StartsWith(expected[i], result.Errors[i].ToString(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Covers the way from a bad cell to the log file on disk, where half a character could not be
    /// encoded. The good level beside it must still load.
    /// </summary>
    [Fact]
    public void AnEmojiInALevelIsLoggedToTheFileAndTheGameGoesOn()
    {
        using var scene = new TestScene();
        var folder = Path.Combine(scene.Host.DataFolder, "levels");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "01_bomb.level"), Header + "grid:\n#####\n#P.B#\n#.💣.#\n#####\n");
        File.WriteAllText(Path.Combine(folder, "02_good.level"), "name: Good\n" + GoodGrid);
        var log = new Log();
        var logFile = Path.Combine(scene.Host.DataFolder, "emoji.log");
        Assert.True(log.AttachFile(logFile));

        var levels = LevelFolder.Read(folder, log);

        Assert.Equal(new[] { "Good" }, levels.Select(l => l.Name));
        // The log must still be attached to its file after writing the emoji.
        Assert.Equal(logFile, log.FilePath);
        Assert.Contains("levels/01_bomb.level:5:3: unknown cell '💣'", File.ReadAllText(logFile));
    }

    /// <summary>
    /// Names may come in either order, with or without a blank after the comma, and 'both' may
    /// stand beside a name it already includes.
    /// </summary>
    [Theory]
    [InlineData("both", true, true)]
    [InlineData("bomb", true, false)]
    [InlineData("range", false, true)]
    [InlineData("range, bomb", true, true)]
    [InlineData("range,both", true, true)]
    [InlineData("none", false, false)]
    public void BonusesNameWhatBoxesDrop(string bonuses, bool bomb, bool range)
    {
        var result = LevelFileParser.Parse("b.level", Header + "bonuses: " + bonuses + "\n" + GoodGrid);
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        Assert.Equal((bomb, range), (result.Level!.DropsBombBonus, result.Level.DropsRangeBonus));
    }

    [Fact]
    public void TheFormatNotesExampleIsAValidLevel()
    {
        // The notes beside the level files show a whole file, each header line followed by what it means.
        var notes = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName, "README.md"));
        // Rebuilds the example from the lines indented by four blanks. They are all joined into
        // one file, so a second indented block in the notes would end up in this level.
        var example = new List<string>();
        var inGrid = false;
        foreach (var line in notes.Where(l => l.StartsWith("    ", StringComparison.Ordinal)).Select(l => l[4..]))
        {
            // Set before the line is cut, so 'grid:' and the rows after it are kept whole, as
            // blanks there are cells. It must match exactly: a remark after 'grid:' would leave
            // the rows treated as header lines.
            inGrid |= line == "grid:";
            var gap = line.IndexOf("  ", StringComparison.Ordinal);
            // In the header, two blanks in a row begin the explanation, so "key: value  meaning"
            // becomes "key: value". A header line without such a gap is kept as it is.
            example.Add(inGrid || gap < 0 ? line : line[..gap]);
        }

        var result = LevelFileParser.Parse("example.level", string.Join("\n", example));
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        Assert.Equal(("First Steps", true, true), (result.Level!.Name, result.Level.DropsBombBonus, result.Level.DropsRangeBonus));
    }

    /// <summary>
    /// One file with the looseness the format allows: CR LF line ends, a comment, blanks around the
    /// name, a capital in the look, and blank lines before and after the grid.
    /// </summary>
    [Fact]
    public void AGoodFileGivesItsSettingsAndGrid()
    {
        var text = "; a comment\r\nname:  Two Bots \r\nlook: Frost\r\nbot_bombs: 2\r\nbot_range: 3\r\nbot_delay: 0.75\r\nbonus_chance: 0\r\nbonuses: range\r\n\r\ngrid:\r\n#####\r\n#P.B#\r\n#mwB#\r\n#####\r\n\r\n";
        var result = LevelFileParser.Parse("two.level", text);
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        var level = result.Level!;
        Assert.Equal(("Two Bots", LevelLook.Frost, 2, 3, 0.75f, 0), (level.Name, level.Look, level.BotBombs, level.BotRange, level.BotDelay, level.BonusChance));
        Assert.Equal((false, true), (level.DropsBombBonus, level.DropsRangeBonus));
        Assert.Equal((5, 4), (level.Width, level.Height));
        Assert.Equal(LevelCell.Player, level[1, 1]);
        // The index is row, then column, from the top left: row 2 is "#mwB#", so column 1 is the
        // metal box. Swapped, it would be the floor at row 1, column 2.
        Assert.Equal(LevelCell.MetalBox, level[2, 1]);
        // The top row lies furthest along Z. With 4 rows, row 1 is at Z = 4 - 1 - 1 = 2, and
        // column 1 is at X = 1.
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), level.CellCentre(1, 1));
    }

    [Fact]
    public void EveryShippedLevelIsValid()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName);
        var files = Directory.GetFiles(folder, "*" + LevelFolder.Extension);
        // Without this, an empty or missing set of copied files would pass the loop unchecked.
        Assert.True(files.Length >= 3);
        foreach (var file in files)
        {
            var result = LevelFileParser.Parse(Path.GetFileName(file), File.ReadAllText(file));
            Assert.True(result.IsValid, string.Join("\n", result.Errors));
        }
    }

    /// <summary>
    /// Opening a pipe that has no writer blocks, and /dev/zero has no end, so the folder is read
    /// under a deadline. The odd entry sorts between two good levels, which shows that reading goes
    /// on after it. With no text to point into, its error is placed at 1:1.
    /// </summary>
    [UnusualFilesTheory]
    [InlineData("fifo", "a named pipe")]
    [InlineData("/dev/zero", "a device")]
    [InlineData("huge", "larger than 256 KiB")]
    public void AnEntryThatIsNoSmallFileIsLeftOutAtItsFirstCellAndTheOthersLoad(string kind, string reported)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("01_a.level"), "name: A\n" + GoodGrid);
        var odd = folder.File("02_odd.level");
        UnusualFiles.Make(odd, kind);

        File.WriteAllText(folder.File("03_c.level"), "name: C\n" + GoodGrid);
        var log = new Log();

        var levels = UnusualFiles.WithinDeadline(() => LevelFolder.Read(folder.Path, log));

        Assert.Equal(new[] { "A", "C" }, levels.Select(l => l.Name));
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith(Path.GetFileName(folder.Path) + "/02_odd.level:1:1: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reported, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The files are written out of order, so A before B must come from sorting by file name. The
    /// text file is passed over for its extension.
    /// </summary>
    [Fact]
    public void ABrokenLevelIsLeftOutWithItsErrorsLoggedAndTheOthersKeepTheirOrder()
    {
        using var scene = new TestScene();
        var folder = Path.Combine(scene.Host.DataFolder, "levels");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "02_b.level"), "name: B\n" + GoodGrid);
        File.WriteAllText(Path.Combine(folder, "01_a.level"), "name: A\n" + GoodGrid);
        File.WriteAllText(Path.Combine(folder, "03_broken.level"), "name: C\ngrid:\n#####\n#P.?#\n#####\n");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a level");

        var levels = LevelFolder.Read(folder, scene.World.Log);
        Assert.Equal(new[] { "A", "B" }, levels.Select(l => l.Name));
        // A broken file leaves two kinds of entry: an error at the position of the slip, and a
        // warning that the level is left out.
        Assert.Contains(scene.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("levels/03_broken.level:4:4: unknown cell '?'", StringComparison.Ordinal));
        Assert.Contains(scene.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("levels/03_broken.level is left out", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoPlayableLevelTheBuiltInArenaStandsIn()
    {
        using var host = new Bombslide.Engine.Hosting.HeadlessHost();
        new GameContent(Path.Combine(host.DataFolder, "nowhere")).Install(host.World);
        // The main scene and the built-in arena, as the folder does not exist.
        Assert.Equal(2, host.World.Scenes.BuildSceneCount);
        var loaded = 0;
        // Subscribed before the host is stepped, so the first load is counted.
        GameC.Instance.OnLevelLoaded += _ => loaded++;
        Assert.True(host.StepUntil(() => loaded == 1, 300));
        Assert.Equal(BuiltInLevels.FallbackFileName, host.World.FindFirstOfType<LevelInfo>()!.Level.FileName);
    }

    /// <summary>
    /// The main scene takes index 0, so level n sits at index n and list[2] is the second level.
    /// Scene names drop the file extension, while paths keep it.
    /// </summary>
    [Fact]
    public void TheBuildListIsTheMainSceneThenTheLevelsInOrder()
    {
        var list = BuildList.Create(TestLevels.Make(3));
        Assert.Equal(new[] { "Main", "01_test", "02_test", "03_test" }, list.Select(s => s.Name));
        Assert.Equal("levels/02_test.level", list[2].Path);
    }
}
