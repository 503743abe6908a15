namespace Bombslide.Engine.Rendering;

/// <summary>A glow around the brightest parts of the image.</summary>
public sealed class BloomEffect : PostProcessEffect
{
    public const string DefaultName = "Bloom";

    public BloomEffect(string name = DefaultName)
        : base(name)
    {
    }

    /// <summary>Strength of the glow added; 0 for none.</summary>
    public float Intensity { get; set; } = 0.5f;

    /// <summary>Brightness (0 to 1, or above for colours beyond white) from which pixels glow.</summary>
    public float Threshold { get; set; } = 0.9f;
}
