using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;

/// <summary>
/// Places kept in the HUD's layout for what the settings and the progress row put there: the settings gear in
/// the corner opposite the coins, and the band under the top row where the row of level markers shows between
/// levels.
/// </summary>
public static partial class MainSceneUi
{
    public const string SettingsCornerName = "SettingsCorner";
    public const string ProgressBandName = "ProgressBand";

    public static readonly Vector2 ProgressBandSize = new(1000f, 120f);

    /// <summary>In a wide window the band closes the left column, as wide as the column's pills allow.</summary>
    public static readonly Vector2 ProgressBandColumnSize = new(LevelPillWidth + 60f, PillHeight);
    public const float ProgressBandColumnTop = HudMargin + 4f * (PillHeight + HudGap);

    /// <summary>The band's top in the tall layout: under the second row.</summary>
    public const float ProgressBandTop = SecondRowTop + PillHeight + HudGap;

    private static HudPlaces ComposeReservedPlaces(World world, RectNode hud, HudLayout layout)
    {
        var corner = Rect(world, SettingsCornerName, hud, TopRight, Vector2.Zero, new Vector2(RoundButtonSize, RoundButtonSize));
        AddSlot(layout, corner, TopRight, new Vector2(-HudMargin, -HudMargin), TopRight, new Vector2(-HudMargin, -HudMargin));

        var band = Rect(world, ProgressBandName, hud, TopCentre, Vector2.Zero, ProgressBandSize);
        AddSlot(layout, band, TopCentre, new Vector2(0f, -ProgressBandTop), TopLeft, new Vector2(HudMargin, -ProgressBandColumnTop));
        var slot = layout.slots[^1];
        slot.portraitSize = ProgressBandSize;
        slot.landscapeSize = ProgressBandColumnSize;
        return new HudPlaces(corner, band);
    }
}
