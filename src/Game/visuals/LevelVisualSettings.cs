using Bombslide.Engine;
using Bombslide.Engine.Rendering;

/// <summary>
/// One look a level can wear: sky, shadow tint, fog, the sun's colour and strength, the water and the material the
/// arena's objects share. What a look leaves unset (no sky, no water, no objects material) stays as the level
/// before left it.
/// </summary>
public sealed class LevelVisualSettings
{
    /// <summary>Shown as written: 107 on the scale where 1 is full, not 107 / 255.</summary>
    public static readonly Color DefaultShadowColor = new(107f, 122f, 160f, 1f);

    public string name = "Look";

    /// <summary>The sky; kept from the previous level when unset.</summary>
    public Material? skyboxMaterial;

    /// <summary>The colour shadows darken lit surfaces towards.</summary>
    public Color shadowColor = DefaultShadowColor;

    public Color lightColor = Color.White;

    public float lightIntensity = 1f;

    public bool enableFog;

    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Carried but not applied: the fog mode in force is the scene's own.</summary>
    public FogMode fogMode = FogMode.Linear;

    /// <summary>For the exponential modes.</summary>
    public float fogDensity = 0.01f;

    /// <summary>Where linear fog starts, in world units from the camera.</summary>
    public float fogStartDistance;

    /// <summary>Where linear fog is complete.</summary>
    public float fogEndDistance = 200f;

    /// <summary>The water surface's material; kept from the previous level when unset.</summary>
    public Material? waterMaterial;

    /// <summary>Broadcast to every receiver; nothing is broadcast when unset.</summary>
    public Material? objectsMaterial;

    public override string ToString() => name;
}
