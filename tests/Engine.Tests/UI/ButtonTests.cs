/*
 * Checks how a button handles clicks, listeners and the tint of its image. The tests build a small
 * UI scene, send presses and clicks at the button's centre through the host, and then read
 * listener results, button state and the image's tint. One test calls the click event directly,
 * since it concerns only the listener list.
 */
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The image is added before the button here, and the caller must dispose the scene. The colour
    /// is not white, so a tint written into it would show.
    /// </summary>
    private static (UiScene Ui, Button Button, Image Image) Make()
    {
        var ui = new UiScene();
        var image = ui.Image("Play", w: 300, h: 150);
        image.Color = new Color(0.2f, 0.6f, 1f, 1f);
        var button = image.Owner.AddComponent<Button>();
        return (ui, button, image);
    }

    [Fact]
    public void ClickRunsListenersInOrderAndARemovedOneNoLonger()
    {
        var (ui, button, _) = Make();
        // A deconstruction cannot be a using declaration, so this second variable disposes the
        // scene.
        using var _ui = ui;
        var calls = new List<string>();
        void First() => calls.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => calls.Add("second"));

        ui.Host.Click(UiScene.CentreOf(button));
        // The method is turned into a new delegate here, so removal has to match by equality, not
        // by reference.
        button.OnClick.RemoveListener(First);
        ui.Host.Click(UiScene.CentreOf(button));

        Assert.Equal(new[] { "first", "second", "second" }, calls);
    }

    [Fact]
    public void PressedTintShowsWhileHeldWithoutTouchingTheColour()
    {
        var (ui, button, image) = Make();
        using var _ui = ui;
        var colour = image.Color;

        ui.Press(UiScene.CentreOf(button));
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, image.Tint);
        Assert.Equal(colour, image.Color);

        ui.Release(UiScene.CentreOf(button));
        Assert.Equal(Color.White, image.Tint);
    }

    /// <summary>
    /// Either switch alone is enough to block the click, and the group sits on the root, above the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ButtonThatIsNotInteractableIsNotClicked(bool buttonOn, bool groupOn)
    {
        var (ui, button, image) = Make();
        using var _ui = ui;
        var group = ui.Root.Owner.AddComponent<CanvasGroup>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = buttonOn;
        group.Interactable = groupOn;

        ui.Host.Click(UiScene.CentreOf(button));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(button.DisabledTint, image.Tint);
    }

    [Fact]
    public void ListenerThatThrowsIsLoggedAndTheNextStillRuns()
    {
        var (ui, button, _) = Make();
        using var _ui = ui;
        var ran = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => ran = true);

        ui.Host.Click(UiScene.CentreOf(button));

        Assert.True(ran);
        Assert.Contains(ui.World.Log.Entries, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void ListenerMayRemoveItselfDuringTheClick()
    {
        var (ui, button, _) = Make();
        using var _ui = ui;
        var calls = 0;
        Action? once = null;
        once = () =>
        {
            calls++;
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => calls += 10);

        button.OnClick.Invoke();
        button.OnClick.Invoke();

        // The first call adds 1 + 10 and the second 10. If the removal made the loop skip the next
        // listener, the total would be 11.
        Assert.Equal(21, calls);
    }

    /// <summary>
    /// The button finds no image when it is added, so its target must be looked up later.
    /// </summary>
    [Fact]
    public void ImageAddedAfterTheButtonIsItsTarget()
    {
        using var ui = new UiScene();
        var rect = ui.Rect("Late", null, 300, 150);
        var button = rect.Owner.AddComponent<Button>();
        var image = rect.Owner.AddComponent<Image>();

        ui.Press(UiScene.CentreOf(button));

        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(button.PressedTint, image.Tint);
    }
}
