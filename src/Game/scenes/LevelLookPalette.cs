/*
 * Holds the colours of one look as a record, with the champions' colours beside it. For picks the
 * palette of a look and builds it anew on each call, from 24-bit colour numbers that Hex splits
 * into channels. Player and Bots are static, outside any one palette, so the look does not affect
 * them.
 */
using Bombslide.Engine;

/// <summary>The colours of one look: sky, fog, light, water and the arena's materials.</summary>
public sealed record LevelLookPalette(
    Color SkyTop,
    Color SkyHorizon,
    Color SkyBottom,
    Color Fog,
    Color Light,
    float LightIntensity,
    Color Water,
    Color Floor,
    Color FloorLines,
    Color Wall,
    Color Wood,
    Color WoodSeams,
    Color Metal,
    Color Rivets)
{
    /// <summary>The player always wears the same colour, whatever the look.</summary>
    public static readonly Color Player = new(0.16f, 0.55f, 0.98f, 1f);

    /// <summary>Each bot its own colour, in the order they stand in the grid.</summary>
    public static readonly Color[] Bots =
    {
        new(0.95f, 0.26f, 0.28f, 1f),
        new(1f, 0.68f, 0.12f, 1f),
        new(0.66f, 0.35f, 0.94f, 1f),
    };

    /// <summary>
    /// The arguments go by position and nearly all are Colors, so two swapped ones still compile:
    /// keep to the order of the record's parameters. The last arm takes Meadow and any value
    /// without an arm of its own, so the switch does not throw.
    /// </summary>
    public static LevelLookPalette For(LevelLook look) => look switch
    {
        LevelLook.Sunset => new LevelLookPalette(
            Hex(0x3B4D8F), Hex(0xF29A76), Hex(0xFFD9A8), Hex(0xF2B58E), Hex(0xFFD7B0), 1.05f, Hex(0x4B7FB5),
            Hex(0xF5E6D3), Hex(0xE3CDB4), Hex(0x9A6A7E), Hex(0xD9934E), Hex(0x9C5E2C), Hex(0x8D96A8), Hex(0x5D6577)),
        LevelLook.Frost => new LevelLookPalette(
            Hex(0x6FA8DC), Hex(0xCFE6F7), Hex(0xF4FAFF), Hex(0xDDEBF5), Hex(0xEAF4FF), 1f, Hex(0x5FA3C9),
            Hex(0xF3F8FC), Hex(0xDCE7F0), Hex(0x7C93B3), Hex(0xC79A6B), Hex(0x8E6540), Hex(0xA3B1C2), Hex(0x6D7A8C)),
        LevelLook.Desert => new LevelLookPalette(
            Hex(0x4F9BE0), Hex(0xBFE1F5), Hex(0xF7EBD0), Hex(0xEADCC0), Hex(0xFFF1D6), 1.1f, Hex(0x3FA7B8),
            Hex(0xF6E7C4), Hex(0xE6D3A7), Hex(0x7D5B45), Hex(0xDB9A55), Hex(0x9E6A33), Hex(0x9AA0A8), Hex(0x6A7078)),
        _ => new LevelLookPalette(
            Hex(0x4C95E6), Hex(0xB8DDF7), Hex(0xE8F5FF), Hex(0xCFE7F5), Hex(0xFFFFFF), 1f, Hex(0x3E9BD6),
            Hex(0xF2F5EC), Hex(0xDDE4D3), Hex(0x6F8A73), Hex(0xD79B5B), Hex(0x9A6233), Hex(0x9EA8B5), Hex(0x66707D)),
    };

    /// <summary>
    /// Each cast keeps the lowest 8 bits: 0xF29A76 gives 0xF2, 0x9A and 0x76, or 242, 154 and 118.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
