namespace Bombslide.Engine.Rendering;

/// <summary>
/// A sky drawn as a vertical gradient: <see cref="TopColor"/> overhead, <see cref="HorizonColor"/> at the
/// horizon, <see cref="BottomColor"/> below. Its main colour is the horizon's, so a plain material used
/// as a sky and this one agree on what "the sky colour" is.
/// </summary>
public sealed class SkyboxMaterial : Material
{
    public SkyboxMaterial(string name = "Skybox")
        : base(name, new Color(0.75f, 0.86f, 0.96f, 1f))
    {
    }

    public Color TopColor { get; set; } = new(0.33f, 0.58f, 0.92f, 1f);

    public Color HorizonColor
    {
        get => Color;
        set => Color = value;
    }

    public Color BottomColor { get; set; } = new(0.80f, 0.88f, 0.95f, 1f);

    /// <summary>How sharply the colours change near the horizon (1 is an even blend).</summary>
    public float Exponent { get; set; } = 1f;
}
