namespace Bombslide.Engine.Rendering;

/// <summary>Darkens the screen towards its edges.</summary>
public sealed class VignetteEffect : PostProcessEffect
{
    public const string DefaultName = "Vignette";

    public VignetteEffect(string name = DefaultName)
        : base(name)
    {
    }

    /// <summary>0 (none) to 1 (edges black).</summary>
    public float Intensity { get; set; } = 0.25f;

    /// <summary>0 (hard edge) to 1 (soft fall-off).</summary>
    public float Smoothness { get; set; } = 0.4f;

    public Color Color { get; set; } = Color.Black;
}
