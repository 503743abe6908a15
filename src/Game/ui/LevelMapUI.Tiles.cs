/*
 * Builds the tiles of the page that holds the highlight, and recolours their rings as the
 * highlight moves. DrawPage discards the tiles made before, sizes the cells from the grid's
 * present rectangle, makes one button per tile and ends with MarkHighlight. Open calls it once
 * Tiles and Highlight are set and the card is active; MoveHighlight calls it when the page changes
 * and otherwise only MarkHighlight. TileButtons must keep the order of Tiles, since a ring is
 * matched to the highlight by index.
 */
using System.Globalization;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>The level map's tiles: the page shown, made afresh, and the highlight's ring on it.</summary>
public sealed partial class LevelMapUI
{
    private void DrawPage()
    {
        foreach (var made in _made)
        {
            World.Destroy(made);
        }

        _made.Clear();
        TileButtons.Clear();
        // Rounds up: 33 tiles at 32 a page give (33 + 31) / 32 = 2 pages. No tiles still count as
        // one page, and a PerPage of zero never reaches the division.
        var pages = PerPage == 0 ? 1 : Math.Max(1, (Tiles.Count + PerPage - 1) / PerPage);
        pageText.Text = pages > 1 ? string.Create(CultureInfo.CurrentCulture, $"{Page + 1} / {pages}") : "";
        previousPageButton.Owner.SetActive(pages > 1);
        nextPageButton.Owner.SetActive(pages > 1);
        var size = grid.Rect.Size;
        var cell = new Vector2(size.X / columns, size.Y / rows);
        var tileSize = cell - new Vector2(gap, gap);
        var first = Page * PerPage;
        var last = Math.Min(Tiles.Count, first + PerPage);
        for (var i = first; i < last; i++)
        {
            var slot = i - first;
            // Rows fill from the top while y is measured from the bottom, hence the subtraction.
            // With 4 columns, slot 5 is column 1, row 1: 1.5 cells from the left and 1.5 down.
            var centre = new Vector2((slot % columns + 0.5f) * cell.X, size.Y - (slot / columns + 0.5f) * cell.Y);
            TileButtons.Add(DrawTile(Tiles[i], centre, tileSize));
        }

        MarkHighlight();
    }

    private Button DrawTile(LevelMapTile tile, Vector2 centre, Vector2 size)
    {
        // The holder is ringWidth larger than the face on each side, so only that margin of its
        // image shows as the ring.
        var holder = Piece(grid, "Tile" + tile.Number, centre, size + new Vector2(2f * ringWidth, 2f * ringWidth));
        _made.Add(holder);
        var ring = holder.AddComponent<Image>();
        ring.Sprite = tileSprite;
        ring.Color = Color.Clear;
        var face = Block(holder.Node, "Face", tileSprite, tile.IsCurrent ? currentColor : tileColor, Vector2.Zero, size, Centre);
        // Block turns this off, so the face must turn it on again to take the press.
        face.RaycastTarget = true;
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = face;
        var pressed = tile;
        button.OnClick.AddListener(() => Play(pressed));

        // Offsets below run from the face's centre, so half marks its edges and padding is the
        // margin inside them.
        var padding = size.Y * 0.08f;
        var half = size * 0.5f;
        var number = Words(face.Node, "Number", tile.Number.ToString(CultureInfo.CurrentCulture), numberFontSize, inkColor, new Vector2(-half.X + padding + size.X * 0.25f, half.Y * 0.35f), new Vector2(size.X * 0.5f, size.Y * 0.5f));
        number.WordWrap = false;
        Block(face.Node, "Wall", null, LevelLooks.DesignOf(tile.Look).Wall, new Vector2(half.X - padding - swatchSize * 0.5f, half.Y - padding - swatchSize * 0.5f), new Vector2(swatchSize, swatchSize), Centre);
        // Shares the wall square's centre but is swatchBorder smaller on each side, leaving the
        // wall colour as a frame.
        Block(face.Node, "Floor", null, LevelLooks.DesignOf(tile.Look).Floor, new Vector2(half.X - padding - swatchSize * 0.5f, half.Y - padding - swatchSize * 0.5f), new Vector2(swatchSize - 2f * swatchBorder, swatchSize - 2f * swatchBorder), Centre);
        var name = Words(face.Node, "Name", tile.Name, nameFontSize, mutedColor, new Vector2(0f, -size.Y * 0.1f), new Vector2(size.X - 2f * padding, size.Y * 0.24f));
        name.WordWrap = false;
        var time = tile.HasBestTime ? RecordTime.Format(tile.BestTime) : TimeNone;
        Words(face.Node, "Time", time, timeFontSize, inkColor, new Vector2(0f, -half.Y + padding + size.Y * 0.13f), new Vector2(size.X - 2f * padding, size.Y * 0.26f)).WordWrap = false;
        return button;
    }

    private void MarkHighlight()
    {
        var first = Page * PerPage;
        for (var i = 0; i < TileButtons.Count; i++)
        {
            // The button sits on the holder, so this finds the ring's image and not the face's,
            // which is on a child.
            var ring = TileButtons[i].Owner.GetComponent<Image>()!;
            ring.Color = first + i == Highlight ? ringColor : Color.Clear;
        }
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Image Block(Node parent, string name, Sprite? sprite, Color color, Vector2 position, Vector2 size, Vector2 anchor)
    {
        var obj = World.CreateObject<RectNode>(name, parent);
        // The centred pivot makes position the offset of the piece's middle from the anchor.
        UiPlacement.Place(obj, anchor, position, size).Pivot = Centre;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private Label Words(Node parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 size)
    {
        var obj = World.CreateObject<RectNode>(name, parent);
        UiPlacement.Place(obj, Centre, position, size).Pivot = Centre;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        return label;
    }

    /// <summary>A rectangle of the grid with its centre at <paramref name="centre"/> from the grid's bottom-left corner.</summary>
    private SceneObject Piece(Node parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = World.CreateObject<RectNode>(name, parent);
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Centre;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return obj;
    }
}
