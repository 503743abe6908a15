using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The wardrobe card: a hanger button on the settings card, across the bomb's key from the records' chart button, opens a card over
/// it with a tile per look the coins buy (a swatch for a colour, the hat itself for a hat), the coins the player
/// has and a line that says what the last tap did. Its canvas lies over the settings card's, so closing it
/// returns there.
/// </summary>
public static partial class MainSceneUi
{
    /// <summary>Over the settings card (30) it is opened from, beside the records card, under the cover.</summary>
    public const int WardrobeSortOrder = 33;

    public const string WardrobeTitle = "Wardrobe";
    public const int WardrobeColumns = 3;

    /// <summary>A narrower box than the other cards' titles: the longer word stays clear of the close button at the largest text size.</summary>
    public const float WardrobeTitleFontSize = 92f;

    public static readonly Vector2 WardrobeTitleSize = new(500f, 130f);

    public static readonly Vector2 WardrobeCardSize = new(880f, 1100f);
    public static readonly Vector2 WardrobeTitlePosition = new(0f, 440f);
    public static readonly Vector2 WardrobeCoinsPosition = new(0f, 330f);
    public static readonly Vector2 WardrobeCoinsSize = new(700f, 80f);
    public const float WardrobeCoinsFontSize = 54f;

    /// <summary>The first tile's centre; the others step right and down from it.</summary>
    public static readonly Vector2 WardrobeFirstTile = new(-265f, 110f);

    public static readonly Vector2 WardrobeTileStep = new(265f, -330f);
    public static readonly Vector2 WardrobeTileSize = new(240f, 300f);
    public static readonly Vector2 WardrobeIconPosition = new(0f, 50f);
    public static readonly Vector2 WardrobeIconSize = new(150f, 150f);
    public static readonly Vector2 WardrobeNamePosition = new(0f, -62f);
    public static readonly Vector2 WardrobeStatusPosition = new(0f, -112f);
    public static readonly Vector2 WardrobeLineSize = new(228f, 50f);
    public const float WardrobeNameFontSize = 38f;
    public const float WardrobeStatusFontSize = 34f;
    public static readonly Vector2 WardrobeMessagePosition = new(0f, -455f);
    public static readonly Vector2 WardrobeMessageSize = new(780f, 130f);
    public const float WardrobeMessageFontSize = 38f;

    public static readonly Color WardrobeTileColor = new(0.95f, 0.96f, 0.98f, 1f);
    public static readonly Color WardrobeWornTileColor = new(0.82f, 0.94f, 0.85f, 1f);

    /// <summary>The records' button mirrored: right of the bomb's key, in line with the right column's edge.</summary>
    public static readonly Vector2 WardrobeEntryPosition = new(-RecordsEntryPosition.X, RecordsEntryPosition.Y);

    public static readonly Sprite HangerSprite = GameIcons.Sprite("Hanger", "hanger");
    public static readonly Sprite SwatchSprite = GameIcons.Sprite("Swatch", "swatch");
    public static readonly Sprite StrawHatSprite = GameIcons.Sprite("StrawHat", "straw-hat");
    public static readonly Sprite CrownSprite = GameIcons.Sprite("Crown", "crown");

    public static WardrobeCardUI ComposeWardrobe(World world, UiFrame ui, SettingsPanelUI settings)
    {
        var entry = RoundButton(world, settings.settingsHolder.Node, "WardrobeButton", HangerSprite, InkColor);
        Place((RectNode)entry.Node, Centre, WardrobeEntryPosition, new Vector2(RoundButtonSize, RoundButtonSize));

        var root = CreateCanvas(world, "WardrobeCanvas", ui.Holder.Node, WardrobeSortOrder);
        var content = Fill(world, "WardrobeContent", root);

        // The backdrop takes every press, so nothing on the settings card below reacts while the wardrobe shows.
        content.Owner.AddComponent<Image>().Color = BackdropColor;
        var stage = Rect(world, "WardrobeStage", content, Centre, Vector2.Zero, WardrobeCardSize);
        AddSlot(ui.Layout, stage, Centre, Vector2.Zero, Centre, Vector2.Zero);
        Raised(world, "WardrobeCard", stage, CardSprite, CardColor, Centre, Vector2.Zero, WardrobeCardSize);
        Text(world, "WardrobeTitle", stage, WardrobeTitle, WardrobeTitleFontSize, InkColor, Centre, WardrobeTitlePosition, WardrobeTitleSize);
        var coins = Text(world, "WardrobeCoins", stage, "", WardrobeCoinsFontSize, InkColor, Centre, WardrobeCoinsPosition, WardrobeCoinsSize);
        var message = Text(world, "WardrobeMessage", stage, "", WardrobeMessageFontSize, MutedInkColor, Centre, WardrobeMessagePosition, WardrobeMessageSize);
        var close = RoundButton(world, stage, "CloseWardrobeButton", MainSceneSettings.CloseSprite, InkColor);
        ((RectNode)close.Node).AnchoredPosition = MainSceneSettings.ClosePosition;

        var wardrobe = root.Owner.AddComponent<WardrobeCardUI>();
        wardrobe.card = content.Owner;
        wardrobe.openButton = entry;
        wardrobe.closeButton = close;
        wardrobe.coins = coins;
        wardrobe.message = message;
        wardrobe.tileColor = WardrobeTileColor;
        wardrobe.wornTileColor = WardrobeWornTileColor;
        for (var i = 0; i < Wardrobe.Items.Count; i++)
        {
            wardrobe.tiles.Add(WardrobeTileOf(world, stage, Wardrobe.Items[i], i));
        }

        // Closed until its button is pressed.
        content.Owner.SetActive(false);
        return wardrobe;
    }

    private static WardrobeTile WardrobeTileOf(World world, RectNode stage, WardrobeItem item, int index)
    {
        var name = "Wardrobe" + item.Id;
        var at = WardrobeFirstTile + new Vector2(index % WardrobeColumns * WardrobeTileStep.X, index / WardrobeColumns * WardrobeTileStep.Y);
        var holder = Rect(world, name, stage, Centre, at, WardrobeTileSize);
        var face = Raised(world, name + "Face", holder, ButtonSprite, WardrobeTileColor, Centre, Vector2.Zero, WardrobeTileSize);
        face.RaycastTarget = true;
        var button = holder.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        var icon = item.Hat switch
        {
            ChampionHat.Straw => StrawHatSprite,
            ChampionHat.Crown => CrownSprite,
            _ => SwatchSprite,
        };
        Picture(world, name + "Icon", face.Node, icon, item.Colour, Centre, WardrobeIconPosition, WardrobeIconSize);
        Text(world, name + "Name", face.Node, item.Name, WardrobeNameFontSize, InkColor, Centre, WardrobeNamePosition, WardrobeLineSize);
        var status = Text(world, name + "Status", face.Node, "", WardrobeStatusFontSize, MutedInkColor, Centre, WardrobeStatusPosition, WardrobeLineSize);
        return new WardrobeTile { item = item, button = button, face = face, status = status };
    }
}
