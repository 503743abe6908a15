/*
 * Checks how CameraConstantWidth fits a camera designed for a portrait screen to other screen
 * shapes. Its static functions are tested with worked numbers first; then a real camera is stepped
 * through three screen sizes and compared with those same functions. The weight widthOrHeight runs
 * from 0, which keeps the designed width in view, to 1, which keeps the designed height.
 */
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Visuals;

public class CameraConstantWidthTests
{
    private const float DesignAspect = 1080f / 1920f;

    /// <summary>
    /// Keeping the width needs 10 * 0.5625 / 0.5 = 11.25, keeping the height leaves 10, and a
    /// weight of 0.5 gives their mean, 10.625. Weights outside 0 to 1 act like the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 11.25f)]
    [InlineData(1f, 10f)]
    [InlineData(0.5f, 10.625f)]
    [InlineData(-2f, 11.25f)]
    [InlineData(3f, 10f)]
    public void AnOrthographicSizeOfTenDesignedForPortraitOnAHalfWideScreen(float widthOrHeight, float size)
    {
        Assert.Equal(size, CameraConstantWidth.FitOrthographicSize(10f, DesignAspect, 0.5f, widthOrHeight), 4);
    }

    [Fact]
    public void ASixtyDegreeViewDesignedForPortraitShowsThirtySixAcrossAndWidensOnANarrowerScreen()
    {
        // Passing the inverse aspect turns the vertical angle into the horizontal one: 2 *
        // atan(tan(30°) * 0.5625) is about 36 degrees.
        var across = CameraConstantWidth.CalcVerticalFov(60f, 1f / DesignAspect);

        Assert.Equal(36.0f, across, 1);
        // Back to vertical on the half-wide screen: 2 * atan(tan(18°) / 0.5) is about 66 degrees.
        Assert.Equal(66.0f, CameraConstantWidth.FitVerticalFov(60f, across, 0.5f, 0f), 1);
        Assert.Equal(60f, CameraConstantWidth.FitVerticalFov(60f, across, 0.5f, 1f), 4);
        Assert.Equal(66.0f, CameraConstantWidth.FitVerticalFov(60f, across, 0.5f, -1f), 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void OnTheDesignShapeTheCameraStaysAsDesigned(float widthOrHeight)
    {
        var across = CameraConstantWidth.CalcVerticalFov(50f, 1f / DesignAspect);

        Assert.Equal(50f, CameraConstantWidth.FitVerticalFov(50f, across, DesignAspect, widthOrHeight), 3);
        Assert.Equal(7f, CameraConstantWidth.FitOrthographicSize(7f, DesignAspect, DesignAspect, widthOrHeight), 5);
    }

    /// <summary>
    /// On the camera itself, through the frames: design values are taken on its first frame, and every frame
    /// after fits the camera to the screen's shape of the moment, a resize included.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1080, 1920, 540, 960, 540, 1080)]
    [InlineData(true, 0f, 1080, 1920, 960, 540, 1000, 1000)]
    [InlineData(true, 0.5f, 540, 960, 1920, 1080, 400, 1000)]
    [InlineData(false, 1f, 720, 1280, 1280, 720, 300, 900)]
    public void TheFitFollowsTheScreenFromFrameToFrame(bool orthographic, float widthOrHeight, int w0, int h0, int w1, int h1, int w2, int h2)
    {
        using var scene = new TestScene(options: new WorldOptions { ScreenWidth = w0, ScreenHeight = h0 });
        var obj = scene.Create("Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 10f;
        camera.FieldOfView = 50f;
        var fit = obj.AddComponent<CameraConstantWidth>();
        fit.widthOrHeight = widthOrHeight;
        // The component finds the camera on its own object as it is added, so the camera has to be
        // there first.
        Assert.Same(camera, fit.cam);

        foreach (var (w, h) in new[] { (w0, h0), (w1, h1), (w2, h2) })
        {
            scene.World.Screen.SetSize(w, h);
            scene.Step();
            var aspect = (float)w / h;
            if (orthographic)
            {
                // The expected size starts from the designed 10 on each pass; a fit built on the
                // previous frame's result would drift away from it.
                Assert.Equal(CameraConstantWidth.FitOrthographicSize(10f, DesignAspect, aspect, widthOrHeight), camera.OrthographicSize, 4);
            }
            else
            {
                Assert.Equal(CameraConstantWidth.FitVerticalFov(50f, fit.horizontalFov, aspect, widthOrHeight), camera.FieldOfView, 3);
            }

            Assert.Equal(orthographic, camera.Orthographic);
        }

        // The design values must come through the resizes unchanged, since later fits start from
        // them.
        Assert.Equal((10f, DesignAspect, 50f), (fit.initialSize, fit.targetAspect, fit.initialFov));
        Assert.Equal(CameraConstantWidth.CalcVerticalFov(50f, 1f / DesignAspect), fit.horizontalFov, 4);
    }
}
