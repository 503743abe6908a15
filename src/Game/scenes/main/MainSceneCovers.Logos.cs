using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

public static partial class MainSceneCovers
{
    public const int LogoColumns = 3;
    public const int LogoRows = 5;

    public const float LogoAppearTime = 0.35f;
    public const float LogoHideTime = 0.3f;

    /// <summary>Fifteen tiles a short beat apart: the last is in 0.8 s after the first was asked for.</summary>
    public const float LogoAnimationDelay = 0.03f;

    /// <summary>Quick out of the start and settling into place.</summary>
    public const Ease LogoAnimationEase = Ease.OutCubic;

    public const float LogoIconSize = 240f;

    public static readonly Sprite LogoIconSprite = GameIcons.Sprite("BombLogo", "bomb");

    public static readonly Color LogoTileColor = new(0.99f, 0.77f, 0.26f, 1f);
    public static readonly Color LogoTileCheckColor = new(0.98f, 0.65f, 0.20f, 1f);
    public static readonly Color LogoIconColor = new(0.15f, 0.17f, 0.28f, 1f);

    /// <summary>
    /// Tiles in a grid that shares the screen out exactly, each with the game's bomb emblem; the tiles scale
    /// about their centres, and at full size they meet edge to edge.
    /// </summary>
    private static FaderLogosScaleAnimation ComposeLogos(SceneComposer c, RectNode root)
    {
        var cover = CoverObject(c, root, nameof(FaderLogosScaleAnimation));
        var grid = c.CreateObject<RectNode>("Tiles", cover.Node);
        UiPlacement.Stretch(grid);
        FillingLayout(grid.AddComponent<LayoutColumn>());

        var animation = cover.AddComponent<FaderLogosScaleAnimation>();
        for (var r = 0; r < LogoRows; r++)
        {
            var row = c.CreateObject<RectNode>("Row " + r, grid.Node);
            FillingLayout(row.AddComponent<LayoutRow>());
            for (var col = 0; col < LogoColumns; col++)
            {
                var slot = c.CreateObject<RectNode>("Slot " + col, row.Node);
                var tile = c.CreateObject<RectNode>("Tile", slot.Node);
                UiPlacement.Stretch(tile);
                Solid(tile, (r + col) % 2 == 0 ? LogoTileColor : LogoTileCheckColor);

                var icon = c.CreateObject<RectNode>("Logo", tile.Node);
                UiPlacement.Place(icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LogoIconSize, LogoIconSize));
                var image = Solid(icon, LogoIconColor);
                image.Sprite = LogoIconSprite;
                image.PreserveAspect = true;
                animation.items.Add(tile.Node);
            }
        }

        animation.itemAppearTime = LogoAppearTime;
        animation.itemHideTime = LogoHideTime;
        animation.itemAnimationDelay = LogoAnimationDelay;
        animation.itemAnimationEase = LogoAnimationEase;
        return animation;
    }
}
