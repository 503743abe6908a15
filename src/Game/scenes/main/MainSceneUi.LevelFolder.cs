using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;

/// <summary>
/// A designer's live level folder (--levels): the watcher, and a card across the top of the screen that lists a
/// broken file's messages until it is mended. Its canvas lies over the cover too, so a mistake is seen at once.
/// </summary>
public static partial class MainSceneUi
{
    public const int LevelFolderSortOrder = MainScene.FaderSortOrder + 10;

    public static readonly Vector2 MistakesCardPosition = new(0f, -36f);
    public static readonly Vector2 MistakesCardSize = new(1020f, 440f);
    public const float MistakesCornerRadius = 40f;
    public static readonly Vector2 MistakesTitlePosition = new(0f, -24f);
    public static readonly Vector2 MistakesTitleSize = new(940f, 80f);
    public const float MistakesTitleFontSize = 60f;
    public static readonly Vector2 MistakesTextPosition = new(0f, -110f);
    public static readonly Vector2 MistakesTextSize = new(940f, 310f);
    public const float MistakesFontSize = 34f;

    public static readonly Sprite MistakesSprite = Sprite.Rounded("MistakesCard", MistakesCornerRadius);

    /// <summary>Nothing unless the run plays a live level folder.</summary>
    public static void ComposeLevelFolder(World world, UiFrame ui)
    {
        var folder = world.Services.Get<LevelSet>()?.LiveFolder;
        if (folder == null)
        {
            return;
        }

        var root = CreateCanvas(world, "LevelFolderCanvas", ui.Holder.Node, LevelFolderSortOrder);
        var card = Rect(world, "LevelFileMistakes", root, TopCentre, MistakesCardPosition, MistakesCardSize);
        AddSlot(ui.Layout, card, TopCentre, MistakesCardPosition, TopCentre, MistakesCardPosition);
        Raised(world, "LevelFileMistakesCard", card, MistakesSprite, CardColor, Centre, Vector2.Zero, MistakesCardSize);
        Text(world, "LevelFileMistakesTitle", card, LiveLevelFolder.OverlayTitle, MistakesTitleFontSize, LoseColor, TopCentre, MistakesTitlePosition, MistakesTitleSize);
        var messages = Text(world, "LevelFileMistakesText", card, "", MistakesFontSize, InkColor, TopCentre, MistakesTextPosition, MistakesTextSize);
        messages.Alignment = Alignment.TopLeft;
        messages.Bold = false;

        var watcher = root.Owner.AddComponent<LiveLevelFolder>();
        watcher.folder = folder;
        watcher.overlay = card.Owner;
        watcher.messagesText = messages;
        card.Owner.SetActive(false);
    }
}
