/*
 * Checks the numbers and switches that shape the final picture: fog strength by distance, the
 * pipeline's scale and named features, and post-processing volumes with their profiles. Fog is
 * computed on a bare settings object, while pipeline and volume come from the headless world in
 * _scene, made anew for each test.
 */
using Bombslide.Engine.Rendering;

namespace Bombslide.Engine.Tests.Rendering;

public sealed class RenderSettingsTests : IDisposable
{
    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Linear fog is (distance - start) / (end - start) held between 0 and 1, so 30 gives 10 / 20 =
    /// 0.5. With density times distance = 0.5, the exponential mode gives 1 - e^-0.5 = 0.3935 and
    /// the squared one 1 - e^-0.25 = 0.2212.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 30f, 0.5f)]
    [InlineData(FogMode.Linear, 80f, 1f)]
    [InlineData(FogMode.Exponential, 50f, 0.3934693f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.2211992f)]
    public void FogThickensWithDistanceInEachMode(FogMode mode, float distance, float expected)
    {
        var settings = new RenderSettings { Fog = true, FogMode = mode, FogStart = 20f, FogEnd = 40f, FogDensity = 0.01f };

        Assert.Equal(expected, settings.FogFactor(distance), 4);
        settings.Fog = false;
        Assert.Equal(0f, settings.FogFactor(distance));
    }

    [Fact]
    public void ThePipelineStartsWithNamedFeaturesAndClampsItsScale()
    {
        var pipeline = _scene.World.RenderPipeline;
        Assert.Equal(1f, pipeline.RenderScale);
        Assert.Equal(new[] { "Outlines", "Shadows" }, pipeline.Renderer.Features.ConvertAll(f => f.Name));
        Assert.True(pipeline.Renderer.IsActive(RenderPipelineSettings.ShadowsFeature));

        // Find hands out the live feature, so the change shows up when IsActive is asked by name.
        pipeline.Renderer.Find("Shadows")!.IsActive = false;
        Assert.False(pipeline.Renderer.IsActive("Shadows"));
        Assert.Null(pipeline.Renderer.Find("Missing"));

        // Values outside 0.1 to 2 are pulled to the nearer limit instead of being rejected.
        pipeline.RenderScale = 0.01f;
        Assert.Equal(0.1f, pipeline.RenderScale);
        pipeline.RenderScale = 5f;
        Assert.Equal(2f, pipeline.RenderScale);
        pipeline.RenderScale = 0.75f;
        Assert.Equal(0.75f, pipeline.RenderScale);
    }

    [Fact]
    public void AVolumeAppliesWhileEnabledAndAClonedProfileIsIndependent()
    {
        var volume = _scene.Add<PostProcessVolume>("volume");
        Assert.Equal(new[] { "Vignette", "ColorAdjustments", "Bloom" }, volume.Profile.Effects.ConvertAll(e => e.Name));
        Assert.Same(volume, PostProcessVolume.Current(_scene.World));

        volume.Enabled = false;
        Assert.Null(PostProcessVolume.Current(_scene.World));

        // The clone must copy the effects themselves, not just the list, or the two changes below
        // would show in the volume's own profile.
        var copy = volume.Profile.Clone();
        copy.Get<BloomEffect>()!.Intensity = 3f;
        copy.Effects[0].IsActive = false;
        Assert.Equal(0.5f, volume.Profile.Get<BloomEffect>()!.Intensity);
        Assert.True(volume.Profile.Effects[0].IsActive);
    }
}
