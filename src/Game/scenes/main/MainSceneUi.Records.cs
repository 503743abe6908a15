using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The records card: a chart button on the settings card, beside the bomb's key, opens a
/// card over it with the player's best time per level as bars, each level's par as a dark mark, the level numbers
/// under them and a line of totals. Its canvas lies over the settings card's, so closing it returns there.
/// </summary>
public static partial class MainSceneUi
{
    /// <summary>Over the settings card (30) it is opened from, under the cover.</summary>
    public const int RecordsSortOrder = 32;

    public const string RecordsTitle = "Records";
    public const string RecordsLegend = "Bars: your best time · dark line: par";

    public static readonly Vector2 RecordsCardSize = new(880f, 1100f);
    public static readonly Vector2 RecordsTitlePosition = new(0f, 440f);
    public static readonly Vector2 RecordsChartPosition = new(0f, 20f);
    public static readonly Vector2 RecordsChartSize = new(740f, 560f);
    public static readonly Vector2 RecordsSummaryPosition = new(0f, -390f);
    public static readonly Vector2 RecordsSummarySize = new(780f, 90f);
    public static readonly Vector2 RecordsLegendPosition = new(0f, -470f);
    public static readonly Vector2 RecordsLegendSize = new(780f, 70f);
    public const float RecordsSummaryFontSize = 46f;
    public const float RecordsLegendFontSize = 38f;

    /// <summary>
    /// On the settings card, left of the bomb's key in the row it has alone, in line with the left column's edge (the
    /// card's top-left corner is the developer tools' hidden spot).
    /// </summary>
    public static readonly Vector2 RecordsEntryPosition = new(
        -(MainSceneSettings.KeyColumnOffset + MainSceneSettings.KeyButtonSize.X * 0.5f) + RoundButtonSize * 0.5f,
        MainSceneSettings.KeyRowsTop - 2f * MainSceneSettings.KeyRowStep);

    public const float RecordsNumberFontSize = 40f;
    public const float RecordsNumberHeight = 56f;
    public const float RecordsParMarkHeight = 10f;
    public const float RecordsStubHeight = 16f;
    public const float RecordsBarGap = 8f;
    public const float RecordsWidestBar = 90f;
    public const int RecordsMostNumbers = 12;
    public const float RecordsBarCornerRadius = 14f;

    public static readonly Color RecordsUnwonColor = new(0.8f, 0.82f, 0.88f, 1f);
    public static readonly Color RecordsChartBackColor = new(0.95f, 0.96f, 0.98f, 1f);

    public static readonly Sprite ChartSprite = GameIcons.Sprite("Chart", "chart");
    public static readonly Sprite RecordsBarSprite = Sprite.Rounded("RecordsBar", RecordsBarCornerRadius);

    public static RecordsCardUI ComposeRecords(World world, UiFrame ui, SettingsPanelUI settings)
    {
        var entry = RoundButton(world, settings.settingsHolder.Node, "RecordsButton", ChartSprite, InkColor);
        Place((RectNode)entry.Node, Centre, RecordsEntryPosition, new Vector2(RoundButtonSize, RoundButtonSize));

        var root = CreateCanvas(world, "RecordsCanvas", ui.Holder.Node, RecordsSortOrder);
        var content = Fill(world, "RecordsContent", root);

        // The backdrop takes every press, so nothing on the settings card below reacts while the records show.
        content.Owner.AddComponent<Image>().Color = BackdropColor;
        var stage = Rect(world, "RecordsStage", content, Centre, Vector2.Zero, RecordsCardSize);
        AddSlot(ui.Layout, stage, Centre, Vector2.Zero, Centre, Vector2.Zero);
        Raised(world, "RecordsCard", stage, CardSprite, CardColor, Centre, Vector2.Zero, RecordsCardSize);
        Text(world, "RecordsTitle", stage, RecordsTitle, TitleFontSize, InkColor, Centre, RecordsTitlePosition, TitleSize);
        Picture(world, "RecordsChartBack", stage, ButtonSprite, RecordsChartBackColor, Centre, RecordsChartPosition, RecordsChartSize + new Vector2(2f * RecordsBarGap, 2f * RecordsBarGap));
        var chart = Rect(world, "RecordsChart", stage, Centre, RecordsChartPosition, RecordsChartSize);
        var summary = Text(world, "RecordsSummary", stage, "", RecordsSummaryFontSize, InkColor, Centre, RecordsSummaryPosition, RecordsSummarySize);
        Text(world, "RecordsLegend", stage, RecordsLegend, RecordsLegendFontSize, MutedInkColor, Centre, RecordsLegendPosition, RecordsLegendSize);
        var close = RoundButton(world, stage, "CloseRecordsButton", MainSceneSettings.CloseSprite, InkColor);
        ((RectNode)close.Node).AnchoredPosition = MainSceneSettings.ClosePosition;

        var records = root.Owner.AddComponent<RecordsCardUI>();
        records.card = content.Owner;
        records.openButton = entry;
        records.closeButton = close;
        records.chart = chart;
        records.summary = summary;
        records.barSprite = RecordsBarSprite;
        // The bars wear the win colour and the par marks the ink: read here, since another part's statics may not be set
        // yet while this part's are.
        records.barColor = WinColor;
        records.unwonColor = RecordsUnwonColor;
        records.parColor = InkColor;
        records.numberColor = MutedInkColor;
        records.numberFontSize = RecordsNumberFontSize;
        records.numberHeight = RecordsNumberHeight;
        records.parMarkHeight = RecordsParMarkHeight;
        records.stubHeight = RecordsStubHeight;
        records.barGap = RecordsBarGap;
        records.widestBar = RecordsWidestBar;
        records.mostNumbers = RecordsMostNumbers;

        // Closed until its button is pressed.
        content.Owner.SetActive(false);
        return records;
    }
}
