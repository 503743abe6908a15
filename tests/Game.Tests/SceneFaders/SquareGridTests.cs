/*
 * Checks the square grid covers: how many cells a screen gets, how they are coloured and laid out,
 * and in what order and how fast a reveal starts them. The nested Grid builds a small scene around
 * either cover type and leaves it hidden and laid out, so each test starts from the same state.
 * The cover's parts list is the common ground: it runs row by row from the top left after
 * building, and a reveal reorders it. Fade starts are counted through the world's running tweens.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

namespace Bombslide.Game.Tests.SceneFaders;

public class SquareGridTests
{
    private static readonly Color First = new(1f, 0f, 0f, 1f);
    private static readonly Color Second = new(0f, 0f, 1f, 1f);

    /// <summary>A grid cover on a screen of the given size, with two plain cell templates, hidden and settled.</summary>
    private sealed class Grid<T> : IDisposable where T : SquareGridFaderAnimation, new()
    {
        /// <summary>
        /// The seed is fixed, so random orders and origins repeat from run to run. The cover is
        /// made inside the scene's build function, which runs during the load, so it is passed out
        /// through a captured variable.
        /// </summary>
        public Grid(int width, int height, float partCountCoef, float partsPerIterationCoef)
        {
            Host = new HeadlessHost(new WorldOptions { Seed = 7, ScreenWidth = width, ScreenHeight = height });
            T? made = null;
            Host.World.Scenes.SetBuildList(new List<SceneDefinition>
            {
                new("Grid", "grid", c =>
                {
                    var root = c.CreateObject<RectNode>("Canvas");
                    root.AddComponent<Canvas>();
                    var parts = c.CreateObject<RectNode>("Parts", UiPlacement.Stretch(root));
                    UiPlacement.Stretch(parts);
                    var column = parts.AddComponent<LayoutColumn>();
                    // The column sizes the rows and each row sizes its cells, so the cells need no
                    // size of their own to fill the screen.
                    column.ControlChildWidth = column.ControlChildHeight = true;
                    var label = c.CreateObject<RectNode>("Label", root.Node).AddComponent<CanvasGroup>();

                    made = root.AddComponent<T>();
                    made.horizontalPartTemplates.Add(Cell(c.World, First));
                    made.horizontalPartTemplates.Add(Cell(c.World, Second));
                    made.verticalPartTemplate = new Template<LayoutRow>(c.World, w =>
                    {
                        var row = w.CreateObject<RectNode>("Row");
                        var layout = row.AddComponent<LayoutRow>();
                        layout.ControlChildWidth = layout.ControlChildHeight = true;
                        return row;
                    });
                    made.partParrent = parts.Node;
                    made.partCountCoef = partCountCoef;
                    made.partsPerIterationCoef = partsPerIterationCoef;
                    made.loadingText = label;
                }),
            });
            Host.World.Scenes.LoadScene(0);
            // Loading takes some frames; the cover can be used only once it has been made and is
            // active and enabled.
            Assert.True(Host.StepUntil(() => made != null && made.IsActiveAndEnabled, 10));
            Cover = made!;
            Cover.HideImmediately();
            // Lets the layout settle after the hide, before a test reads cell rectangles or counts
            // tweens.
            Host.Step(2);
        }

        public HeadlessHost Host { get; }

        public T Cover { get; }

        /// <summary>Cell fades running now (the label's fade is the one more).</summary>
        public int CellFadesRunning => Host.World.Tweens.RunningCount - 1;

        public void Dispose() => Host.Dispose();

        private static Template<Image> Cell(World world, Color color) => new(world, w =>
        {
            var obj = w.CreateObject<RectNode>("Cell");
            obj.AddComponent<Image>().Color = color;
            return obj;
        });
    }

    /// <summary>
    /// Columns and rows are the screen's sides divided by the first coefficient, and the batch is
    /// rows times the second, each rounded with halves going to the even number. For 1080 by 1920
    /// with 120 and 0.5 that is 9 columns, 16 rows and 8 cells a frame. With 0.15625 the batch is
    /// 16 × 0.15625 = 2.5, so 2.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 120f, 0.5f, 9, 16, 8)]
    [InlineData(1080, 500, 200f, 0.5f, 5, 2, 1)] // 2.5 rows go to the even 2
    [InlineData(1080, 700, 200f, 0.5f, 5, 4, 2)] // 3.5 rows go to the even 4
    [InlineData(1080, 1920, 120f, 0.15625f, 9, 16, 2)] // 2.5 cells a frame go to 2
    public void TheGridHasTheRoundedCountsOfItsScreen(int width, int height, float countCoef, float perFrameCoef, int perRow, int rows, int perFrame)
    {
        using var grid = new Grid<FaderRandomSquareAnimation>(width, height, countCoef, perFrameCoef);

        Assert.Equal((perRow, rows, perFrame), (grid.Cover.CellsPerRow, grid.Cover.Rows, grid.Cover.partsPerIteration));
        Assert.Equal(perRow * rows, grid.Cover.parts.Count);
    }

    [Fact]
    public void RowsAlternateTheTemplatesStartingFromTheSecondSoTwoMakeACheckerboard()
    {
        using var grid = new Grid<FaderRandomSquareAnimation>(1080, 1920, 120f, 0.5f);
        var parts = grid.Cover.parts;

        for (var r = 0; r < 16; r++)
        {
            for (var j = 0; j < 9; j++)
            {
                // Cell (0, 0) has an even sum and takes the second template, (0, 1) the first, and
                // (1, 0) the first again. The alpha is zero because the grid is hidden.
                var expected = (r + j) % 2 == 0 ? Second : First;
                Assert.Equal(expected.WithAlpha(0f), parts[r * 9 + j].Color);
            }
        }
    }

    [Fact]
    public void TheCellsShareTheScreenOutEdgeToEdge()
    {
        using var grid = new Grid<FaderRandomSquareAnimation>(1080, 1920, 120f, 0.5f);
        var parts = grid.Cover.parts;

        // The edge checks show that neighbours meet, and the summed area that nothing is left
        // uncovered or counted twice: 144 cells of 120 by 120 are 2,073,600 pixels.
        var area = 0f;
        for (var r = 0; r < 16; r++)
        {
            for (var j = 0; j < 9; j++)
            {
                var rect = parts[r * 9 + j].RectNode!.GetScreenRect();
                area += rect.Width * rect.Height;
                Assert.Equal(j == 0 ? 0f : parts[r * 9 + j - 1].RectNode!.GetScreenRect().XMax, rect.XMin, 2);
                // Screen Y grows upward, so row 0 touches the top at 1920 and each later row hangs
                // from the lower edge of the one above.
                Assert.Equal(r == 0 ? 1920f : parts[(r - 1) * 9 + j].RectNode!.GetScreenRect().YMin, rect.YMax, 2);
            }
        }

        Assert.Equal(1080f * 1920f, area, 0);
    }

    [Fact]
    public void ARevealStartsOneCellInItsFirstFrameThenABatchEveryFrame()
    {
        using var grid = new Grid<FaderRandomSquareAnimation>(1080, 1920, 120f, 0.5f);

        grid.Cover.Show(null);
        // Read before any step, so it counts what Show started by itself: one cell. Each step then
        // adds a batch of 8, giving 9, 17, 25 and 33.
        var started = new List<int> { grid.CellFadesRunning };
        for (var frame = 0; frame < 4; frame++)
        {
            grid.Host.Step();
            started.Add(grid.CellFadesRunning);
        }

        Assert.Equal(new[] { 1, 9, 17, 25, 33 }, started);
    }

    [Fact]
    public void WithNoBatchTheFirstFrameStartsOneCellAndTheNextAllTheRest()
    {
        // One row of three: half a row a frame rounds to none.
        using var grid = new Grid<FaderRandomSquareAnimation>(300, 100, 100f, 0.1f);
        Assert.Equal(0, grid.Cover.partsPerIteration);

        grid.Cover.Show(null);
        Assert.Equal(1, grid.CellFadesRunning);
        // A batch of zero does not stall the reveal: the two cells left both start in this step.
        grid.Host.Step();
        Assert.Equal(3, grid.CellFadesRunning);
    }

    [Fact]
    public void EachRandomRevealGoesInAFreshOrder()
    {
        using var grid = new Grid<FaderRandomSquareAnimation>(1080, 1920, 120f, 0.5f);

        grid.Cover.Show(null);
        // Copied because the next run reorders the same list.
        var first = grid.Cover.parts.ToArray();
        // After the first cell, the other 143 need 18 frames at 8 a frame, so they have all been
        // started well before the hide.
        grid.Host.Step(60);
        grid.Cover.Hide(null);

        Assert.NotEqual(first, grid.Cover.parts.ToArray());
        // The new order must still hold each cell once; a shuffle that lost or repeated one would
        // lower the distinct count.
        Assert.Equal(first.Length, grid.Cover.parts.Distinct().Count());
    }

    [Fact]
    public void AWaveRevealGoesOutwardFromAPointOnTheScreen()
    {
        using var grid = new Grid<FaderWaveSquareAnimation>(1080, 1920, 120f, 0.5f);

        grid.Cover.Show(null);
        // Read after Show, since the reveal picks the point.
        var origin = grid.Cover.WaveOrigin;
        Assert.InRange(origin.X, 0f, 1079f);
        Assert.InRange(origin.Y, 0f, 1919f);

        var previous = 0f;
        foreach (var cell in grid.Cover.parts)
        {
            var p = cell.Node.Position;
            var distance = Vector2.Distance(new Vector2(p.X, p.Y), origin);
            // Equal distances are allowed, as cells on opposite sides of the origin can be equally
            // far from it.
            Assert.True(distance >= previous, "nearest cells first");
            previous = distance;
        }

        // The first cell started is the one nearest the origin, and it is the only one in the first frame.
        Assert.True(grid.Cover.parts[0].RectNode!.GetScreenRect().Contains(origin));
    }
}
