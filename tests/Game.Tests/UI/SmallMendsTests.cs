/*
 * Covers three small behaviours of the interface in a tiny room: the coin number shrinks to fit,
 * the console's status line uses the singular for one line, and the frame rate counter goes away
 * with the developer tools.
 */
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class SmallMendsTests
{
    private const string Room = """
        #######
        #P...B#
        #######
        """;

    [Theory]
    [InlineData(0)]
    [InlineData(9999)]
    [InlineData(100300)]
    [InlineData(int.MaxValue)]
    public void TheCoinNumberFitsBesideTheCoinWhateverItsLength(int coins)
    {
        using var arena = new ArenaHost(Room);
        var ui = arena.World.FindFirstOfType<CoinsUI>()!;
        SLS.Data.Game.Coins.Value = coins;
        var digits = ui.coinsText.Text.Length;
        // The width is estimated as digits times width per digit times font size; the 0.01 allows
        // for float rounding.
        Assert.True(digits * CoinsUI.DigitWidthEm * ui.coinsText.FontSize <= ui.maxTextWidth + 0.01f);
        Assert.True(ui.coinsText.FontSize <= MainSceneUi.PillFontSize);
        // Up to three digits keep the full font size. Of these rows only 0 does; 9999 must already
        // be smaller.
        Assert.Equal(coins < 1000, ui.coinsText.FontSize == MainSceneUi.PillFontSize);
    }

    [Fact]
    public void TheConsoleCountsOneLineInTheSingular()
    {
        using var arena = new ArenaHost(Room);
        var console = arena.World.FindFirstOfType<DebugConsolePanel>()!;
        arena.World.DebugConsole.ShowPanel(false);
        arena.Step();
        // Removes the lines logged during startup, so that the count begins at zero.
        console.Clear();
        arena.World.Log.Info("one");
        arena.Step();
        Assert.Equal("1 line, newest last", console.statusText.Text);
        arena.World.Log.Info("two");
        arena.Step();
        Assert.Equal("2 lines, newest last", console.statusText.Text);
    }

    [Fact]
    public void TheFrameRateCounterGoesWithTheDeveloperTools()
    {
        using var arena = new ArenaHost(Room);
        var developer = arena.World.FindFirstOfType<DeveloperPanel>()!;
        var qa = arena.World.FindFirstOfType<QAConsole>()!;
        developer.OnAccessGranted();
        qa.ToggleFPSCounter();
        Assert.True(qa.FPSCounter.ActiveSelf);
        // The counter was switched on by its own toggle, yet leaving the tools must hide it
        // without a second toggle.
        developer.OnExit();
        Assert.False(qa.FPSCounter.ActiveSelf);
    }
}
