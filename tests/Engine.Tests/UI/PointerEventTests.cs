/*
 * Checks which object hears a press, and which down, drag, up and click notifications follow from
 * it. Recorder is attached to the objects under test and logs what it hears in order, so an
 * assertion covers both the sequence and the absence of events. Tests drive the pointer through
 * UiScene's press, move and release helpers, or through the host when they need control over the
 * step. Coordinates are screen pixels, with (540, 960) at the centre, where an image lands unless
 * it is given an offset.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>Writes down every notification it gets, with the drag deltas.</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = new();

        /// <summary>
        /// Filled only by OnDrag, so entry n belongs to the nth "drag" in Events.
        /// </summary>
        public List<Vector2> Deltas { get; } = new();

        public void OnPointerDown(PointerEventData e) => Events.Add("down");

        public void OnPointerUp(PointerEventData e) => Events.Add("up");

        public void OnPointerClick(PointerEventData e) => Events.Add("click");

        public void OnDrag(PointerEventData e)
        {
            Events.Add("drag");
            Deltas.Add(e.Delta);
        }
    }

    [Fact]
    public void OnlyTheTopmostElementHearsThePress()
    {
        using var ui = new UiScene();
        var below = ui.Image("Below", w: 300, h: 300).Owner.AddComponent<Recorder>();
        var above = ui.Image("Above", w: 300, h: 300).Owner.AddComponent<Recorder>();

        ui.Press(new Vector2(540, 960));
        ui.Release(new Vector2(540, 960));

        // The up comes before the click. Both images cover the same spot, and the later sibling
        // counts as the upper one.
        Assert.Equal(new[] { "down", "up", "click" }, above.Events);
        Assert.Empty(below.Events);
    }

    [Fact]
    public void HigherSortOrderCanvasIsOnTopWhateverItsCreationOrder()
    {
        using var ui = new UiScene();
        var top = ui.World.CreateCanvas("Overlay", sortOrder: 5);
        var overlay = ui.Image("Cover", top.Node, 300, 300).Owner.AddComponent<Recorder>();
        // Still lower than the overlay's 5, so the overlay must win although this canvas's image
        // is created last.
        ui.Canvas.SortOrder = 1;
        var late = ui.Image("Late", w: 300, h: 300).Owner.AddComponent<Recorder>();

        ui.Press(new Vector2(540, 960));

        Assert.Equal(new[] { "down" }, overlay.Events);
        Assert.Empty(late.Events);
    }

    [Fact]
    public void CoverSwallowsPressesUntilItStopsBlocking()
    {
        using var ui = new UiScene();
        var surface = ui.Image("Surface", w: 1080, h: 1920).Owner.AddComponent<Recorder>();
        var coverRect = ui.World.CreateStretched("Cover", ui.Root);
        var group = coverRect.Owner.AddComponent<CanvasGroup>();
        ui.Image("CoverImage", coverRect, 1080, 1920);

        ui.Press(new Vector2(100, 100));
        ui.Release(new Vector2(100, 100));
        // The cover has no handler of its own, yet its image is hit first and the press is not
        // passed on to the surface behind it.
        Assert.Empty(surface.Events);

        // Turning this off on the group lets rays through the image beneath it; the cover stays
        // active and in front.
        group.BlocksRaycasts = false;
        ui.Press(new Vector2(100, 100));
        ui.Release(new Vector2(100, 100));
        Assert.Equal(new[] { "down", "up", "click" }, surface.Events);
    }

    [Fact]
    public void InactiveDisabledAndNonTargetGraphicsAreNotHit()
    {
        using var ui = new UiScene();
        var surface = ui.Image("Surface", w: 500, h: 500).Owner.AddComponent<Recorder>();
        var inactive = ui.Image("Inactive", w: 500, h: 500);
        inactive.Owner.SetActive(false);
        var disabled = ui.Image("Disabled", w: 500, h: 500);
        disabled.Enabled = false;
        ui.Image("Transparent", w: 500, h: 500).RaycastTarget = false;
        var caption = ui.Rect("Caption", null, 500, 500).Owner.AddComponent<Label>();
        caption.Text = "Press me";
        var tool = ui.Rect("Tool", null, 500, 500);
        tool.Owner.AddComponent<Canvas>().Enabled = false;
        ui.Image("ToolPanel", tool, 500, 500);

        // Everything created after the surface lies over the same spot, so each one would be
        // returned here if its own reason for being skipped failed. The label is left at its
        // defaults and must not be hit either.
        Assert.Same(surface.GetComponent<Image>(), ui.World.Pointer.Raycast(new Vector2(540, 960)));
        // The 500 × 500 graphics span x 290 to 790 and y 710 to 1210, so this corner is empty.
        Assert.Null(ui.World.Pointer.Raycast(new Vector2(10, 10)));

        ui.Canvas.Enabled = false;
        Assert.Null(ui.World.Pointer.Raycast(new Vector2(540, 960)));
    }

    [Fact]
    public void PressGoesToTheNearestHandlerAboveTheHitGraphic()
    {
        using var ui = new UiScene();
        // The button has no graphic and can't be hit itself. The hit lands on its icon, and the
        // search for a handler then goes up the parents.
        var button = ui.Rect("Button", null, 300, 120).Owner.AddComponent<Recorder>();
        ui.Image("Icon", button.Node, 60, 60);

        ui.Press(new Vector2(540, 960));
        ui.Release(new Vector2(540, 960));

        Assert.Equal(new[] { "down", "up", "click" }, button.Events);
    }

    [Fact]
    public void DragReportsMovementSinceThePreviousDragAndUpGoesToThePressedObject()
    {
        using var ui = new UiScene();
        var surface = ui.Image("Surface", w: 200, h: 200).Owner.AddComponent<Recorder>();
        var start = new Vector2(540, 960);

        ui.Press(start);
        ui.MoveTo(start + new Vector2(30, 0));
        ui.Host.Step(); // no movement: no drag
        ui.MoveTo(start + new Vector2(30, -50));
        ui.MoveTo(new Vector2(10, 10)); // far off the surface: still dragging it
        ui.Release(new Vector2(10, 10));

        Assert.Equal(new[] { "down", "drag", "drag", "drag", "up" }, surface.Events);
        // Each delta runs from the previous drag point, not from the press: the last one is (10,
        // 10) - (570, 910) = (-560, -900). No click follows, as the release is off the surface.
        Assert.Equal(new[] { new Vector2(30, 0), new Vector2(0, -50), new Vector2(-560, -900) }, surface.Deltas);
    }

    [Fact]
    public void ClickOnlyWhenReleasedOverTheSameObject()
    {
        using var ui = new UiScene();
        var a = ui.Image("A", w: 200, h: 200, x: -300).Owner.AddComponent<Recorder>();
        var b = ui.Image("B", w: 200, h: 200, x: 300).Owner.AddComponent<Recorder>();

        // The centres are at x 240 and 840, and each image reaches 100 to either side, so the
        // release is well clear of A.
        ui.Press(UiScene.CentreOf(a));
        ui.Release(UiScene.CentreOf(b));

        // The jump to B is a drag of A's press; B hears nothing, A gets no click.
        Assert.Equal(new[] { "down", "drag", "up" }, a.Events);
        Assert.Empty(b.Events);
    }

    [Fact]
    public void PressAndReleaseBetweenTwoFramesStillClick()
    {
        using var ui = new UiScene();
        var a = ui.Image("A").Owner.AddComponent<Recorder>();

        // Both calls come before the one step, so the press and the release have to be handled in
        // order within it. Keeping only the latest pointer state would lose the click.
        ui.Host.PointerDown(new Vector2(540, 960));
        ui.Host.PointerUp(new Vector2(540, 960));
        ui.Host.Step();

        Assert.Equal(new[] { "down", "up", "click" }, a.Events);
    }
}
