/*
 * Pins down how floats become ints and when two vectors count as the same. Both conversions give
 * int.MinValue for infinity, so callers get a fixed result instead of an exception.
 */
using System.Numerics;

namespace Bombslide.Engine.Tests;

public sealed class NumbersTests
{
    /// <summary>
    /// Floats near 2^31 are coarse: 2147483520 is the last one that fits, and -2147483904 is the
    /// first below int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(0.5f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(2147483520f, 2147483520)] // the largest float below 2^31 still fits
    [InlineData(-2147483648f, int.MinValue)]
    [InlineData(2147483648f, int.MinValue)] // 2^31 does not
    [InlineData(-2147483904f, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    [InlineData(float.MaxValue, int.MinValue)]
    public void TruncationDropsTheFractionAndGivesTheLowestIntForWhatDoesNotFit(float value, int expected) =>
        Assert.Equal(expected, Numbers.TruncateToInt(value));

    /// <summary>
    /// Float division by zero doesn't throw: 1 / 0 is positive infinity, which then truncates to
    /// the lowest int.
    /// </summary>
    [Fact]
    public void AFrameRateReadFromAZeroFrameTimeIsTheLowestInt()
    {
        var frameTime = 0f;

        Assert.Equal(-2147483648, Numbers.TruncateToInt(1f / frameTime));
    }

    /// <summary>
    /// Exact halves go to the even neighbour, so 1.5 and 2.5 both give 2, while 2.5001 is past the
    /// half and gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(2.5001f, 3)]
    [InlineData(-0.49f, 0)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    public void RoundingTakesTheNearestIntegerAndAnExactHalfToTheEvenOne(float value, int expected) =>
        Assert.Equal(expected, Numbers.RoundToInt(value));

    /// <summary>
    /// The comparison uses the squared length of the difference, with its cutoff between the two
    /// squares noted below.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(9e-6f, true)] // squared: 8.1e-11
    [InlineData(1.1e-5f, false)] // squared: 1.21e-10
    [InlineData(1f, false)]
    public void VectorsAreTheSameWhenTheirDifferenceIsTiny(float offset, bool same)
    {
        var a = new Vector3(3f, 0f, -2f);

        Assert.Equal(same, Numbers.SameVector(a, a + new Vector3(offset, 0f, 0f)));
        Assert.Equal(same, Numbers.SameVector(new Vector2(1f, 1f), new Vector2(1f, 1f + offset)));
    }
}
