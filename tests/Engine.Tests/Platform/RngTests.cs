/*
 * Checks the random number generator through its integer and float ranges, its unit draws and its
 * points in a circle. Each test makes its own generator from a fixed seed, so nothing is shared
 * and the statistical bounds see the same draws at each run. A change to the generator's algorithm
 * can therefore move a test across its bounds, though it can't make one fail now and then.
 */
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

public sealed class RngTests
{
    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 100), b.Range(0, 100));
            Assert.Equal(a.Range(-1f, 1f), b.Range(-1f, 1f));
        }

        // By now a has made 200 draws. None of them may show after reseeding: its next draw must
        // equal the first one of a new generator with seed 7.
        a.Reseed(7);
        var c = new Rng(7);
        Assert.Equal(c.Range(0, 1000), a.Range(0, 1000));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    public void IntegerRangesExcludeTheTopAndReachEveryValue(int min, int max)
    {
        var rng = new Rng(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = rng.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // For 0 and 3 the set must hold exactly 0, 1 and 2, which is 3 - 0 values.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void AnEmptyIntegerRangeGivesItsMinimum()
    {
        var rng = new Rng(1);
        Assert.Equal(4, rng.Range(4, 4));
        Assert.Equal(4, rng.Range(4, 2));
    }

    [Fact]
    public void FloatRangesIncludeBothEnds()
    {
        var rng = new Rng(3);
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < 200_000; i++)
        {
            var v = rng.Range(2f, 2.5f);
            Assert.InRange(v, 2f, 2.5f);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }

        Assert.True(min < 2.01f && max > 2.49f);
        Assert.Equal(7f, rng.Range(7f, 7f));
    }

    [Fact]
    public void FloatDrawsHitTheExactEndsSometimes()
    {
        var rng = new Rng(5);
        bool zero = false, one = false;
        // Hitting an exact end is rare, hence the high limit; the loop stops once both have been
        // seen.
        for (var i = 0; i < 100_000_000 && !(zero && one); i++)
        {
            var v = rng.Value;
            zero |= v == 0f;
            one |= v == 1f;
        }

        Assert.True(zero && one);
    }

    [Fact]
    public void PointsInsideTheUnitCircleCoverIt()
    {
        var rng = new Rng(9);
        var quadrants = new int[4];
        for (var i = 0; i < 4000; i++)
        {
            var p = rng.InsideUnitCircle();
            Assert.True(p.LengthSquared() <= 1f + 1e-6f);
            // A negative X adds 1 and a negative Y adds 2, so (-0.5, -0.5) counts in slot 3. An
            // even spread puts about 1000 of the 4000 points in each.
            quadrants[(p.X >= 0 ? 0 : 1) + (p.Y >= 0 ? 0 : 2)]++;
        }

        Assert.All(quadrants, q => Assert.InRange(q, 800, 1200));
    }
}
