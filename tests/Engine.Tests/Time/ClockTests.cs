/*
 * Checks the clock by feeding it raw frame lengths through Advance and reading back the scaled,
 * real and smoothed times.
 */
using Bombslide.Engine.Time;

namespace Bombslide.Engine.Tests.Time;

public class ClockTests
{
    [Fact]
    public void ScaledDeltaIsClampedAndScaledWhileRealTimeIsNot()
    {
        var clock = new Clock();
        clock.Advance(0.5f);
        // The 0.5 s frame is capped at 0.1 s for scaled time, while real time keeps the full
        // length.
        Assert.Equal(0.1f, clock.DeltaTime);
        Assert.Equal(0.5f, clock.UnscaledDeltaTime);

        clock.TimeScale = 0f;
        clock.Advance(0.02f);
        Assert.Equal(0f, clock.DeltaTime);
        // Scaled time is 0.1 + 0 because the second frame ran at scale 0; real time is 0.5 + 0.02.
        Assert.Equal(0.1, clock.Time, 6);
        Assert.Equal(0.52, clock.UnscaledTime, 6);
        Assert.Equal(2, clock.FrameCount);
    }

    [Fact]
    public void SmoothedDeltaFollowsTheLastTenFrames()
    {
        var clock = new Clock();
        for (var i = 0; i < 20; i++)
        {
            clock.Advance(0.1f);
        }

        // Ten short frames push the 0.1 s frames out of the average, leaving exactly 0.02.
        for (var i = 0; i < 10; i++)
        {
            clock.Advance(0.02f);
        }

        Assert.Equal(0.02f, clock.SmoothDeltaTime, 4);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void NonsenseDeltasAndScalesCountAsZero(float value)
    {
        var clock = new Clock { TimeScale = value };
        clock.Advance(value);
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal(0f, clock.UnscaledDeltaTime);
    }
}
