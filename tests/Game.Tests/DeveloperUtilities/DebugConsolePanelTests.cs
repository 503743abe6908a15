/*
 * Exercises the in-game log console through its real buttons and the mouse wheel, reading back the
 * text and colours of its row labels. Most tests start from OpenWithLines, which logs numbered
 * lines, so the text of a row tells which log entry it shows. The console is read after a frame
 * has been stepped, because input and new log lines are picked up as the game runs. The
 * row-cutting tests call RowText directly and need no game.
 */
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class DebugConsolePanelTests
{
    /// <summary>A game whose tools are let in, its console opened by the log toggle, with numbered lines logged.</summary>
    private static (GameHost Game, DebugConsolePanel Console) OpenWithLines(int lines)
    {
        var game = DevTools.Start();
        DevTools.LogIn(game);
        for (var i = 1; i <= lines; i++)
        {
            game.World.Log.Info("line " + i);
        }

        DevTools.Press(game, "DebugConsoleToggleFace");
        game.Step();
        return (game, DevTools.Console(game));
    }

    /// <summary>
    /// Returns the filled rows from top to bottom. Empty labels are skipped, so the count is the
    /// number of entries on view and the last item is the lowest filled row.
    /// </summary>
    private static List<string> Rows(DebugConsolePanel console)
    {
        var rows = new List<string>();
        foreach (var label in console.lines)
        {
            if (label.Text.Length > 0)
            {
                rows.Add(label.Text);
            }
        }

        return rows;
    }

    [Fact]
    public void TheLogToggleOpensTheConsoleWithoutItsEntryCodeAndShowsTheNewestLinesLast()
    {
        var (game, console) = OpenWithLines(40);
        // The tuple's game is not disposed by the deconstruction, so this discard-named variable
        // takes over its disposal at the end of the test.
        using var _ = game;

        Assert.True(game.World.DebugConsole.IsPanelShown);
        Assert.False(game.World.DebugConsole.EntryCodePrompt);
        Assert.True(console.content.ActiveSelf);
        var rows = Rows(console);
        Assert.Equal(console.lines.Count, rows.Count);
        Assert.Equal("line 40", rows[^1]);
        Assert.Equal("line " + (41 - rows.Count), rows[0]);

        // A line logged while it is open comes in at the bottom.
        game.World.Log.Warning("careful");
        game.Step();
        Assert.Equal("careful", Rows(console)[^1]);
    }

    [Fact]
    public void EachLevelHasItsColour()
    {
        var (game, console) = OpenWithLines(0);
        using var _ = game;
        // Login and start-up may have logged lines of their own; clearing them puts the four test
        // entries in rows 0 to 3, which the loop below relies on.
        console.Clear();
        game.World.Log.Debug("d");
        game.World.Log.Info("i");
        game.World.Log.Warning("w");
        game.World.Log.Error("e");
        game.Step();

        var colours = new List<Color>();
        for (var i = 0; i < 4; i++)
        {
            colours.Add(console.lines[i].Color);
        }

        Assert.Equal(new[] { console.debugColor, console.infoColor, console.warningColor, console.errorColor }, colours);
        // Without this check the comparison above would also pass if two levels shared one colour.
        Assert.Equal(4, colours.Distinct().Count());
    }

    [Fact]
    public void TheWheelScrollsBackThroughWhatTheLogKeepsAndNewLinesDoNotMoveTheView()
    {
        var (game, console) = OpenWithLines(60);
        using var _ = game;

        game.World.Input.AddScroll(2f);
        game.Step();
        Assert.Equal(2 * DebugConsolePanel.RowsPerNotch, console.Scroll);
        Assert.Equal("line " + (60 - console.Scroll), Rows(console)[^1]);

        game.World.Log.Info("newer");
        game.Step();
        // The expected line is the same as before "newer" was logged: the view stays on its entry
        // although that entry is now one further from the end.
        Assert.Equal("line " + (60 - 2 * DebugConsolePanel.RowsPerNotch), Rows(console)[^1]);

        // Far past the oldest line it stops at the oldest; back down it follows the newest again.
        game.World.Input.AddScroll(1000f);
        game.Step();
        // The furthest scroll still fills every row: with 61 entries and 12 rows, for example, it
        // would be 49.
        Assert.Equal(console.VisibleCount - console.lines.Count, console.Scroll);
        game.World.Input.AddScroll(-1000f);
        game.Step();
        Assert.Equal(0, console.Scroll);
        Assert.Equal("newer", Rows(console)[^1]);
    }

    [Fact]
    public void ClearEmptiesTheViewAndCloseHidesThePanelUntilItIsAskedForAgain()
    {
        var (game, console) = OpenWithLines(10);
        using var _ = game;

        DevTools.Press(game, "DebugConsoleClearFace");
        game.Step();
        Assert.Empty(Rows(console));
        Assert.Equal(0, console.VisibleCount);
        game.World.Log.Info("after the clear");
        game.Step();
        // Clearing drops what was there but does not stop the console from following later
        // entries.
        Assert.Equal(new[] { "after the clear" }, Rows(console));

        DevTools.Press(game, "DebugConsoleCloseFace");
        game.Step();
        Assert.False(game.World.DebugConsole.IsPanelShown);
        Assert.False(console.content.ActiveSelf);

        DevTools.Press(game, "DebugConsoleToggleFace");
        game.Step();
        Assert.True(console.content.ActiveSelf);
    }

    /// <summary>
    /// Only the first line is kept, and the ellipsis marks that more follows. In the last case the
    /// carriage return goes as well as the line feed.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("first line\nsecond line", "first line…")]
    [InlineData("a\r\nb", "a…")]
    public void ARowShowsTheFirstLineOfAMessage(string message, string row) => Assert.Equal(row, DebugConsolePanel.RowText(message));

    [Fact]
    public void ALongLineIsCutToARowsWidth()
    {
        var row = DebugConsolePanel.RowText(new string('x', 200));
        // The ellipsis counts towards the limit, so a cut row is exactly the maximum length; a
        // message of exactly that length is left whole, as the last assertion shows.
        Assert.Equal(DebugConsolePanel.MaxRowCharacters, row.Length);
        Assert.EndsWith("…", row, StringComparison.Ordinal);
        Assert.Equal(new string('x', DebugConsolePanel.MaxRowCharacters), DebugConsolePanel.RowText(new string('x', DebugConsolePanel.MaxRowCharacters)));
    }

    [Fact]
    public void TheConsoleReadsOnlyWhatTheLogStillKeeps()
    {
        // One hundred lines more than the log retains, so the oldest are gone before the console
        // scrolls back.
        var (game, console) = OpenWithLines(Log.RecentCapacity + 100);
        using var _ = game;

        game.World.Input.AddScroll(10_000f);
        game.Step();
        Assert.Equal(Log.RecentCapacity, console.VisibleCount);
        // The top of the scroll range is set by what the log retains, not by how many lines were
        // ever written.
        Assert.Equal(Log.RecentCapacity - console.lines.Count, console.Scroll);
    }
}
