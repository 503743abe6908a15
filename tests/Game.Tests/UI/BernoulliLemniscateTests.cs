/*
 * Checks a generated lemniscate against its geometry: the number of points, the starting tip, the
 * box around the curve and its pass through the centre.
 */
using System.Numerics;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class BernoulliLemniscateTests
{
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(10f, -5f, 100f)]
    public void OneTurnIsSixtyThreePointsFromTheRightTipThroughTheCentre(float x, float y, float focus)
    {
        var centre = new Vector2(x, y);
        // The half width is the focus times the square root of two: about 141.4 for a focus of
        // 100, so the second case starts near (151.4, -5).
        var a = focus * MathF.Sqrt(2f);

        var points = BernoulliLemniscate.GeneratePoint(centre, focus);

        Assert.Equal(63, points.Length);
        Assert.Equal(centre + new Vector2(a, 0f), points[0]);
        var nearest = float.MaxValue;
        foreach (var p in points)
        {
            Assert.InRange(p.X - x, -a - 1e-3f, a + 1e-3f);
            Assert.InRange(p.Y - y, -a / 2f, a / 2f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, centre));
        }

        // Both lobes are drawn: the path crosses the middle on its way from one to the other.
        Assert.True(nearest < 0.05f * a, $"the nearest point is {nearest} from the centre");
    }
}
