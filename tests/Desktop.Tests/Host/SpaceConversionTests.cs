using System.Numerics;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Desktop.Scene3D;

namespace Bombslide.Desktop.Tests.Host;

public class SpaceConversionTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 960f)]
    [InlineData(100f, 960f, 100f, 0f)]
    [InlineData(270f, 760f, 270f, 200f)]
    public void WindowPointsBecomeBottomLeftScreenPoints(float wx, float wy, float ex, float ey)
    {
        Assert.Equal(new Vector2(ex, ey), ScreenSpace.FromWindow(new Vector2(wx, wy), 960f));
        Assert.Equal(new Vector2(wx, wy), ScreenSpace.ToWindow(new Vector2(ex, ey), 960f));
    }

    [Fact]
    public void HighDpiMouseIsScaledToRenderPixelsBeforeTheFlip()
    {
        // A 540 × 960 window drawn at 1080 × 1920: the mouse at the window's middle is the render's middle.
        var p = ScreenSpace.MouseToEngine(new Vector2(270f, 240f), new Vector2(540f, 960f), new Vector2(1080f, 1920f));

        Assert.Equal(new Vector2(540f, 1920f - 480f), p);
    }

    [Fact]
    public void RectanglesFlipAboutTheirOwnHeight()
    {
        // A 100-high rectangle whose bottom is 50 px above the bottom edge of a 960-high screen.
        var r = ScreenSpace.RectToWindow(10f, 50f, 200f, 100f, 960f);

        Assert.Equal((10f, 810f, 200f, 100f), r);
    }

    /// <summary>
    /// Raylib's camera is right-handed; System.Numerics' look-at matrix is too. Through the mirror, a point
    /// to the engine's +X of a camera looking along +Z must land on the right half of the screen.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void EnginePlusXShowsOnTheRight(float x, bool right)
    {
        var eye = Handedness.ToRaylib(new Vector3(0f, 12f, -8f));
        var target = Handedness.ToRaylib(Vector3.Zero);
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(1f, 0.5625f, 0.1f, 100f);

        var clip = Vector4.Transform(new Vector4(Handedness.ToRaylib(new Vector3(x, 0f, 0f)), 1f), view * projection);

        Assert.Equal(right, clip.X / clip.W > 0f);
    }

    [Fact]
    public void TheMirrorIsItsOwnInverse()
    {
        var p = new Vector3(1.5f, -2f, 3f);

        Assert.Equal(new Vector3(-1.5f, -2f, 3f), Handedness.ToRaylib(p));
        Assert.Equal(p, Handedness.FromRaylib(Handedness.ToRaylib(p)));
    }
}
