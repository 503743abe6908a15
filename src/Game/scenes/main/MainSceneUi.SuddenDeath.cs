using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// The banner of a sudden death: a raised pill with a flame, in the HUD's style, over the top of the arena. It is
/// there only for moments, like the hints, so it has a canvas and a layout of its own rather than a place in the
/// HUD's, which keeps clear of the arena.
/// </summary>
public static partial class MainSceneUi
{
    /// <summary>Over the HUD (10), under the hints (12), the finger (15) and the end screens (20).</summary>
    public const int SuddenDeathSortOrder = 11;

    public static readonly Vector2 SuddenDeathSize = new(720f, 150f);
    public const float SuddenDeathFontSize = 76f;
    public const float SuddenDeathIconSize = 104f;
    public static readonly Color SuddenDeathInk = new(0.78f, 0.16f, 0.06f, 1f);

    /// <summary>A tall window: under the HUD's second row. A wide one: at the top, between the HUD's columns.</summary>
    public static readonly Vector2 SuddenDeathPosition = new(0f, -(SecondRowTop + PillHeight + HudGap));
    public static readonly Vector2 LandscapeSuddenDeathPosition = new(0f, -HudMargin);

    private static SuddenDeathBanner ComposeSuddenDeathBanner(World world, Node uiHolder)
    {
        var hud = CreateCanvas(world, "SuddenDeathCanvas", uiHolder, SuddenDeathSortOrder);
        var layout = hud.Owner.AddComponent<HudLayout>();
        layout.reference = hud;
        layout.landscapeScale = LandscapeHudScale;
        var holder = Rect(world, "SuddenDeathBanner", hud, TopCentre, SuddenDeathPosition, SuddenDeathSize);
        AddSlot(layout, holder, TopCentre, SuddenDeathPosition, TopCentre, LandscapeSuddenDeathPosition);

        // The banner pops from its middle, so its content is centred in the holder the layout places.
        var content = Rect(world, "SuddenDeathContent", holder, Centre, Vector2.Zero, SuddenDeathSize);
        content.Pivot = Centre;
        Raised(world, "SuddenDeathFace", content, PillSprite, PillColor, Centre, Vector2.Zero, SuddenDeathSize);
        var iconX = SuddenDeathSize.Y * 0.5f;
        var icon = Picture(world, "SuddenDeathIcon", content, FireSprite, FireIconColor, new Vector2(0f, 0.5f), new Vector2(iconX, 0f), new Vector2(SuddenDeathIconSize, SuddenDeathIconSize));
        ((RectNode)icon.Node).Pivot = Centre;
        var textLeft = SuddenDeathSize.Y;
        var text = Text(world, "SuddenDeathText", content, SuddenDeathBanner.AnnounceText, SuddenDeathFontSize, SuddenDeathInk,
            new Vector2(0f, 0.5f), new Vector2(textLeft, 0f), new Vector2(SuddenDeathSize.X - textLeft - HudMargin, SuddenDeathSize.Y));
        text.WordWrap = false;

        var banner = hud.Owner.AddComponent<SuddenDeathBanner>();
        banner.content = content.Owner;
        banner.text = text;
        layout.Validate();
        return banner;
    }
}
