/*
 * Checks how a RectNode turns anchors, pivot, size delta and anchored position into screen pixels.
 * A canvas is always 1080 reference units wide in these tests, so the scale is the screen width
 * divided by 1080 and the height in units follows from that. Positions and screen rectangles are
 * in pixels, while sizes and anchored positions are in reference units. Several tests change the
 * screen, or read while a scene is being composed, and expect right values without a step in
 * between.
 */
using System.Numerics;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class RectNodeTests
{
    [Theory]
    // screen w, h | scale | canvas height in reference px
    [InlineData(1080, 1920, 1.0f, 1920f)]
    [InlineData(540, 960, 0.5f, 1920f)]
    [InlineData(1080, 2400, 1.0f, 2400f)]
    [InlineData(720, 1280, 0.6666667f, 1920f)]
    [InlineData(1440, 1800, 1.3333334f, 1350f)]
    public void CanvasFollowsScreenWidth(int w, int h, float scale, float refHeight)
    {
        using var ui = new UiScene(w, h);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(1080f, ui.Root.Width, 3);
        // The height is the screen height divided by the scale: 1800 / 1.3333 = 1350. It is
        // compared to one decimal because the scale is rounded.
        Assert.Equal(refHeight, ui.Root.Height, 1);
        Assert.Equal(new Vector3(w / 2f, h / 2f, 0), ui.Root.Position);
        AssertRect(new Rect(0, 0, w, h), ui.Root.GetScreenRect());
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1440, 1800)]
    public void AnchorsPivotAndAnchoredPositionPlaceNodesOnAnyScreen(int w, int h)
    {
        using var ui = new UiScene(w, h);
        // Pixels per reference unit; each expected rectangle below is written in units and
        // multiplied by it.
        var s = w / 1080f;

        // Stretched over the whole canvas with a 20 px margin.
        var panel = ui.Rect("Panel");
        panel.SetAnchors(Vector2.Zero, Vector2.One);
        // With stretched anchors the delta is added to the parent's size, so -40 takes 20 from
        // each side around the centred pivot.
        panel.SizeDelta = new Vector2(-40, -40);
        AssertRect(new Rect(20 * s, 20 * s, w - 40 * s, h - 40 * s), panel.GetScreenRect());

        // A 200 × 100 bar hung from the top-right corner, pivot at its own top-right, 10 px in.
        var bar = ui.Rect("Bar", panel, 200, 100);
        bar.SetAnchors(Vector2.One, Vector2.One);
        bar.Pivot = Vector2.One;
        bar.AnchoredPosition = new Vector2(-10, -10);
        var panelRect = panel.GetScreenRect();
        // The left edge lies 10 of inset plus 200 of width from the panel's right edge, hence 210;
        // the lower edge is 10 + 100 below its top.
        AssertRect(new Rect(panelRect.XMax - 210 * s, panelRect.YMax - 110 * s, 200 * s, 100 * s), bar.GetScreenRect());
        Assert.Equal(panelRect.XMax - 10 * s, bar.Position.X, 2);

        // Stretched across the bottom edge only: width follows the screen, height stays.
        var strip = ui.Rect("Strip", null, 0, 150);
        strip.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        strip.Pivot = new Vector2(0.5f, 0);
        Assert.Equal(1080f, strip.Width, 2);
        AssertRect(new Rect(0, 0, w, 150 * s), strip.GetScreenRect());
    }

    [Fact]
    public void ScreenResizeIsSeenAtOnce()
    {
        using var ui = new UiScene(1080, 1920);
        var top = ui.Rect("Top", null, 100, 100);
        top.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        top.Pivot = new Vector2(0.5f, 1);

        ui.World.Screen.SetSize(540, 1200);

        // Anchor and pivot are both at the top centre, so the node sits at 540 / 2 and at the new
        // full height. The scale has dropped to 0.5, which makes the 100 wide node 50 pixels.
        Assert.Equal(new Vector3(270, 1200, 0), top.Position);
        Assert.Equal(50f, top.GetScreenRect().Width, 3);
    }

    [Fact]
    public void ScreenResizeReachesATemplatesCanvasThatWasNeverSwitchedOn()
    {
        using var ui = new UiScene(1080, 1920);
        var popup = new Bombslide.Engine.Scenes.Template(ui.World, w =>
        {
            var canvas = w.CreateCanvas("Popup");
            w.CreateRect("Button", canvas.Node, new Vector2(200, 100), new Vector2(0, 500));
            return canvas.Owner;
        });
        var button = (RectNode)popup.Prototype.Node.GetChild(0);
        // The button is 500 units above the centre at scale 1: 960 + 500 = 1460. After the resize
        // below, it is 480 + 500 × 0.5 = 730.
        Assert.Equal(new Vector3(540, 1460, 0), button.Position);

        ui.World.Screen.SetSize(540, 960);

        Assert.Equal(new Vector3(270, 730, 0), button.Position);
        Assert.Equal(100f, button.GetScreenRect().Width, 3);
    }

    [Fact]
    public void PlacementIsRightWhileTheSceneIsStillBeingComposed()
    {
        using var host = new Bombslide.Engine.Hosting.HeadlessHost();
        host.World.Screen.SetSize(540, 960);
        var during = Vector3.Zero;
        RectNode? icon = null;
        host.World.Scenes.SetBuildList(new[]
        {
            new Bombslide.Engine.Scenes.SceneDefinition("Main", "test", c =>
            {
                var canvas = c.World.CreateCanvas("Canvas");
                icon = c.World.CreateRect("Icon", canvas.Node, new Vector2(100, 100), new Vector2(200, -400));
                // Read inside the compose callback, before LoadScene returns, so the canvas must
                // already have its scale.
                during = icon.Position;
            }),
        });

        host.World.Scenes.LoadScene(0);

        // At scale 0.5 the offset (200, -400) is halved: 270 + 100 = 370 and 480 - 200 = 280.
        Assert.Equal(new Vector3(370, 280, 0), during);
        Assert.Equal(during, icon!.Position);
    }

    [Fact]
    public void LocalPositionIsThePivotRelativeToTheParentPivotAndWritesTheAnchoredPosition()
    {
        using var ui = new UiScene();
        var parent = ui.Rect("Parent", null, 400, 400);
        parent.Pivot = Vector2.Zero;
        var child = ui.Rect("Child", parent, 50, 50);
        child.SetAnchors(Vector2.Zero, Vector2.Zero);
        child.AnchoredPosition = new Vector2(30, 40);

        // The parent's pivot and the child's anchors share the bottom-left corner, so local and
        // anchored positions coincide. With other anchors they would differ by the distance
        // between the two.
        Assert.Equal(new Vector3(30, 40, 0), child.LocalPosition);

        child.LocalPosition = new Vector3(100, 200, 0);
        Assert.Equal(new Vector2(100, 200), child.AnchoredPosition);

        // World position writes land too: parent's pivot (bottom-left) is at the screen centre.
        child.Position = new Vector3(600, 1000, 0);
        // Measured from the parent's pivot at (540, 960): 600 - 540 = 60 and 1000 - 960 = 40.
        Assert.Equal(new Vector2(60, 40), child.AnchoredPosition);
    }

    [Fact]
    public void RotatedNodeIsHitInsideItsTurnedRectangle()
    {
        using var ui = new UiScene();
        var bar = ui.Rect("Bar", null, 400, 40);
        bar.LocalEulerAngles = new Vector3(0, 0, 90);

        // After a quarter turn the bar is 40 wide and 400 tall. A point 150 above the centre is
        // within its half height of 200; one 150 to the right is far beyond its half width of 20.
        Assert.True(bar.ContainsScreenPoint(new Vector2(540, 960 + 150)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(540 + 150, 960)));
    }

    /// <summary>
    /// Shared with the draw list tests. Precision counts decimal places, and two leave room for the
    /// float error that scaling brings.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual, int precision = 2)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
        Assert.Equal(expected.Width, actual.Width, precision);
        Assert.Equal(expected.Height, actual.Height, precision);
    }
}
