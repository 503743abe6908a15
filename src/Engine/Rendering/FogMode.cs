namespace Bombslide.Engine.Rendering;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    /// <summary>From none at <see cref="RenderSettings.FogStart"/> to full at <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear,

    /// <summary>1 − e^(−density × distance).</summary>
    Exponential,

    /// <summary>1 − e^(−(density × distance)²).</summary>
    ExponentialSquared,
}
