/*
 * Holds one frame's effect switches and their values, which PostProcessor reads to decide whether
 * the scene needs the post shader and what to send it.
 */
using System.Numerics;

namespace Bombslide.Engine.Desktop.Post;

/// <summary>This frame's post-processing switches and values, read from the world's volume.</summary>
internal struct PostSettings
{
    public bool Bloom;
    public float BloomThreshold;
    public float BloomIntensity;
    public bool ColorAdjust;
    public float Exposure;
    public float Contrast;
    public float Saturation;
    public Vector3 ColorFilter;
    public bool Vignette;
    public float VignetteIntensity;
    public float VignetteSmoothness;

    public readonly bool Any => Bloom || ColorAdjust || Vignette;

    /// <summary>
    /// Needed because a default struct leaves every value at zero, exposure included; the values
    /// set here stay unused until their switch is turned on.
    /// </summary>
    public void Reset()
    {
        Bloom = ColorAdjust = Vignette = false;
        BloomThreshold = 0.75f;
        BloomIntensity = 1.2f;
        Exposure = 1f;
        Contrast = 1.08f;
        Saturation = 1.15f;
        ColorFilter = Vector3.One;
        VignetteIntensity = 0.35f;
        VignetteSmoothness = 0.5f;
    }
}
