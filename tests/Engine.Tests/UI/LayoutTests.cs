/*
 * Checks where LayoutRow and LayoutColumn put their children, and that they do so without a frame
 * being stepped. Each test makes a container rect, adds a layout to it, adds children and reads
 * their positions straight away. Later edits, such as switching a child off or resizing the
 * container, must show in the very next read. Expected values are local positions from the
 * container's centre pivot with y pointing up, except in the template test, which compares screen
 * points.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void RowPlacesChildrenTheMomentTheyAreAdded()
    {
        using var ui = new UiScene();
        var row = ui.Rect("Row", null, 600, 200);
        var layout = row.Owner.AddComponent<LayoutRow>();
        layout.Spacing = 10;
        layout.Padding = new Padding(20, 0, 0, 0);
        layout.ChildAlignment = Alignment.Left;

        var a = ui.Rect("A", row, 100, 50);
        var b = ui.Rect("B", row, 150, 80);

        // Row spans x -300..300 around its pivot; children's pivots are their centres.
        Assert.Equal(new Vector3(-230, 0, 0), a.LocalPosition);
        // A starts after the left padding: -300 + 20 + 50 = -230. B follows A's right edge and the
        // spacing: -180 + 10 + 75 = -95.
        Assert.Equal(new Vector3(-95, 0, 0), b.LocalPosition);

        var c = ui.Rect("C", row, 50, 50);
        Assert.Equal(new Vector3(15, 0, 0), c.LocalPosition);

        a.Owner.SetActive(false);
        // An inactive child takes up neither width nor spacing, so B moves to the front: -300 + 20
        // + 75 = -205.
        Assert.Equal(new Vector3(-205, 0, 0), b.LocalPosition);
    }

    [Theory]
    // Row 600 × 200, two 100 × 50 children 20 apart: the run is 220 wide.
    [InlineData(Alignment.TopLeft, -250f, 75f)]
    [InlineData(Alignment.Center, -60f, 0f)]
    [InlineData(Alignment.BottomRight, 130f, -75f)]
    [InlineData(Alignment.Right, 130f, 0f)]
    public void RowAlignsItsRunAndEachChildAcross(Alignment alignment, float firstX, float y)
    {
        using var ui = new UiScene();
        var row = ui.Rect("Row", null, 600, 200);
        var layout = row.Owner.AddComponent<LayoutRow>();
        layout.Spacing = 20;
        layout.ChildAlignment = alignment;
        var first = ui.Rect("First", row, 100, 50);
        var second = ui.Rect("Second", row, 100, 50);

        // Centred, the 220 run starts at -110, which puts the first centre at -60. Right aligned
        // it starts at 300 - 220 = 80, giving 130. Across the row, a top aligned child sits at 100
        // - 25 = 75.
        Assert.Equal(new Vector3(firstX, y, 0), first.LocalPosition);
        Assert.Equal(new Vector3(firstX + 120, y, 0), second.LocalPosition);
    }

    [Theory]
    // Column 300 × 600, two 100-tall children 10 apart: the run is 210 tall, first child on top.
    [InlineData(Alignment.Top, 250f)]
    [InlineData(Alignment.Center, 55f)]
    [InlineData(Alignment.Bottom, -140f)]
    public void ColumnAlignsItsRunVertically(Alignment alignment, float firstY)
    {
        using var ui = new UiScene();
        var column = ui.Rect("Column", null, 300, 600);
        var layout = column.Owner.AddComponent<LayoutColumn>();
        layout.Spacing = 10;
        layout.ChildAlignment = alignment;
        var first = ui.Rect("First", column, 80, 100);
        var second = ui.Rect("Second", column, 80, 100);

        // Top gives 300 - 50 = 250. Centred, the run's top is at 105, giving 55. At the bottom the
        // run's top is at -300 + 210 = -90, giving -140.
        Assert.Equal(firstY, first.LocalPosition.Y, 3);
        // One child height plus the spacing, 100 + 10, separates the two centres.
        Assert.Equal(firstY - 110, second.LocalPosition.Y, 3);
        Assert.Equal(0f, first.LocalPosition.X, 3);
    }

    [Fact]
    public void ColumnStacksFromTheTopAndReactsToSizeChanges()
    {
        using var ui = new UiScene();
        var column = ui.Rect("Column", null, 400, 1000);
        var layout = column.Owner.AddComponent<LayoutColumn>();
        layout.Spacing = 20;
        layout.ChildAlignment = Alignment.Top;
        layout.ControlChildWidth = true;
        var first = ui.Rect("First", column, 50, 100);
        var second = ui.Rect("Second", column, 50, 100);

        Assert.Equal(400f, first.Width);
        Assert.Equal(450f, first.LocalPosition.Y);
        // The column's top is at 500, so the first centre is at 450 and the second at 500 - 100 -
        // 20 - 50 = 330.
        Assert.Equal(330f, second.LocalPosition.Y);

        first.SizeDelta = new Vector2(50, 300);
        // The first child now takes 300 of the height, which pushes the second down to 500 - 300 -
        // 20 - 50 = 130. Its width stays under the column's control, so the 50 given here is not
        // what counts.
        Assert.Equal(130f, second.LocalPosition.Y);

        column.SizeDelta = new Vector2(300, 600);
        Assert.Equal(300f, second.Width);
        // The shorter column has its top at 300, so the second child lands at 300 - 300 - 20 - 50
        // = -70.
        Assert.Equal(-70f, second.LocalPosition.Y);
    }

    [Fact]
    public void RowSharesItsWidthWhenItControlsChildSizes()
    {
        using var ui = new UiScene();
        var row = ui.Rect("Row", null, 1000, 100);
        var layout = row.Owner.AddComponent<LayoutRow>();
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.Spacing = 20;
        layout.Padding = Padding.All(10);
        var cells = new List<RectNode>();
        for (var i = 0; i < 4; i++)
        {
            cells.Add(ui.Rect("Cell" + i, row, 1, 1));
        }

        // (1000 - 20 padding - 60 spacing) / 4 = 230 each, 80 tall.
        Assert.All(cells, c => Assert.Equal(new Vector2(230, 80), c.Rect.Size));
        // The outer cells sit one padding and half a cell width in from the row's ends, which
        // shows that the shared widths fill the row exactly.
        Assert.Equal(-500 + 10 + 115, cells[0].LocalPosition.X, 3);
        Assert.Equal(500 - 10 - 115, cells[3].LocalPosition.X, 3);
    }

    [Fact]
    public void NestedGridFromTemplatesIsPlacedAtOnce()
    {
        using var ui = new UiScene();
        var world = ui.World;
        var cellTemplate = new Template<Image>(world, w =>
        {
            var node = (RectNode)w.CreateObject<RectNode>("Cell").Node;
            node.SizeDelta = new Vector2(120, 120);
            node.Owner.AddComponent<Image>();
            return node.Owner;
        });
        var rowTemplate = new Template<LayoutRow>(world, w =>
        {
            var node = (RectNode)w.CreateObject<RectNode>("Row").Node;
            // Anchored to both top corners with a zero width delta, the row takes its width from
            // the grid while its height stays 120.
            node.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            node.SizeDelta = new Vector2(0, 120);
            node.Owner.AddComponent<LayoutRow>();
            return node.Owner;
        });
        var grid = ui.World.CreateStretched("Grid", ui.Root);
        grid.Owner.AddComponent<LayoutColumn>().ChildAlignment = Alignment.Top;

        // The prototype keeps the size its builder gave it, before anything has been instantiated
        // from it.
        Assert.Equal(120f, ((RectNode)cellTemplate.Prototype.Node).Width);

        var cells = new List<Image>();
        for (var r = 0; r < 3; r++)
        {
            var row = rowTemplate.Instantiate(grid);
            for (var c = 0; c < 9; c++)
            {
                cells.Add(cellTemplate.Instantiate(row.Node));
            }
        }

        // 9 cells of 120 fill the 1080 width; rows run down from the top of the 1920 screen.
        Assert.Equal(new Vector2(60, 1920 - 60), UiScene.CentreOf(cells[0]));
        Assert.Equal(new Vector2(1080 - 60, 1920 - 60), UiScene.CentreOf(cells[8]));
        // Index 22 is row 2, column 4, because 22 = 2 × 9 + 4.
        Assert.Equal(new Vector2(60 + 120 * 4, 1920 - 120 * 2 - 60), UiScene.CentreOf(cells[22]));
    }
}
