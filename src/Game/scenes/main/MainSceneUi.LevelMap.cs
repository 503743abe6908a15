/*
 * Builds the level map's object tree once and hands its pieces to a LevelMapUI component, which
 * ComposeLevelMap returns. The entry button goes on the HUD, while the card goes on a canvas of
 * its own that starts with its content inactive. Sizes, colours and sprites are kept as fields
 * here and copied onto the component, so the look is tuned here. Positions on the card are
 * measured from its centre, with y growing upwards.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The level map: a round button beside the HUD's restart button opens a card of level tiles, four across and eight
/// down, over the pause card's place and under the settings card.
/// </summary>
public static partial class MainSceneUi
{
    /// <summary>Over the pause card (28), under the settings card (30).</summary>
    public const int LevelMapSortOrder = 29;

    public const string LevelMapTitle = "Levels";
    /// <summary>
    /// Four columns by eight rows make up to 32 tiles on a page; the two page buttons are there for
    /// the levels beyond that.
    /// </summary>
    public const int LevelMapColumns = 4;
    public const int LevelMapRows = 8;

    public static readonly Vector2 LevelMapCardSize = new(900f, 1560f);
    public static readonly Vector2 LevelMapTitlePosition = new(0f, 680f);
    /// <summary>
    /// With a height of 1320 the grid runs from y 620 down to -700, between the title centred at
    /// 680 and the page line, whose top edge is at -705. A change to one of these three means
    /// checking the other two.
    /// </summary>
    public static readonly Vector2 LevelMapGridPosition = new(0f, -40f);
    public static readonly Vector2 LevelMapGridSize = new(840f, 1320f);
    public static readonly Vector2 LevelMapPagePosition = new(0f, -735f);
    public static readonly Vector2 LevelMapPageSize = new(400f, 60f);
    public const float LevelMapPageFontSize = 40f;
    public const string PreviousPageCaption = "<";
    public const string NextPageCaption = ">";
    public const float PageTurnFontSize = 72f;
    public static readonly Vector2 PageTurnSize = new(160f, 120f);
    /// <summary>
    /// Measured from the middle of the page line to the middle of each button. A button 160 wide at
    /// 300 starts at 220, which leaves 20 clear of the page text ending at 200.
    /// </summary>
    public const float PageTurnOffset = 300f;
    public const float LevelMapTileGap = 16f;
    public const float LevelMapRingWidth = 8f;
    public const float LevelMapNumberFontSize = 56f;
    public const float LevelMapNameFontSize = 28f;
    public const float LevelMapTimeFontSize = 32f;
    public const float LevelMapSwatchSize = 48f;
    public const float LevelMapSwatchBorder = 10f;
    public const float LevelMapTileCornerRadius = 22f;

    public static readonly Color LevelMapTileColor = new(0.94f, 0.95f, 0.98f, 1f);
    public static readonly Color LevelMapCurrentColor = new(1f, 0.9f, 0.55f, 1f);

    public static readonly Sprite MapSprite = GameIcons.Sprite("Map", "map");
    public static readonly Sprite LevelMapTileSprite = Sprite.Rounded("LevelMapTile", LevelMapTileCornerRadius);

    /// <summary>In the tall layout left of the restart button; in a wide one, under it.</summary>
    private static readonly Vector2 LevelMapEntryPortrait = new(-(HudMargin + RoundButtonSize + HudGap), -SecondRowTop);
    /// <summary>
    /// Both offsets count from the top right corner, so negative x goes left and negative y goes
    /// down.
    /// </summary>
    private static readonly Vector2 LevelMapEntryLandscape = new(-HudMargin, -(SecondRowTop + RoundButtonSize + HudGap));

    private static LevelMapUI ComposeLevelMap(World world, UiFrame ui, RectNode hud)
    {
        // The entry hangs on the HUD and not on the map's canvas, so it stays visible while the
        // map's content is inactive.
        var entry = RoundButton(world, hud, "LevelMapButton", MapSprite, InkColor);
        AddSlot(ui.Layout, entry.Node, TopRight, LevelMapEntryPortrait, TopRight, LevelMapEntryLandscape);

        var root = CreateCanvas(world, "LevelMapCanvas", ui.Holder.Node, LevelMapSortOrder);
        var content = Fill(world, "LevelMapContent", root);

        // The backdrop takes every press, so nothing below reacts while the map shows.
        content.Owner.AddComponent<Image>().Color = BackdropColor;
        // The stage is the frame the layout resizes. Its slot is written out in full because
        // AddSlot takes no sizes, and this one needs a different height in a wide window.
        var stage = Rect(world, "LevelMapStage", content, Centre, Vector2.Zero, LevelMapCardSize);
        ui.Layout.slots.Add(new HudSlot
        {
            node = stage,
            portraitAnchor = Centre,
            landscapeAnchor = Centre,
            portraitSize = LevelMapCardSize,
            landscapeSize = new Vector2(LevelMapCardSize.X, MainSceneSettings.LandscapeStageHeight),
        });

        // A wide window gives the card less height than it has; it shrinks evenly to fit.
        var fit = Rect(world, "LevelMapFit", stage, Centre, Vector2.Zero, LevelMapCardSize);
        // Everything on the card is a child of this node, so positions are written for the full
        // 900 by 1560 card in both layouts and the scaling happens here.
        fit.Owner.AddComponent<FitInParent>().naturalSize = LevelMapCardSize;
        Raised(world, "LevelMapCard", fit, CardSprite, CardColor, Centre, Vector2.Zero, LevelMapCardSize);
        Text(world, "LevelMapTitle", fit, LevelMapTitle, MainSceneSettings.TitleFontSize, InkColor, Centre, LevelMapTitlePosition, MainSceneSettings.TitleSize);
        var grid = Rect(world, "LevelMapGrid", fit, Centre, LevelMapGridPosition, LevelMapGridSize);
        // Starts empty, as the text depends on the page shown; the map component gets the
        // reference below.
        var page = Text(world, "LevelMapPage", fit, "", LevelMapPageFontSize, MutedInkColor, Centre, LevelMapPagePosition, LevelMapPageSize);
        var previous = TextButton(world, "PreviousLevelPage", fit, PreviousPageCaption, PageTurnFontSize, InkColor, Centre, LevelMapPagePosition - new Vector2(PageTurnOffset, 0f), PageTurnSize);
        var next = TextButton(world, "NextLevelPage", fit, NextPageCaption, PageTurnFontSize, InkColor, Centre, LevelMapPagePosition + new Vector2(PageTurnOffset, 0f), PageTurnSize);
        // RoundButton takes no position, so the next line sets it. The offset is the settings
        // card's, so a change there moves this button too.
        var close = RoundButton(world, fit, "CloseLevelMapButton", MainSceneSettings.CloseSprite, InkColor);
        ((RectNode)close.Node).AnchoredPosition = MainSceneSettings.ClosePosition;

        // The component sits on the canvas root, above the content that is switched off below, so
        // it stays on an active object while the map is closed.
        var map = root.Owner.AddComponent<LevelMapUI>();
        map.card = content.Owner;
        map.openButton = entry;
        map.closeButton = close;
        map.grid = grid;
        map.pageText = page;
        map.previousPageButton = previous;
        map.nextPageButton = next;
        map.tileSprite = LevelMapTileSprite;
        map.tileColor = LevelMapTileColor;
        map.currentColor = LevelMapCurrentColor;
        // Read here and not in a static field of this part, because the order in which the parts
        // of a partial class set their statics is not fixed.
        map.ringColor = OfferColor;
        map.inkColor = InkColor;
        map.mutedColor = MutedInkColor;
        map.columns = LevelMapColumns;
        map.rows = LevelMapRows;
        map.gap = LevelMapTileGap;
        map.ringWidth = LevelMapRingWidth;
        map.numberFontSize = LevelMapNumberFontSize;
        map.nameFontSize = LevelMapNameFontSize;
        map.timeFontSize = LevelMapTimeFontSize;
        map.swatchSize = LevelMapSwatchSize;
        map.swatchBorder = LevelMapSwatchBorder;

        // Closed until its button is pressed.
        content.Owner.SetActive(false);
        return map;
    }
}
