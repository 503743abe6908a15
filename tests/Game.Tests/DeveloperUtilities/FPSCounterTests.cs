/*
 * Feeds frames of known length to the frame-rate counter and checks its whole-number reading and
 * its label. The reading comes from the clock's smoothed frame time, so each test first runs ten
 * equal frames to settle it.
 */
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class FPSCounterTests
{
    /// <summary>
    /// The rate is cut to a whole number, not rounded: 1 / 0.016 is 62.5 and reads 62, and 1 /
    /// 0.017 is about 58.8 and reads 58. A zero frame time is expected to read int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 62, "62 FPS")]
    [InlineData(0.017f, 58, "58 FPS")]
    [InlineData(0.015625f, 64, "64 FPS")]
    [InlineData(0.5f, 2, "2 FPS")]
    [InlineData(0f, int.MinValue, "-2147483648 FPS")]
    public void TheLabelShowsTheWholeFrameRateOfTheSmoothedFrameTimeEveryFrame(float frameTime, int reading, string text)
    {
        using var culture = new CultureScope();
        using var scene = new TestScene();
        var counter = scene.Create("FPS").AddComponent<FPSCounter>();
        counter.Validate();

        // Ten frames of one length fill the clock's smoothing window with it.
        scene.Step(10, frameTime);

        Assert.Equal(reading, counter.AverageFramerate);
        Assert.Equal(text, counter.GetComponent<Label>()!.Text);
        Assert.Equal(reading, FrameRate.Reading(frameTime));
    }

    [Fact]
    public void TheReadingFollowsTheFrameTimeFromOneFrameToTheNext()
    {
        using var scene = new TestScene();
        var counter = scene.Create("FPS").AddComponent<FPSCounter>();
        counter.Validate();
        scene.Step(10, 1f / 64f);
        Assert.Equal(64, counter.AverageFramerate);

        scene.Step(1, 1f / 32f);

        // The smoothed time moved to (9 / 64 + 2 / 64) / 10 s: 58.2 frames a second.
        Assert.Equal(58, counter.AverageFramerate);
    }
}
