/*
 * Checks on the screen that the HUD's holders stay inside the window, clear of the arena and apart
 * from each other, in tall and wide windows and after a turn from one to the other. Holders reads
 * the rectangles from the layout's slots, and AssertApartAndOffTheArena judges them, so a test
 * only has to bring the game to a playing state and choose the window size. The end screen's card
 * has a test of its own, because it may cover the arena.
 */
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Scenes;

public class HudLayoutTests
{
    /// <summary>The HUD's holders, as the layout moves them, on the screen; the end screens' cards may stand over the arena.</summary>
    private static List<(string Name, Rect Rect)> Holders(UiGame ui)
    {
        var layout = ui.Named("UI").GetComponent<HudLayout>()!;
        var list = new List<(string, Rect)>();
        foreach (var slot in layout.slots)
        {
            // Slots whose name ends in Stage belong to the end screens and would fail the arena
            // check, so they are left out.
            if (slot.node.Owner.Name.EndsWith("Stage", StringComparison.Ordinal))
            {
                continue;
            }

            list.Add((slot.node.Owner.Name, slot.node.GetScreenRect()));
        }

        return list;
    }

    private static void AssertApartAndOffTheArena(UiGame ui, int width, int height)
    {
        var holders = Holders(ui);
        // Decides which band counts as arena. At 1280 by 720 a holder must end by x = 358.4 or
        // start from 921.6; at 540 by 960 it must lie above y = 720 or below 144.
        var landscape = width > height;
        foreach (var (name, r) in holders)
        {
            Assert.True(r.XMin >= 0f && r.YMin >= 0f && r.XMax <= width && r.YMax <= height, $"{name} at {r} leaves the {width} × {height} window");

            // The arena fills the middle: a band across a tall window, a column down a wide one.
            var offArena = landscape
                ? r.XMax <= width * 0.28f || r.XMin >= width * 0.72f
                : r.YMin >= height * 0.75f || r.YMax <= height * 0.15f;
            Assert.True(offArena, $"{name} at {r} covers the arena in the {width} × {height} window");
        }

        for (var i = 0; i < holders.Count; i++)
        {
            // Starting after i takes each pair once and never compares a holder with itself.
            for (var j = i + 1; j < holders.Count; j++)
            {
                var (a, b) = (holders[i].Rect, holders[j].Rect);
                // Strict comparisons, so holders that merely share an edge do not count as
                // overlapping.
                var overlap = a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
                Assert.False(overlap, $"{holders[i].Name} {a} and {holders[j].Name} {b} overlap");
            }
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 960)]
    [InlineData(360, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void TheHudStandsApartAndBesideTheArenaInEveryWindowShape(int width, int height)
    {
        using var ui = new UiGame(width, height);
        ui.PlayFirstLevel();

        AssertApartAndOffTheArena(ui, width, height);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void TheEndScreensCardFillsMostOfTheWindowsHeightWithoutLeavingIt(int width, int height)
    {
        using var ui = new UiGame(width, height);
        ui.PlayFirstLevel();
        ui.Game.Game.LevelEnd(true);
        // Gives the win screen time to bring its card in, so that its resting size is measured.
        ui.Seconds(1.5f);

        var card = ((RectNode)ui.Named("RewardWinScreenCardFace").Node).GetScreenRect();
        Assert.True(card.XMin >= 0f && card.YMin >= 0f && card.XMax <= width && card.YMax <= height, $"the card {card} leaves the window");
        Assert.True(card.Height >= 0.5f * height, $"the card {card} is small in the window");
    }

    [Fact]
    public void TurningTheWindowMovesTheHudFromRowsToColumnsAndBack()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var layout = ui.Named("UI").GetComponent<HudLayout>()!;
        Assert.False(layout.IsLandscape);

        ui.World.Screen.SetSize(1280, 720);
        // The layout follows the new size during a step, so the assertions must come after it.
        ui.Step();
        Assert.True(layout.IsLandscape);
        AssertApartAndOffTheArena(ui, 1280, 720);

        // Going back to the tall shape shows that the column placement leaves nothing behind that
        // would spoil the rows.
        ui.World.Screen.SetSize(540, 960);
        ui.Step();
        Assert.False(layout.IsLandscape);
        AssertApartAndOffTheArena(ui, 540, 960);
    }
}
