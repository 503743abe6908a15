/*
 * Checks that wheel movement added between frames is summed and shown for exactly one step.
 */
using Bombslide.Engine.Hosting;

namespace Bombslide.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void WheelNotchesReportedBetweenFramesAddUpForOneFrameOnly()
    {
        using var host = new HeadlessHost();
        var input = host.World.Input;

        input.AddScroll(1f);
        input.AddScroll(0.5f);
        // NaN has to be ignored, since adding it would turn the whole sum of 1.5 into NaN.
        input.AddScroll(float.NaN);
        host.Step();
        Assert.Equal(1.5f, input.ScrollDelta);

        host.Step();
        Assert.Equal(0f, input.ScrollDelta);

        input.AddScroll(-2f);
        host.Step();
        Assert.Equal(-2f, input.ScrollDelta);
    }
}
