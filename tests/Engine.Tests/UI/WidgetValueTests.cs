/*
 * Checks the values that UI widgets keep and report: clamped fractions, the visible part of a
 * filled image, and slider values with their notifications. Plain images and groups are tested on
 * their own, while sliders are built inside a UiScene. The drag test goes the whole way from
 * pointer events through the slider to its listeners and its handle.
 */
using System.Numerics;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class WidgetValueTests
{
    /// <summary>
    /// NaN needs its own case because comparisons with it are false, so a plain pair of limit
    /// checks would let it through; both properties must turn it into 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountAndGroupAlphaAreClamped(float given, float kept)
    {
        var image = new Image { FillAmount = given };
        var group = new CanvasGroup { Alpha = given };

        Assert.Equal(kept, image.FillAmount);
        Assert.Equal(kept, group.Alpha);
    }

    /// <summary>
    /// A quarter of the 200 by 100 rect is 50 wide or 25 high. From the right it starts at 200 - 50
    /// = 150, and from the top at 100 - 25 = 75, since y grows upwards here.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 150f, 0f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 200f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 75f, 200f, 25f)]
    public void FilledImageShowsItsFractionFromTheOrigin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = new Image { Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = 0.25f };

        var part = image.GetFilledRect(new Rect(0, 0, 200, 100));

        RectNodeTests.AssertRect(new Rect(x, y, w, h), part);
    }

    [Fact]
    public void SimpleImageIgnoresItsFill()
    {
        // Type is left at its default, so the fill amount of 0.1 must not shrink the rect.
        var image = new Image { FillAmount = 0.1f };

        Assert.Equal(new Rect(0, 0, 200, 100), image.GetFilledRect(new Rect(0, 0, 200, 100)));
    }

    /// <summary>
    /// With whole numbers, 7.4 goes down to 7 and 7.5 up to 8, while 12 is held at the maximum of
    /// 10. Without them, 4.25 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 7.4f, 7f)]
    [InlineData(0f, 10f, true, 7.5f, 8f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(1f, 10f, false, -3f, 1f)]
    [InlineData(1f, 10f, false, 4.25f, 4.25f)]
    public void SliderValueIsClampedAndRounded(float min, float max, bool whole, float given, float kept)
    {
        using var ui = new UiScene();
        var slider = ui.Image("Slider", w: 600, h: 60).Owner.AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = whole;

        // Set after the limits and the rounding mode, so the setter itself has to apply them.
        slider.Value = given;

        Assert.Equal(kept, slider.Value);
    }

    [Fact]
    public void DraggingTheSliderSetsTheValueAndTellsListeners()
    {
        using var ui = new UiScene();
        var slider = ui.Image("Slider", w: 1000, h: 60).Owner.AddComponent<Slider>();
        var area = ui.World.CreateStretched("Area", slider.Node);
        var handle = ui.World.CreateRect("Handle", area, new Vector2(40, 40));
        slider.HandleRect = handle;
        slider.Min = 1;
        slider.Max = 10;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        // Added after the limits are set, so the list holds only the changes caused by the drag.
        slider.OnValueChanged.AddListener(heard.Add);

        // The slider spans x 40..1040 on a 1080-wide screen.
        ui.Press(new Vector2(40, 960));
        // Four ninths of the way along a range of 1 to 10 is 1 + 9 * 4 / 9 = 5.
        ui.MoveTo(new Vector2(40 + 1000 * 4f / 9f, 960));
        // Far beyond the right end, so the value must stop at 10.
        ui.MoveTo(new Vector2(2000, 960));
        ui.Release(new Vector2(2000, 960));

        // The press at the left end gives 1, which is not heard because the value does not change,
        // and the release adds nothing either.
        Assert.Equal(new[] { 5f, 10f }, heard);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1040f, handle.Position.X, 2);
    }

    [Fact]
    public void SliderAtItsValueDoesNotNotifyAgain()
    {
        using var ui = new UiScene();
        var slider = ui.Image("Slider").Owner.AddComponent<Slider>();
        var heard = 0;
        slider.OnValueChanged.AddListener(_ => heard++);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        // Changes the value silently, so the count stays at the one notification from the first
        // assignment.
        slider.SetValueWithoutNotify(0.7f);

        Assert.Equal(1, heard);
        Assert.Equal(0.7f, slider.Value);
    }
}
