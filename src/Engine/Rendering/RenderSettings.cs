namespace Bombslide.Engine.Rendering;

/// <summary>
/// The world's render settings: sky, ambient light, fog and the colour of subtractive shadows.
/// Colours are kept exactly as given, channels above 1 included.
/// </summary>
public sealed class RenderSettings
{
    private float _fogDensity = 0.01f;

    /// <summary>The sky: a <see cref="SkyboxMaterial"/> gradient, any material's main colour, or null to clear to the camera's background.</summary>
    public Material? Skybox { get; set; }

    /// <summary>The colour shadows darken lit surfaces towards.</summary>
    public Color SubtractiveShadowColor { get; set; } = new(0.42f, 0.478f, 0.627f, 1f);

    /// <summary>Light every surface gets from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.45f, 0.48f, 0.55f, 1f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>For the exponential modes; never negative.</summary>
    public float FogDensity
    {
        get => _fogDensity;
        set => _fogDensity = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Distance from the camera where linear fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance from the camera where linear fog is complete.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>How much fog (0 to 1) covers a point at a distance from the camera, in the current mode.</summary>
    public float FogFactor(float distance)
    {
        if (!Fog)
        {
            return 0f;
        }

        var amount = FogMode switch
        {
            FogMode.Linear => FogEnd <= FogStart ? (distance >= FogEnd ? 1f : 0f) : (distance - FogStart) / (FogEnd - FogStart),
            FogMode.Exponential => 1f - MathF.Exp(-_fogDensity * distance),
            _ => 1f - MathF.Exp(-(_fogDensity * distance) * (_fogDensity * distance)),
        };
        return Math.Clamp(amount, 0f, 1f);
    }
}
