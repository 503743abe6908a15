/*
 * Checks the geometry behind partly filled images and aligned text: points on a rim, the number of
 * segments for a sweep, and the corner at which a text starts. Angles are in degrees, with 0 to
 * the right and 90 at the top, while screen Y grows downwards.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.UI;
using Bombslide.Engine.UI;

namespace Bombslide.Desktop.Tests.UI;

public class FillGeometryTests
{
    private static readonly Vector2 Centre = new(100f, 100f);

    /// <summary>
    /// With radius 50 about (100, 100), 90 degrees gives Y = 100 - 50 = 50: the sine is subtracted
    /// because smaller Y is higher.
    /// </summary>
    [Theory]
    [InlineData(0f, 150f, 100f)]
    [InlineData(90f, 100f, 50f)]
    [InlineData(180f, 50f, 100f)]
    [InlineData(270f, 100f, 150f)]
    public void RimPointsTurnCounterClockwiseOnScreen(float degrees, float x, float y)
    {
        var p = FillGeometry.RimPoint(Centre, 50f, degrees);

        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Fact]
    public void AClockwiseFillFromTheTopGoesRightFirst()
    {
        // The engine's sweep for "from the top, clockwise, a quarter" is start 90, sweep -90.
        var quarter = FillGeometry.RimPoint(Centre, 50f, 90f - 45f);

        Assert.True(quarter.X > Centre.X, "a clockwise fill from the top starts towards the right");
        Assert.True(quarter.Y < Centre.Y, "and stays in the upper half for its first quarter");
    }

    /// <summary>
    /// One segment covers 7.5 degrees whatever the sweep's sign, so -90 gives 90 / 7.5 = 12; an
    /// empty sweep still gets one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(7.5f, 1)]
    [InlineData(-90f, 12)]
    [InlineData(360f, 48)]
    public void RimSegments(float sweep, int expected) => Assert.Equal(expected, FillGeometry.RimSegments(sweep));

    [Theory]
    [InlineData(Alignment.TopLeft, 10f, 20f)]
    [InlineData(Alignment.Center, 60f, 45f)]
    [InlineData(Alignment.BottomRight, 110f, 70f)]
    [InlineData(Alignment.Left, 10f, 45f)]
    [InlineData(Alignment.Top, 60f, 20f)]
    public void TextIsPlacedInsideItsRectangle(Alignment alignment, float x, float y)
    {
        // A 200 × 100 rectangle at (10, 20) holding a 100 × 50 text.
        Assert.Equal(new Vector2(x, y), FillGeometry.AlignText(alignment, 10f, 20f, 200f, 100f, 100f, 50f));
    }
}
