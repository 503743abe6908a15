/*
 * Checks how a canvas scales its tree to the window, either by a blend of width and height scales
 * or by fitting the whole reference inside. The expected numbers follow from a reference of 1080 ×
 * 1920: the two scales are the window's width / 1080 and height / 1920, and the root's size is the
 * window's size divided by the chosen scale. Tests set the canvas up, then read screen rectangles
 * in pixels. A shared HUD layout shows whether real content stays on screen, stays apart and can
 * be clicked.
 */
using System.Numerics;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class CanvasScaleTests
{
    /// <summary>
    /// In canvas units, so it is multiplied by the scale factor before it is compared with screen
    /// pixels.
    /// </summary>
    private const float Margin = 40f;

    /// <summary>
    /// The scale is widthScale^(1 - blend) × heightScale^blend. At 1920 × 1080 the two scales are
    /// 1.7778 and 0.5625, so a blend of 0.5 gives the root of their product, 1, where a plain
    /// average would give 1.17. Blends of 3 and -1 act as 1 and 0, and NaN acts as 0.
    /// </summary>
    [Theory]
    // screen w, h | blend | scale | reference width, height
    [InlineData(1920, 1080, 0f, 1.7777778f, 1080f, 607.5f)]
    [InlineData(1920, 1080, 1f, 0.5625f, 3413.3333f, 1920f)]
    [InlineData(1920, 1080, 0.5f, 1f, 1920f, 1080f)]
    [InlineData(1920, 1080, 0.25f, 1.3333334f, 1440f, 810f)]
    [InlineData(540, 960, 0.7f, 0.5f, 1080f, 1920f)]
    [InlineData(540, 1200, 1f, 0.625f, 864f, 1920f)]
    [InlineData(1920, 1080, 3f, 0.5625f, 3413.3333f, 1920f)]
    [InlineData(1920, 1080, -1f, 1.7777778f, 1080f, 607.5f)]
    [InlineData(1920, 1080, float.NaN, 1.7777778f, 1080f, 607.5f)]
    public void TheBlendMixesTheWidthAndHeightScalesAsLogarithms(int w, int h, float match, float scale, float refWidth, float refHeight)
    {
        using var ui = new UiScene(w, h);
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(refWidth, ui.Root.Width, 2);
        Assert.Equal(refHeight, ui.Root.Height, 2);
        Assert.Equal(new Vector3(scale, scale, 1f), ui.Root.LocalScale);
        AssertInside(ui.Root.GetScreenRect(), w, h);
        Assert.Equal(w, ui.Root.GetScreenRect().Width, 2);
        Assert.Equal(h, ui.Root.GetScreenRect().Height, 2);
    }

    /// <summary>
    /// The axis with room to spare becomes longer than the reference. For 300 × 1200 the scales are
    /// 0.2778 and 0.625; the smaller one gives a root 1080 wide and 1200 / 0.2778 = 4320 high.
    /// </summary>
    [Theory]
    // screen w, h | scale | reference width, height
    [InlineData(1920, 1080, 0.5625f, 3413.3333f, 1920f)]
    [InlineData(540, 1200, 0.5f, 1080f, 2400f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(960, 540, 0.28125f, 3413.3333f, 1920f)]
    [InlineData(300, 1200, 0.2777778f, 1080f, 4320f)]
    public void FittingInsideTakesTheSmallerScaleSoTheWholeReferenceFits(int w, int h, float scale, float refWidth, float refHeight)
    {
        using var ui = new UiScene(w, h);
        ui.Canvas.MatchWidthOrHeight = 0.3f; // unused while fitting
        ui.Canvas.FitInside = true;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(refWidth, ui.Root.Width, 2);
        Assert.Equal(refHeight, ui.Root.Height, 2);
        Assert.Equal(new Vector3(scale, scale, 1f), ui.Root.LocalScale);
        Assert.Equal(new Vector2(w, h), ui.Root.GetScreenRect().Size);
    }

    /// <summary>
    /// These windows are as wide as the reference in proportion, or wider, so a scale taken from
    /// the height leaves room at the sides.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void APortraitHudMatchedToHeightStaysWholeAndApartInAnyWindow(int w, int h)
    {
        using var ui = new UiScene(w, h);
        ui.Canvas.MatchWidthOrHeight = 1f;
        AssertHudWholeAndWorking(ui, w, h);
    }

    [Theory]
    [InlineData(540, 1200)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(300, 1200)]
    public void AFittedPortraitHudStaysWholeAndApartInEveryWindowShape(int w, int h)
    {
        using var ui = new UiScene(w, h);
        ui.Canvas.FitInside = true;
        AssertHudWholeAndWorking(ui, w, h);
    }

    /// <summary>
    /// The scale is 1200 / 1920 = 0.625, so the 900-unit panel is 562.5 pixels wide in a 540-pixel
    /// window and sticks out by 11.25 on each side.
    /// </summary>
    [Fact]
    public void MatchedToHeightTheSameHudLosesItsSidesInAWindowNarrowerThanTheReference()
    {
        using var ui = new UiScene(540, 1200);
        ui.Canvas.MatchWidthOrHeight = 1f;
        var panel = Hud(ui)[^1].GetScreenRect();

        Assert.True(panel.XMin < 0f && panel.XMax > 540f, $"the panel should spill over the screen, was {panel}");
    }

    [Fact]
    public void AFittedCanvasFollowsTheWindowAcrossAChangeOfShape()
    {
        using var ui = new UiScene(1920, 1080);
        ui.Canvas.FitInside = true;
        // The panel has the size of the reference, so its screen size shows the scale directly:
        // 1080 × 0.5625 = 607.5 wide now, and 1080 × 0.5 = 540 after the resize.
        var panel = ui.Rect("panel", w: 1080f, h: 1920f);
        Assert.Equal(new Vector2(607.5f, 1080f), panel.GetScreenRect().Size);

        ui.World.Screen.SetSize(540, 1200);
        Assert.Equal(new Vector2(540f, 960f), panel.GetScreenRect().Size);
        Assert.Equal(new Vector2(270f, 600f), panel.GetScreenRect().Center);

        // The blend waits until fitting is switched off, and then applies at once.
        ui.Canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(960f, panel.GetScreenRect().Height, 2);
        ui.Canvas.FitInside = false;
        // With fitting off, the height scale of 0.625 takes over: 1920 × 0.625 = 1200.
        Assert.Equal(1200f, panel.GetScreenRect().Height, 2);
    }

    /// <summary>
    /// Relies on the order of the array from Hud: the top corners first and the panel last. The
    /// panel gets a button, so the click at the end proves that pointer positions still match the
    /// scaled layout.
    /// </summary>
    private static void AssertHudWholeAndWorking(UiScene ui, int w, int h)
    {
        var hud = Hud(ui);
        hud[^1].Owner.AddComponent<Image>();
        var press = hud[^1].Owner.AddComponent<Button>();
        var presses = 0;
        press.OnClick.AddListener(() => presses++);

        for (var i = 0; i < hud.Length; i++)
        {
            var rect = hud[i].GetScreenRect();
            AssertInside(rect, w, h);
            // Starting at i + 1 compares each pair once and never a node with itself.
            for (var j = i + 1; j < hud.Length; j++)
            {
                Assert.False(Overlap(rect, hud[j].GetScreenRect()), $"{hud[i].Owner.Name} overlaps {hud[j].Owner.Name} at {w} × {h}");
            }
        }

        // The corners hug the screen's corners whatever its shape.
        Assert.Equal(Margin * ui.Canvas.ScaleFactor, hud[0].GetScreenRect().XMin, 2);
        // Screen y grows upwards, so the top edge is at h and the margin is taken off it.
        Assert.Equal(h - Margin * ui.Canvas.ScaleFactor, hud[0].GetScreenRect().YMax, 2);
        Assert.Equal(w - Margin * ui.Canvas.ScaleFactor, hud[1].GetScreenRect().XMax, 2);

        ui.Host.Click(UiScene.CentreOf(press));
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// No blend is set, and the canvas then follows the width. The scale of 1.7778 makes the
    /// 1000-unit panel about 1778 pixels high in a 1080-pixel window.
    /// </summary>
    [Fact]
    public void MatchedToWidthTheSameHudIsCutOffInALandscapeWindow()
    {
        using var ui = new UiScene(1920, 1080);
        var panel = Hud(ui)[^1].GetScreenRect();

        Assert.True(panel.YMin < 0f && panel.YMax > 1080f, $"the panel should spill over the screen, was {panel}");
    }

    [Fact]
    public void ChangingTheBlendOrTheScreenRescalesTheTreeAtOnce()
    {
        using var ui = new UiScene(1920, 1080);
        var panel = ui.Rect("panel", w: 900f, h: 1100f);
        var nested = ui.World.CreateRect("nested", ui.Root, new Vector2(200f, 200f)).Owner.AddComponent<Canvas>();
        nested.MatchWidthOrHeight = 1f;

        ui.Canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(1100f * 0.5625f, panel.GetScreenRect().Height, 2);
        // A canvas inside another must keep a scale of 1 whatever its own blend says, or its
        // content would be scaled twice.
        Assert.Equal(new Vector3(1f), nested.Node.LocalScale);

        ui.World.Screen.SetSize(960, 540);
        Assert.Equal(1100f * 0.28125f, panel.GetScreenRect().Height, 2);
        Assert.Equal(new Vector2(480f, 270f), panel.GetScreenRect().Center);
    }

    /// <summary>Two top corners, two bottom corners above a bottom bar, and a centred panel last.</summary>
    private static RectNode[] Hud(UiScene ui)
    {
        var topLeft = Anchored(ui, "score", new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(260f, 140f));
        var topRight = Anchored(ui, "pause", new Vector2(1f, 1f), new Vector2(-Margin, -Margin), new Vector2(260f, 140f));
        // The bar covers heights 40 to 240, so 280 leaves a gap of 40 above it. The box ends at
        // 440, just under the panel, which starts at (1920 - 1000) / 2 = 460 at reference height.
        // Changing one of these sizes can make nodes overlap.
        var bottomLeft = Anchored(ui, "bombs", new Vector2(0f, 0f), new Vector2(Margin, 280f), new Vector2(160f, 160f));
        var bottomRight = Anchored(ui, "coins", new Vector2(1f, 0f), new Vector2(-Margin, 280f), new Vector2(160f, 160f));

        var bar = ui.Rect("bar");
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the canvas width, so x is added to that width: 80 units less leaves a
        // margin on both sides. They meet vertically, so y is the height itself.
        bar.SizeDelta = new Vector2(-2f * Margin, 200f);
        bar.AnchoredPosition = new Vector2(0f, Margin);

        var panel = ui.Rect("panel", w: 900f, h: 1000f);
        return new[] { topLeft, topRight, bottomLeft, bottomRight, bar, panel };
    }

    /// <summary>A node pinned by its own corner to the same corner of the canvas.</summary>
    private static RectNode Anchored(UiScene ui, string name, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var node = ui.Rect(name, w: size.X, h: size.Y);
        node.SetAnchors(corner, corner);
        // With pivot and anchor at the same corner, the offset is the distance between the two
        // corners. It has to point inwards, so it is negative at the top and on the right.
        node.Pivot = corner;
        node.AnchoredPosition = offset;
        return node;
    }

    /// <summary>
    /// Rectangles that only touch, or overlap by less than a thousandth through rounding, do not
    /// count as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax - 1e-3f && b.XMin < a.XMax - 1e-3f && a.YMin < b.YMax - 1e-3f && b.YMin < a.YMax - 1e-3f;

    private static void AssertInside(Rect rect, int w, int h)
    {
        // A hundredth of a pixel absorbs float rounding, so a rectangle that fills the screen
        // exactly still passes.
        const float slack = 1e-2f;
        Assert.True(rect.XMin >= -slack && rect.YMin >= -slack && rect.XMax <= w + slack && rect.YMax <= h + slack, $"{rect} leaves the {w} × {h} screen");
    }
}
