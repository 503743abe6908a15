/*
 * Tests the level map: which tiles it lists, how keys, pad and mouse move its highlight and pages,
 * and how a replay leaves the saved frontier alone. Most tests start from OnTheThirdLevel, which
 * puts a running game on level 3 and hands back the map and a reader for the level loaded last.
 * They then drive the game through clicks and key presses and compare that level with the saved
 * one. The last test calls LevelMapTiles.For directly, without a game.
 */
using Bombslide.Engine.Input;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class LevelMapTests
{
    /// <summary>
    /// The level in the save, which is the frontier here; a replay changes the loaded level but
    /// must not change this.
    /// </summary>
    private static int Saved => SLS.Data.Game.Level.Value;

    /// <summary>Three levels, two of them won: the game stands on level 3, the frontier.</summary>
    private static (UiGame Ui, LevelMapUI Map, Func<int> Loaded) OnTheThirdLevel()
    {
        var ui = new UiGame();
        ui.PlayFirstLevel();
        // Starts at 1 because the handler below is attached only after the first level has loaded.
        // The tuple returns a lambda over this variable, so callers read the latest value and not
        // a copy.
        var loaded = 1;
        ui.Game.Game.OnLevelLoaded += id => loaded = id;
        // Writes the frontier straight into the save instead of winning two levels, which is why
        // the tiles of levels 1 and 2 count as won but have no best time until a test sets one.
        SLS.Data.Game.Level.Value = 3;
        ui.Game.Game.RestartLevel();
        // The argument goes up by one with each load and is not the level number: this is the
        // second load, and it brings level 3.
        ui.WaitUntilPlayable(2);
        return (ui, ui.World.FindFirstOfType<LevelMapUI>()!, () => loaded);
    }

    private static void PressPad(UiGame ui, PadButton button)
    {
        var pad = ui.World.Input.Pad;
        pad.SetConnected(true);
        // The pad is connected one frame before the button goes down, and press and release each
        // get a frame, so that a second call counts as a new press.
        ui.Step();
        pad.SetButton(button, true);
        ui.Step();
        pad.SetButton(button, false);
        ui.Step();
    }

    [Fact]
    public void TheMapListsOneTilePerLevelPlayedMarksTheCurrentStopsTimeAndEscOrThePadCloseIt()
    {
        var (ui, map, _) = OnTheThirdLevel();
        using var _ui = ui;
        SLS.Data.Records.For(ui.World.Services.Get<LevelSet>()!.Levels[0].FileName).BestTime = 12.5f;
        ui.Click(map.openButton);
        ui.Step();
        Assert.True(map.IsOpen);
        Assert.Equal(0f, ui.World.Clock.TimeScale);
        Assert.Equal(new[] { 1, 2, 3 }, map.Tiles.Select(t => t.Number));
        Assert.Equal(new[] { true, true, false }, map.Tiles.Select(t => t.Won));
        Assert.Equal(new[] { false, false, true }, map.Tiles.Select(t => t.IsCurrent));
        Assert.Equal(new[] { 12.5f, LevelRecord.NoTime, LevelRecord.NoTime }, map.Tiles.Select(t => t.BestTime));
        Assert.Equal(3, map.TileButtons.Count);
        // Highlight is a zero-based index, so 2 is the tile of level 3: the map opens with the
        // current level highlighted.
        Assert.Equal(2, map.Highlight);

        ui.Game.Host.PressKey(Key.Escape);
        Assert.False(map.IsOpen);
        Assert.Equal(1f, ui.World.Clock.TimeScale);
        // One Esc closes the map only; the same key press must not also open the pause menu.
        Assert.False(PauseMenu.Instance.IsPaused);

        ui.Click(map.openButton);
        ui.Step();
        PressPad(ui, PadButton.DPadLeft);
        // Opening the map again put the highlight back on index 2, so one step left gives 1.
        Assert.Equal(1, map.Highlight);
        PressPad(ui, PadButton.B);
        Assert.False(map.IsOpen);
    }

    [Fact]
    public void KeysMoveTheHighlightWithinTheTilesAndEnterReplaysTheLevelWithoutLosingTheFrontier()
    {
        var (ui, map, loaded) = OnTheThirdLevel();
        using var _ui = ui;
        ui.Click(map.openButton);
        ui.Step();

        var seen = new List<int>();
        foreach (var key in new[] { Key.Left, Key.A, Key.Up, Key.Right, Key.Down, Key.Right })
        {
            ui.Game.Host.PressKey(key);
            seen.Add(map.Highlight);
        }

        // Left twice to the first, up stays on it, right to the second, down has no row below it, right to the third.
        Assert.Equal(new[] { 1, 0, 0, 1, 2, 2 }, seen);
        // The highlight stands at index 2, so one step left reaches index 1, the tile of level 2,
        // which Enter then plays.
        ui.Game.Host.PressKey(Key.Left);
        ui.Game.Host.PressKey(Key.Enter);
        Assert.False(map.IsOpen);
        ui.WaitUntilPlayable(3);
        Assert.Equal(2, loaded());
        Assert.Equal(3, Saved);
        Assert.Equal("Level 2", ui.Menu.levelUI.levelText.Text);

        // A replay is the current level on the map, and the frontier is still there to go back to.
        ui.Click(map.openButton);
        ui.Step();
        Assert.Equal(new[] { false, true, false }, map.Tiles.Select(t => t.IsCurrent));
        Assert.True(map.Tiles[2].IsFrontier);

        // The pad does the same: the d-pad to the first tile, A to play it.
        PressPad(ui, PadButton.DPadLeft);
        // The map opened on the replayed level 2, index 1, so the single step left was enough to
        // reach level 1.
        PressPad(ui, PadButton.A);
        ui.WaitUntilPlayable(4);
        Assert.Equal((1, 3), (loaded(), Saved));
    }

    [Fact]
    public void AReplayedLossRestartsTheReplayAndAReplayedWinsContinueReturnsToTheFrontierWithTheMapShutMeanwhile()
    {
        var (ui, map, loaded) = OnTheThirdLevel();
        using var _ui = ui;
        ui.Click(map.openButton);
        ui.Step();
        ui.Click(map.TileButtons[0]);
        ui.WaitUntilPlayable(3);
        Assert.Equal((1, 3), (loaded(), Saved));

        ui.Game.Game.LevelEnd(false);
        ui.Seconds(2f);
        ui.Click(ui.Menu.loseUI.restartButton);
        ui.WaitUntilPlayable(4);
        // Restarting after a lost replay loads level 1 again, not the frontier.
        Assert.Equal((1, 3), (loaded(), Saved));

        // An ended level waits for its card: the map does not open over it.
        ui.Game.Game.LevelEnd(true);
        // Open is called directly, so the refusal is shown to lie in the map itself and not in a
        // covered button.
        map.Open();
        Assert.False(map.IsOpen);
        ui.Seconds(2.5f);
        ui.Click(((WinUI)ui.Menu.winUI).continueButton);
        ui.WaitUntilPlayable(5);
        // Winning the replay of level 1 leads neither to level 2 nor to a higher saved level: the
        // game goes back to 3.
        Assert.Equal((3, 3), (loaded(), Saved));
        Assert.False(ui.Game.Game.IsReplaying);
        Assert.Equal("Level 3", ui.Menu.levelUI.levelText.Text);
    }

    [Fact]
    public void MoreLevelsThanAPageHoldsArePagedAndTheHighlightTurnsThePages()
    {
        using var ui = new UiGame(levels: 40);
        ui.PlayFirstLevel();
        // One past the 40 levels of the set, so every level counts as played and there are 40
        // tiles, not 41.
        SLS.Data.Game.Level.Value = 41;
        ui.Game.Game.RestartLevel();
        ui.WaitUntilPlayable(2);
        var map = ui.World.FindFirstOfType<LevelMapUI>()!;
        ui.Click(map.openButton);
        ui.Step();
        Assert.Equal(40, map.Tiles.Count);

        var pages = new List<(int Page, int Tiles, string Text)>();
        foreach (var key in new[] { Key.Up, Key.Down })
        {
            // Ten presses are more than the way needs, so each key also runs into its end: Up
            // stops on the first page, Down on the last tile.
            for (var i = 0; i < 10; i++)
            {
                ui.Game.Host.PressKey(key);
            }

            pages.Add((map.Page, map.TileButtons.Count, map.pageText.Text));
        }

        // Page counts from zero and the text from one. With 32 tiles to a page, 40 levels leave 8
        // for the second.
        Assert.Equal(new[] { (0, 32, "1 / 2"), (1, 8, "2 / 2") }, pages);
        Assert.Equal(39, map.Highlight);

        // The mouse turns the pages with the arrows beside the page's number.
        ui.Click(map.previousPageButton);
        // Turning a page by mouse also moves the highlight to that page's first tile: from 39 to
        // 0, and then to 32.
        Assert.Equal((0, 0, 32), (map.Page, map.Highlight, map.TileButtons.Count));
        ui.Click(map.nextPageButton);
        Assert.Equal((1, 32, 8), (map.Page, map.Highlight, map.TileButtons.Count));
    }

    /// <summary>
    /// Each row gives the saved level, the frontier's number, and the tiles and won flags expected
    /// from a set of four. Saved level 3 gives three tiles with the last not yet won; 9 and 40 lie
    /// beyond the set, so all four are listed as won, the frontier included.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1 }, new bool[] { false })]
    [InlineData(3, 3, new[] { 1, 2, 3 }, new[] { true, true, false })]
    [InlineData(9, 3, new[] { 1, 2, 3, 4 }, new[] { true, true, true, true })]
    [InlineData(40, 4, new[] { 1, 2, 3, 4 }, new[] { true, true, true, true })]
    public void TilesRunFromTheFirstLevelToTheFrontierAndEveryOneOnceTheSetHasLooped(int saved, int frontier, int[] numbers, bool[] won)
    {
        var levels = TestLevels.Make(4);
        var tiles = LevelMapTiles.For(levels, saved, frontier, frontier, new RecordsData());
        Assert.Equal(numbers, tiles.Select(t => t.Number));
        Assert.Equal(won, tiles.Select(t => t.Won));
        Assert.Equal(frontier, tiles.Single(t => t.IsFrontier && t.IsCurrent).Number);
        Assert.All(tiles, t => Assert.True(t.CanPlay));
    }
}
