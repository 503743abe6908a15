/*
 * Turns a look's name into the settings a level wears. Control enters at Create, which picks one
 * of the static designs through DesignOf, copies its colours and strengths into new
 * LevelVisualSettings and builds the sky, water and atlas materials from them. The designs are
 * shared and can't be changed once built, while the materials are new on each call, so altering
 * one level's materials leaves the design and other levels' materials as they were. Gloss, sky
 * exponent and surface patterns are set here for all looks alike; a design decides only colours,
 * light and fog.
 */
using Bombslide.Engine;
using Bombslide.Engine.Rendering;

/// <summary>
/// The game's looks, as visual settings. The arena's walls, boxes and floor share one atlas material per look,
/// each showing its own region of it; the water gets a material of its own.
/// </summary>
public static class LevelLooks
{
    /// <summary>
    /// Region names are the link between the atlas and its wearers: LookReceiver.Wear writes such a
    /// name to a renderer's AtlasRegion, and it has to match a region set in ObjectsMaterial. Use
    /// these constants on both sides rather than literals.
    /// </summary>
    public const string WallRegion = "Wall";
    public const string WoodenBoxRegion = "WoodenBox";
    public const string MetalBoxRegion = "MetalBox";
    public const string FloorRegion = "Floor";

    /// <summary>
    /// Applied by Create to the water of every look, lava included, so a change here shows in all
    /// of them.
    /// </summary>
    public const float WaterGloss = 0.8f;
    public const float MetalGloss = 0.6f;

    /// <summary>The sky's gradient bends towards the horizon this sharply.</summary>
    public const float SkyExponent = 1f;

    /// <summary>The far water fades into the sky; the arena itself stays clear.</summary>
    public const float DistantFogStart = 35f;
    /// <summary>
    /// Fog grows evenly between the two distances: with 35 and 140 it is half complete at 87.5
    /// units from the camera. Night, Lava and Winter close in sooner with ends of their own.
    /// </summary>
    public const float DistantFogEnd = 140f;

    /// <summary>
    /// Also the look DesignOf falls back on. Shadow is given as fractions where 1 is full, the
    /// other colours as 0xRRGGBB. WaterGlow is the one value a design may leave out, and it is then
    /// black; leaving out any other doesn't compile.
    /// </summary>
    public static readonly LevelLookDesign Meadow = new()
    {
        SkyTop = Hex(0x4C95E6), SkyHorizon = Hex(0xB8DDF7), SkyBottom = Hex(0xE8F5FF),
        Shadow = new Color(0.42f, 0.48f, 0.63f, 1f), Light = Hex(0xFFFFFF), LightIntensity = 1f,
        Fog = true, FogColor = Hex(0xCFE7F5), FogStart = DistantFogStart, FogEnd = DistantFogEnd,
        Water = Hex(0x3E9BD6), WaterStripes = Hex(0x6BB6E4),
        Floor = Hex(0xF2F5EC), FloorLines = Hex(0xDDE4D3), Wall = Hex(0x6F8A73),
        Wood = Hex(0xD79B5B), WoodSeams = Hex(0x9A6233), Metal = Hex(0x9EA8B5), Rivets = Hex(0x66707D),
    };

    /// <summary>
    /// The fog colour stays close to the horizon's (0xF2B58E beside 0xF29A76), so distant water
    /// melts into the sky without a visible edge; change the two together.
    /// </summary>
    public static readonly LevelLookDesign Sunset = new()
    {
        SkyTop = Hex(0x3B4D8F), SkyHorizon = Hex(0xF29A76), SkyBottom = Hex(0xFFD9A8),
        Shadow = new Color(0.5f, 0.38f, 0.55f, 1f), Light = Hex(0xFFD7B0), LightIntensity = 1.05f,
        Fog = true, FogColor = Hex(0xF2B58E), FogStart = DistantFogStart, FogEnd = DistantFogEnd,
        Water = Hex(0x4B7FB5), WaterStripes = Hex(0x8397BE),
        Floor = Hex(0xF5E6D3), FloorLines = Hex(0xE3CDB4), Wall = Hex(0x9A6A7E),
        Wood = Hex(0xD9934E), WoodSeams = Hex(0x9C5E2C), Metal = Hex(0x8D96A8), Rivets = Hex(0x5D6577),
    };

    /// <summary>
    /// The light is slightly blue, with red at 234 of 255 and blue at full, and the shadows lean
    /// the same way.
    /// </summary>
    public static readonly LevelLookDesign Frost = new()
    {
        SkyTop = Hex(0x6FA8DC), SkyHorizon = Hex(0xCFE6F7), SkyBottom = Hex(0xF4FAFF),
        Shadow = new Color(0.45f, 0.55f, 0.72f, 1f), Light = Hex(0xEAF4FF), LightIntensity = 1f,
        Fog = true, FogColor = Hex(0xDDEBF5), FogStart = DistantFogStart, FogEnd = DistantFogEnd,
        Water = Hex(0x5FA3C9), WaterStripes = Hex(0x91C0DB),
        Floor = Hex(0xF3F8FC), FloorLines = Hex(0xDCE7F0), Wall = Hex(0x748BAC),
        Wood = Hex(0xC79A6B), WoodSeams = Hex(0x8E6540), Metal = Hex(0xA3B1C2), Rivets = Hex(0x6D7A8C),
    };

    /// <summary>Clear desert air: no fog at all.</summary>
    public static readonly LevelLookDesign Desert = new()
    {
        SkyTop = Hex(0x4F9BE0), SkyHorizon = Hex(0xBFE1F5), SkyBottom = Hex(0xF7EBD0),
        Shadow = new Color(0.55f, 0.45f, 0.38f, 1f), Light = Hex(0xFFF1D6), LightIntensity = 1.1f,
        Fog = false, FogColor = Hex(0xEADCC0), FogStart = DistantFogStart, FogEnd = DistantFogEnd,
        Water = Hex(0x3FA7B8), WaterStripes = Hex(0x7CC3CE),
        Floor = Hex(0xF6E7C4), FloorLines = Hex(0xE6D3A7), Wall = Hex(0x7D5B45),
        Wood = Hex(0xDB9A55), WoodSeams = Hex(0x9E6A33), Metal = Hex(0x9AA0A8), Rivets = Hex(0x6A7078),
    };

    /// <summary>Moonlight over dark water, the distance lost in a blue mist; a dark ground between pale moonlit walls.</summary>
    public static readonly LevelLookDesign Night = new()
    {
        SkyTop = Hex(0x0B1030), SkyHorizon = Hex(0x2A3566), SkyBottom = Hex(0x141A3A),
        Shadow = new Color(0.12f, 0.14f, 0.3f, 1f), Light = Hex(0xC4CEFF), LightIntensity = 0.95f,
        Fog = true, FogColor = Hex(0x1E2850), FogStart = DistantFogStart, FogEnd = 100f,
        Water = Hex(0x17285A), WaterStripes = Hex(0x2D4580),
        Floor = Hex(0x1A2140), FloorLines = Hex(0x283157), Wall = Hex(0x6A7AA6),
        Wood = Hex(0xA57A55), WoodSeams = Hex(0x6B4A30), Metal = Hex(0x7D88A6), Rivets = Hex(0x4A5470),
    };

    /// <summary>A dark basalt island walled with ash-grey stone, in glowing lava under a smoky red sky.</summary>
    public static readonly LevelLookDesign Lava = new()
    {
        SkyTop = Hex(0x2A0E0C), SkyHorizon = Hex(0xC4502A), SkyBottom = Hex(0x5A1A10),
        Shadow = new Color(0.3f, 0.12f, 0.12f, 1f), Light = Hex(0xFFC49A), LightIntensity = 1f,
        Fog = true, FogColor = Hex(0x6A2A1C), FogStart = 30f, FogEnd = 110f,
        Water = Hex(0xF25A12), WaterStripes = Hex(0xFFB22E), WaterGlow = new Color(0.75f, 0.22f, 0.02f, 1f),
        Floor = Hex(0x221D1D), FloorLines = Hex(0x312A29), Wall = Hex(0x7A6E6A),
        Wood = Hex(0xB06A3A), WoodSeams = Hex(0x6E3A1C), Metal = Hex(0x7A7C86), Rivets = Hex(0x4A4C56),
    };

    /// <summary>An overcast snowy day: white ground, dark pines for walls, a pale haze.</summary>
    public static readonly LevelLookDesign Winter = new()
    {
        SkyTop = Hex(0x9AA8BC), SkyHorizon = Hex(0xDCE2EA), SkyBottom = Hex(0xF2F4F7),
        Shadow = new Color(0.55f, 0.6f, 0.7f, 1f), Light = Hex(0xE6ECFF), LightIntensity = 0.85f,
        Fog = true, FogColor = Hex(0xDDE3EB), FogStart = 24f, FogEnd = 90f,
        Water = Hex(0x3F6478), WaterStripes = Hex(0x7C98A8),
        Floor = Hex(0xFAFBFD), FloorLines = Hex(0xE1E7EF), Wall = Hex(0x2F5A4E),
        Wood = Hex(0xB5835A), WoodSeams = Hex(0x7A5234), Metal = Hex(0x98A2B0), Rivets = Hex(0x5E6878),
    };

    /// <summary>
    /// A look added to the enum needs an arm here too: without one it gets Meadow's colours and no
    /// error.
    /// </summary>
    public static LevelLookDesign DesignOf(LevelLook look) => look switch
    {
        LevelLook.Sunset => Sunset,
        LevelLook.Frost => Frost,
        LevelLook.Desert => Desert,
        LevelLook.Night => Night,
        LevelLook.Lava => Lava,
        LevelLook.Winter => Winter,
        _ => Meadow,
    };

    /// <summary>Fresh visual settings of a look, with materials of their own.</summary>
    public static LevelVisualSettings Create(LevelLook look)
    {
        var d = DesignOf(look);
        // Taken from the requested look, not from the design, so a value without an arm of its own
        // keeps its own name over Meadow's colours.
        var name = look.ToString();
        // Sky, water and objects materials are all filled in, since one left null would keep the
        // previous level's. The fog density keeps its default because linear fog works from the
        // start and end distances alone.
        return new LevelVisualSettings
        {
            name = name,
            skyboxMaterial = new SkyboxMaterial { Name = name + " Sky", TopColor = d.SkyTop, HorizonColor = d.SkyHorizon, BottomColor = d.SkyBottom, Exponent = SkyExponent },
            shadowColor = d.Shadow,
            lightColor = d.Light,
            lightIntensity = d.LightIntensity,
            enableFog = d.Fog,
            fogColor = d.FogColor,
            fogMode = FogMode.Linear,
            fogStartDistance = d.FogStart,
            fogEndDistance = d.FogEnd,
            waterMaterial = new Material(name + " Water", d.Water)
            {
                Pattern = MaterialPattern.Stripes,
                SecondaryColor = d.WaterStripes,
                Glossiness = WaterGloss,
                Emission = d.WaterGlow,
            },
            objectsMaterial = ObjectsMaterial(name, d),
        };
    }

    private static AtlasMaterial ObjectsMaterial(string name, LevelLookDesign d)
    {
        // The atlas's own colour is the wall's, the same as its wall region.
        var atlas = new AtlasMaterial(name + " Objects") { Color = d.Wall };
        // Walls get no pattern and so no second colour; the other three regions each pair a
        // pattern with one.
        atlas.SetRegion(WallRegion, new Material(name + " Wall", d.Wall));
        atlas.SetRegion(WoodenBoxRegion, new Material(name + " Wood", d.Wood) { Pattern = MaterialPattern.Planks, SecondaryColor = d.WoodSeams });
        atlas.SetRegion(MetalBoxRegion, new Material(name + " Metal", d.Metal) { Pattern = MaterialPattern.Rivets, SecondaryColor = d.Rivets, Glossiness = MetalGloss });
        atlas.SetRegion(FloorRegion, new Material(name + " Floor", d.Floor) { Pattern = MaterialPattern.Cells, SecondaryColor = d.FloorLines });
        return atlas;
    }

    /// <summary>
    /// Each cast to byte keeps the lowest eight bits of the shifted value: 0x4C95E6 gives 0x4C
    /// (76), 0x95 (149) and 0xE6 (230). Bits above the lowest 24 are dropped, so an alpha can't be
    /// passed this way.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
