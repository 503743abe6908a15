/*
 * Checks the black screen cover's loading label and its immediate states on a fader wired by hand
 * in a TestScene. The label's text follows from the game time that has passed, so a test steps the
 * scene first and then calls LoadingText itself.
 */
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.SceneFaders;

namespace Bombslide.Game.Tests.SceneFaders;

public class LoadingTextTests
{
    // Binary fractions keep the game time exact: 64 frames are exactly 4 seconds.
    private const float Dt = 0.0625f;

    /// <summary>
    /// The caller owns the returned scene and must dispose it.
    /// </summary>
    private static (TestScene Scene, FaderBlackScreenAnimation Fader) Setup(float dotsSpeed)
    {
        var scene = new TestScene();
        var obj = scene.Create("Cover");
        var fader = obj.AddComponent<FaderBlackScreenAnimation>();
        fader.fadeImage = obj.AddComponent<Image>();
        fader.loadingTextCanvas = scene.Create("Group").AddComponent<CanvasGroup>();
        fader.loadingText = scene.Create("Label").AddComponent<Label>();
        fader.dotsSpeed = dotsSpeed;
        return (scene, fader);
    }

    /// <summary>
    /// Dots are the whole part of time × speed, wrapped at four. At speed 1, 47 frames are 2.9375 s
    /// and give two dots, and 64 frames are 4 s and give none; at 0.9975 the same 64 reach 3.99 and
    /// keep three. At speed 2, 40 frames give 5, which wraps to one.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, "Loading")]
    [InlineData(1f, 16, "Loading.")]
    [InlineData(1f, 47, "Loading..")]
    [InlineData(1f, 48, "Loading...")]
    [InlineData(1f, 63, "Loading...")]
    [InlineData(0.9975f, 64, "Loading...")]
    [InlineData(1f, 64, "Loading")]
    [InlineData(2f, 40, "Loading.")]
    [InlineData(0f, 40, "Loading")]
    public void TheLabelCyclesThroughNoneToThreeDots(float dotsSpeed, int frames, string expected)
    {
        var (scene, fader) = Setup(dotsSpeed);
        using var _ = scene;
        scene.Step(frames, Dt);
        fader.LoadingText();
        Assert.Equal(expected, fader.loadingText.Text);
    }

    [Fact]
    public void ImmediateStatesSetTheAlphasAndOnlyShowingReactivates()
    {
        var (scene, fader) = Setup(1f);
        using var _ = scene;
        // Four different channel values show that only the alpha is changed.
        fader.fadeImage.Color = new Bombslide.Engine.Color(0.2f, 0.3f, 0.4f, 0.5f);
        fader.HideImmediately();
        Assert.Equal((0f, 0f), (fader.fadeImage.Color.A, fader.loadingTextCanvas.Alpha));
        Assert.True(fader.Owner.ActiveSelf);

        // Switched off by hand, since hiding leaves the object active.
        fader.Owner.SetActive(false);
        fader.ShowImmediately();
        Assert.True(fader.Owner.ActiveSelf);
        Assert.Equal(new Bombslide.Engine.Color(0.2f, 0.3f, 0.4f, 1f), fader.fadeImage.Color);
        Assert.Equal(1f, fader.loadingTextCanvas.Alpha);
    }
}
