/*
 * Runs the test scene's content in a headless host and checks its layout, clicks, resizing and
 * number keys. Each test gets its host from Start, finds components by type in the world and reads
 * their screen rectangles, so no real window is opened. Input goes through the host, and results
 * are read from the components, the log and the render settings. Expected positions are derived
 * from the constants of TestSceneContent, so moving the button there moves the expectations with
 * it.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.TestScene;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Input;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.UI;

namespace Bombslide.Desktop.Tests.TestScene;

/// <summary>The window's test scene, run headless: what it shows and how it answers.</summary>
public class TestSceneTests
{
    /// <summary>
    /// The caller owns the host and must dispose it. The screen size is set before the content is
    /// installed, and two frames have run by the time a test sees the scene.
    /// </summary>
    private static HeadlessHost Start(int width = 540, int height = 960)
    {
        var host = new HeadlessHost();
        host.World.Screen.SetSize(width, height);
        new TestSceneContent().Install(host.World);
        host.Step(2);
        return host;
    }

    [Fact]
    public void ClickingTheButtonTogglesItsColourAndSaysSo()
    {
        using var host = Start();
        var button = host.World.FindFirstOfType<Button>()!;
        var image = button.Owner.GetComponent<Image>()!;
        var centre = ((RectNode)button.Node).GetScreenRect().Center;

        host.Click(centre);
        Assert.Equal(TestSceneContent.ClickedColor, image.Color);
        host.Click(centre);
        Assert.Equal(TestSceneContent.ButtonColor, image.Color);

        // Only messages exactly equal to the click line are counted, so other log entries don't
        // disturb the total of two.
        var clicks = 0;
        foreach (var e in host.Log.Entries)
        {
            clicks += e.Message == TestSceneContent.ClickLogLine ? 1 : 0;
        }

        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    [InlineData(600, 1400)]
    [InlineData(960, 540)]
    public void TheButtonSitsWhereTheWindowTestClicksForEveryWindowSize(int width, int height)
    {
        using var host = Start(width, height);
        var rect = ((RectNode)host.World.FindFirstOfType<Button>()!.Node).GetScreenRect();

        // The canvas scales the reference layout about the window's centre.
        var scale = Canvas.ScaleFactorFor(host.World.Screen, TestSceneContent.CanvasMatchWidthOrHeight);
        // The offset is measured from the window's centre and grows with the canvas scale: at 1080
        // × 1920 the centre is (540, 960), and ButtonOffset times the scale is added to it.
        var expected = new Vector2(width / 2f, height / 2f) + TestSceneContent.ButtonOffset * scale;
        Assert.Equal(expected.X, rect.Center.X, 2);
        Assert.Equal(expected.Y, rect.Center.Y, 2);
        Assert.Equal(TestSceneContent.ButtonSize.X * scale, rect.Width, 2);
        Assert.Equal(TestSceneContent.ButtonSize.Y * scale, rect.Height, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void TheWholeUiStaysInsidePortraitAndLandscapeWindows(int width, int height)
    {
        using var host = Start(width, height);
        var images = new List<Image>();
        host.World.FindAllOfType(images);

        // An empty list would let the loop below pass without checking a single rectangle.
        Assert.NotEmpty(images);
        foreach (var image in images)
        {
            // Edges may touch the window's border: in a 540 wide window an image whose XMax is 540
            // still passes.
            var rect = ((RectNode)image.Node).GetScreenRect();
            Assert.True(
                rect.XMin >= 0f && rect.YMin >= 0f && rect.XMax <= width && rect.YMax <= height,
                $"{image.Owner.Name} at {rect} leaves the {width} × {height} window");
        }
    }

    [Fact]
    public void AResizedWindowMovesTheButtonWithIt()
    {
        using var host = Start();
        var button = (RectNode)host.World.FindFirstOfType<Button>()!.Node;

        host.World.Screen.SetSize(1080, 1920);
        host.Step();

        // The offset is added unscaled because the canvas scale is 1 at 1080 × 1920.
        Assert.Equal(540f, button.GetScreenRect().Center.X, 2);
        Assert.Equal(960f + TestSceneContent.ButtonOffset.Y, button.GetScreenRect().Center.Y, 2);
    }

    [Fact]
    public void NumberKeysSwitchTheWindowsFeatures()
    {
        using var host = Start();
        var world = host.World;
        var renderer = world.RenderPipeline.Renderer;

        host.PressKey(Key.D1);
        host.PressKey(Key.D2);
        host.PressKey(Key.D3);
        host.PressKey(Key.D4);
        host.PressKey(Key.D5);
        host.Step();

        Assert.False(renderer.IsActive(RenderPipelineSettings.OutlinesFeature));
        Assert.False(renderer.IsActive(RenderPipelineSettings.ShadowsFeature));
        Assert.Null(PostProcessVolume.Current(world));
        Assert.Equal(0.5f, world.RenderPipeline.RenderScale);
        Assert.False(world.RenderSettings.Fog);

        // Pressing the same two keys again brings back the post-processing volume and the full
        // render scale, so they toggle instead of only switching off.
        host.PressKey(Key.D3);
        host.PressKey(Key.D4);
        host.Step();
        Assert.NotNull(PostProcessVolume.Current(world));
        Assert.Equal(1f, world.RenderPipeline.RenderScale);
    }
}
