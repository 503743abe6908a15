/*
 * Checks that a level written as text reads back as the same level, and that the text has one
 * fixed form. Levels come from shipped files, from odd but valid texts and from code; they go
 * through LevelFileWriter and, for the round trips, back through the parser. Parse and Settings
 * serve these tests: the first refuses text the parser rejects, the second gathers the values to
 * compare.
 */
using System.Globalization;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Scenes;

public class LevelFileWriterTests
{
    public static TheoryData<string> ShippedFiles() => LevelSceneTests.ShippedLevels();

    /// <summary>
    /// Holds the shipped files to the writer's own form: a file that leaves out a key the writer
    /// puts in, or orders its keys differently, fails here even though it is a valid level.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void AShippedLevelWrittenBackIsItsFileWithoutTheComments(string fileName)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName, fileName));
        // Splitting text that ends in a line feed gives an empty last piece, which also gets a
        // "\n", so the last character is cut off again: "; c\na\n" becomes "a\n\n", then "a\n".
        // Only lines with ';' as their first character are dropped.
        var uncommented = string.Concat(text.Split('\n').Where(l => !l.StartsWith(';')).Select(l => l + "\n"))[..^1];

        Assert.Equal(uncommented, LevelFileWriter.Write(Parse(fileName, text)));
    }

    /// <summary>Levels that take every odd turn the format allows: each must read back as itself.</summary>
    public static TheoryData<string, string> OddLevels => new()
    {
        { "only a name, the rest at the defaults", "name: Bare\ngrid:\n#####\n#P.B#\n#####\n" },
        {
            "every key away from its default, in a shuffled order, with odd spellings",
            "bonuses: range,both\n  look:   NIGHT\nbot_delay: 0.75\nname: Every Key: All Set\nbonus_chance: 0\nbot_range: 10\nbot_bombs: 5\n" +
            "grid:\n#####\n#PwB#\n#mBB#\n#####\n"
        },
        { "the slowest bots, a whole number of seconds", "name: Slow\nbot_delay: 5\nbonuses: none\ngrid:\n#####\n#P.B#\n#####\n" },
        { "a delay with many decimals", "name: Fine\nbot_delay: 1.2345678\nbonuses: bomb\ngrid:\n#####\n#P.B#\n#####\n" },
        { "a sudden death at its earliest", "name: Sudden\nsudden_death: 10\ngrid:\n#####\n#P.B#\n#####\n" },
        { "a sudden death with decimals, before the other keys", "sudden_death: 45.25\nname: Late\nbot_delay: 0.7\ngrid:\n#####\n#P.B#\n#####\n" },
        { "a sudden death of 0 is none, and is not written", "name: Never\nsudden_death: 0\ngrid:\n#####\n#P.B#\n#####\n" },
        { "a par with decimals, written after the sudden death", "par: 42.5\nname: Timed\nsudden_death: 60\ngrid:\n#####\n#P.B#\n#####\n" },
        { "the fastest bots and every drop", "name: Fast\nbot_delay: 0.5\nbonus_chance: 99\ngrid:\n#####\n#P.B#\n#####\n" },
        {
            "blanks outside the arena: ragged rows, a blank first column, a shorter last row",
            "name: Island\nlook: lava\ngrid:\n  ###\n  #B#\n###.####\n#P....#\n#######\n ###\n"
        },
        { "the largest grid", "name: Big\ngrid:\n" + string.Concat(Enumerable.Range(0, 25).Select(r => (r is 0 or 24 ? new string('#', 25) : r == 1 ? "#P" + new string('.', 21) + "B#" : "#" + new string('.', 23) + "#") + "\n")) },
    };

    [Theory]
    [MemberData(nameof(OddLevels))]
    public void AnOddLevelReadsBackAsItselfInACultureWithADecimalComma(string why, string text)
    {
        using var culture = new CultureScope("de-DE");
        // Proves the culture is really in force. If it still used a point, a writer that formats
        // by the current culture would pass unnoticed.
        Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);

        var level = Parse("odd.level", text);
        var written = LevelFileWriter.Write(level);
        var again = Parse("odd.level", written);

        // Compared inside Assert.True so that a failure shows the case's description and the text
        // that was written.
        Assert.True(Settings(level) == Settings(again), $"{why}:\n{written}");
        Assert.Equal(level.Cells, again.Cells);
        // Writing must settle at once: the level read back gives the very same text.
        Assert.Equal(written, LevelFileWriter.Write(again));
    }

    [Fact]
    public void ALevelMadeInCodeReadsBackAsItself()
    {
        // A level editor sets values no hand would type: a third of a second is written to the last digit it needs.
        var cells = new LevelCell[3, 5];
        // Rows 0 and 2 become solid wall and row 1 is closed at both ends, since the parser
        // refuses an open arena. The grid reads #####, #PmB#, #####.
        for (var c = 0; c < 5; c++)
        {
            cells[0, c] = cells[2, c] = LevelCell.Wall;
        }

        cells[1, 0] = cells[1, 4] = LevelCell.Wall;
        (cells[1, 1], cells[1, 2], cells[1, 3]) = (LevelCell.Player, LevelCell.MetalBox, LevelCell.Bot);
        // The delay is about 1.3333334. The third alone would be below the 0.5 seconds that
        // bot_delay accepts, and the text could not be read back.
        var level = new LevelData("made.level", cells) { Name = "Made", Look = LevelLook.Winter, BotDelay = 1f / 3f + 1f, DropsBombBonus = false };

        var again = Parse("made.level", LevelFileWriter.Write(level));

        Assert.Equal(Settings(level), Settings(again));
        Assert.Equal(level.Cells, again.Cells);
    }

    [Fact]
    public void AFileIsWrittenInTheOneFormTheShippedLevelsUse()
    {
        // Each looseness has its counterpart below: the comment goes, missing keys appear with
        // their defaults, 'both' becomes "bomb, range", 2 becomes 2.0, and one blank line stands
        // before the grid. Blanks after a row are cut, but the one before it stays, as it sets the
        // column.
        var text = "; keys left out, odd spellings, CR LF and trailing blanks\r\nname:  Loose \r\nbonuses: both\r\nlook: Frost\r\nbot_delay: 2\r\n\r\n\r\ngrid:\r\n #####  \r\n #P.B#\r\n #####\r\n\r\n";

        Assert.Equal(
            "name: Loose\nlook: frost\nbot_bombs: 1\nbot_range: 1\nbot_delay: 2.0\nbonus_chance: 30\nbonuses: bomb, range\n\ngrid:\n #####\n #P.B#\n #####\n",
            LevelFileWriter.Write(Parse("loose.level", text)));
    }

    [Theory]
    [InlineData(0f, null)]
    [InlineData(10f, "sudden_death: 10.0\n")]
    [InlineData(61.5f, "sudden_death: 61.5\n")]
    public void ASuddenDeathIsWrittenLastAndOnlyWhenTheLevelHasOne(float seconds, string? line)
    {
        // Formatted with the invariant culture, so 61.5 keeps its point on any machine.
        var text = LevelFileWriter.Write(Parse("sudden.level", "name: Sudden\nsudden_death: " + seconds.ToString(CultureInfo.InvariantCulture) + "\ngrid:\n#####\n#P.B#\n#####\n"));

        Assert.Equal(line != null, text.Contains("sudden_death", StringComparison.Ordinal));
        // A null line joins as nothing, so for 0 seconds the blank line must follow the bonuses
        // directly.
        Assert.EndsWith("bonuses: bomb, range\n" + line + "\ngrid:\n#####\n#P.B#\n#####\n", text, StringComparison.Ordinal);
    }

    private static LevelData Parse(string fileName, string text)
    {
        // Validity is asserted before the level is used, so text the writer got wrong fails with
        // the parser's own messages.
        var result = LevelFileParser.Parse(fileName, text);
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return result.Level!;
    }

    /// <summary>
    /// The cells and the file name are not included, so callers compare the cells separately. A
    /// setting added to LevelData must be added here too, or its loss in a round trip goes unseen.
    /// Floats are compared exactly, without a tolerance.
    /// </summary>
    private static (string, LevelLook, int, int, float, int, bool, bool, float, float) Settings(LevelData level) =>
        (level.Name, level.Look, level.BotBombs, level.BotRange, level.BotDelay, level.BonusChance, level.DropsBombBonus, level.DropsRangeBonus, level.SuddenDeath, level.Par);
}
