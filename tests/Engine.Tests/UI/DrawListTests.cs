/*
 * Exercises UiDrawList.Collect, which fills a caller-owned list with the items a UI world has to
 * draw. Each test builds a small tree through UiScene, collects into a fresh list and then checks
 * colour, order, omissions or screen placement. Group alpha, disabled canvases and canvas scale
 * act from above the graphic, so the trees put those on an ancestor.
 */
using System.Numerics;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void GroupAlphasMultiplyDownTheTreeIntoTheColour()
    {
        using var ui = new UiScene();
        var outer = ui.Rect("Outer", null, 500, 500);
        outer.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Rect("Inner", outer, 400, 400);
        inner.Owner.AddComponent<CanvasGroup>().Alpha = 0.4f;
        var image = ui.Image("Image", inner);
        image.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        var items = new List<UiDrawItem>();

        UiDrawList.Collect(ui.World, items);

        var item = Assert.Single(items);
        Assert.Same(image, item.Graphic);
        Assert.Equal(1f, item.Color.R);
        Assert.Equal(0.5f, item.Color.G);
        // Both group alphas multiply with the image's own: 0.5 × 0.4 × 0.5 = 0.1. R and G pass
        // through unchanged.
        Assert.Equal(0.1f, item.Color.A, 5);
    }

    [Fact]
    public void ItemsComeInDrawOrderAcrossCanvasesAndSiblings()
    {
        using var ui = new UiScene();
        var overlay = ui.World.CreateCanvas("Overlay", sortOrder: 10);
        var onTop = ui.Image("OnTop", overlay.Node);
        var parent = ui.Image("Parent");
        var child = ui.Image("Child", parent.Node);
        var sibling = ui.Image("Sibling");
        var items = new List<UiDrawItem>();

        UiDrawList.Collect(ui.World, items);

        // Sort order ranks the canvases, so the overlay's image comes last though it was created
        // first. Within one canvas a parent precedes its child, and that child precedes the
        // parent's next sibling.
        Assert.Equal(new Graphic[] { parent, child, sibling, onTop }, items.ConvertAll(i => i.Graphic));
        Assert.Same(overlay, items[3].Canvas);
    }

    [Fact]
    public void HiddenPartsAreLeftOut()
    {
        using var ui = new UiScene();
        var faded = ui.Rect("Faded");
        faded.Owner.AddComponent<CanvasGroup>().Alpha = 0f;
        ui.Image("UnderFaded", faded);
        ui.Image("Inactive").Owner.SetActive(false);
        ui.Image("Disabled").Enabled = false;
        ui.Image("Clear").Color = Color.Clear;
        var nested = ui.Rect("Tool");
        // Only the nested Canvas component is disabled, its object stays active, and that alone
        // must hide the button beneath it.
        nested.Owner.AddComponent<Canvas>().Enabled = false;
        ui.Image("ToolButton", nested);
        var shown = ui.Image("Shown");
        var items = new List<UiDrawItem>();

        UiDrawList.Collect(ui.World, items);

        Assert.Same(shown, Assert.Single(items).Graphic);
    }

    [Fact]
    public void ItemCarriesScreenPlacementRotationAndScale()
    {
        using var ui = new UiScene(540, 960);
        var image = ui.Image("Icon", w: 200, h: 100, x: 100);
        image.Node.LocalEulerAngles = new Vector3(0, 0, 30);
        var items = new List<UiDrawItem>();

        UiDrawList.Collect(ui.World, items);

        var item = Assert.Single(items);
        // A 540 wide screen halves everything: the pivot lands at 270 + 100 × 0.5 = 320 and the
        // image shrinks to 100 × 50. The rectangle is the unturned one; the 30 degrees travel
        // separately.
        RectNodeTests.AssertRect(new Rect(270 + 50 - 50, 480 - 25, 100, 50), item.ScreenRect);
        Assert.Equal(new Vector2(320, 480), item.ScreenPivot);
        Assert.Equal(30f, item.RotationDegrees, 3);
        Assert.Equal(0.5f, item.Scale.Y, 5);
    }
}
