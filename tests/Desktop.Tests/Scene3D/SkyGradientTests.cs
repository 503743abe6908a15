/*
 * Checks the two steps of the sky gradient: a screen height and a camera direction become an
 * elevation in degrees, and that elevation becomes a blend of three colours.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Scene3D;

namespace Bombslide.Desktop.Tests.Scene3D;

public class SkyGradientTests
{
    private static readonly Color Top = Color.Blue;
    private static readonly Color Horizon = Color.White;
    private static readonly Color Bottom = Color.Black;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 30f)]
    [InlineData(-1f, -30f)]
    public void ALevelCameraSeesTheHorizonAtTheMiddleOfTheScreen(float ndcY, float elevation)
    {
        Assert.Equal(elevation, SkyGradient.Elevation(ndcY, Vector3.UnitZ, 60f, orthographic: false), 3);
    }

    [Fact]
    public void ACameraLookingDownSeesOnlyBelowTheHorizon()
    {
        var down = Vector3.Normalize(new Vector3(0f, -1f, 1f));

        // The view is centred 45 degrees down and reaches 30 degrees up from there, so even the
        // top edge looks at -15.
        Assert.True(SkyGradient.Elevation(1f, down, 60f, orthographic: false) < 0f);
        // Orthographic rays are parallel, so the screen height adds nothing to the camera's -45.
        Assert.Equal(-45f, SkyGradient.Elevation(0.5f, down, 60f, orthographic: true), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(45f)]
    public void ColoursBlendFromTheHorizonOutwards(float elevation)
    {
        var c = SkyGradient.ColorAt(elevation, Top, Horizon, Bottom);
        // 45 is halfway from the horizon to 90, hence the even mix.
        var expected = elevation switch
        {
            0f => Horizon,
            90f => Top,
            -90f => Bottom,
            _ => Color.Lerp(Horizon, Top, 0.5f),
        };

        Assert.Equal(expected, c);
    }
}
