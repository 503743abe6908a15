using Bombslide.Engine;

/// <summary>The colours and strengths one look is made of, each by name; <see cref="LevelLooks"/> turns them into visual settings.</summary>
public sealed record LevelLookDesign
{
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color SkyBottom { get; init; }

    /// <summary>What shadows darken the floor towards.</summary>
    public required Color Shadow { get; init; }

    public required Color Light { get; init; }
    public required float LightIntensity { get; init; }

    /// <summary>Fog, linear between <see cref="FogStart"/> and <see cref="FogEnd"/>; a look without it keeps the air clear.</summary>
    public required bool Fog { get; init; }
    public required Color FogColor { get; init; }
    public required float FogStart { get; init; }
    public required float FogEnd { get; init; }

    public required Color Water { get; init; }
    public required Color WaterStripes { get; init; }

    /// <summary>Light the water gives off by itself: black for water, a glow for lava.</summary>
    public Color WaterGlow { get; init; } = Color.Black;

    public required Color Floor { get; init; }
    public required Color FloorLines { get; init; }
    public required Color Wall { get; init; }
    public required Color Wood { get; init; }
    public required Color WoodSeams { get; init; }
    public required Color Metal { get; init; }
    public required Color Rivets { get; init; }
}
