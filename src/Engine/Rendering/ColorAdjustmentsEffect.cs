namespace Bombslide.Engine.Rendering;

/// <summary>Exposure, contrast and saturation of the final image; the defaults change nothing.</summary>
public sealed class ColorAdjustmentsEffect : PostProcessEffect
{
    public const string DefaultName = "ColorAdjustments";

    public ColorAdjustmentsEffect(string name = DefaultName)
        : base(name)
    {
    }

    /// <summary>In stops: +1 doubles the brightness, −1 halves it.</summary>
    public float Exposure { get; set; }

    /// <summary>−1 (flat grey) to 1 (doubled contrast); 0 leaves it.</summary>
    public float Contrast { get; set; }

    /// <summary>−1 (greyscale) to 1 (doubled saturation); 0 leaves it.</summary>
    public float Saturation { get; set; }
}
