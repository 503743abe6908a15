using System.Globalization;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The level map: opened from its round button in the HUD, it lays out every level played so far as a tile (number,
/// name, a swatch of its look's floor and walls, best time), rings the level being played, and plays the one pressed:
/// a won level as a replay, the frontier as the game going on. The arrows (or WASD, or the pad's d-pad) move a
/// highlight and Enter (or the pad's A) plays it; the pad's B closes, and Esc closes it through the pause menu.
/// Game time stands still while it is open. A page holds <see cref="columns"/> × <see cref="rows"/> tiles; the
/// highlight crossing a page's edge turns the page. Tiles are made afresh when it opens or turns, which is rare.
/// </summary>
public sealed class LevelMapUI : Behaviour
{
    public const string TimeNone = "–";

    public SceneObject card = null!;
    public Button openButton = null!;
    public Button closeButton = null!;
    public RectNode grid = null!;
    public Label pageText = null!;

    /// <summary>Turn the page for the mouse; shown only when there is more than one.</summary>
    public Button previousPageButton = null!;
    public Button nextPageButton = null!;
    public Sprite? tileSprite;
    public Color tileColor;
    public Color ringColor;
    public Color currentColor;
    public Color inkColor;
    public Color mutedColor;
    public int columns = 4;
    public int rows = 8;
    public float gap;
    public float ringWidth;
    public float numberFontSize;
    public float nameFontSize;
    public float timeFontSize;
    public float swatchSize;
    public float swatchBorder;

    private readonly List<SceneObject> _made = new();
    private bool _pausedBefore;

    public IReadOnlyList<LevelMapTile> Tiles { get; private set; } = Array.Empty<LevelMapTile>();

    /// <summary>The index in <see cref="Tiles"/> of the highlighted tile.</summary>
    public int Highlight { get; private set; }

    public int Page => PerPage == 0 ? 0 : Highlight / PerPage;

    public int PerPage => columns * rows;

    public bool IsOpen => card.ActiveSelf;

    /// <summary>The buttons of the page shown, in the order of <see cref="Tiles"/> from the page's first.</summary>
    public List<Button> TileButtons { get; } = new();

    protected override void OnFirstFrame()
    {
        openButton.OnClick.AddListener(Open);
        closeButton.OnClick.AddListener(Close);
        previousPageButton.OnClick.AddListener(PreviousPage);
        nextPageButton.OnClick.AddListener(NextPage);
    }

    public void PreviousPage() => TurnTo(Page - 1);

    public void NextPage() => TurnTo(Page + 1);

    /// <summary>The highlight goes to the first tile of that page, if there is one.</summary>
    private void TurnTo(int page)
    {
        var first = page * PerPage;
        if (page < 0 || first >= Tiles.Count)
        {
            return;
        }

        MoveHighlight(first - Highlight);
    }

    protected override void OnUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        var input = World.Input;
        var pad = input.Pad;
        if (pad.WasButtonPressed(PadButton.B))
        {
            Close();
            return;
        }

        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || pad.WasButtonPressed(PadButton.A))
        {
            PlayHighlighted();
            return;
        }

        var step = 0;
        if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.A) || pad.WasButtonPressed(PadButton.DPadLeft))
        {
            step = -1;
        }
        else if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.D) || pad.WasButtonPressed(PadButton.DPadRight))
        {
            step = 1;
        }
        else if (input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.W) || pad.WasButtonPressed(PadButton.DPadUp))
        {
            step = -columns;
        }
        else if (input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.S) || pad.WasButtonPressed(PadButton.DPadDown))
        {
            step = columns;
        }

        if (step != 0)
        {
            MoveHighlight(step);
        }
    }

    public void Open()
    {
        var game = GameC.Instance;
        if (IsOpen || game == null || game.IsChangingLevel)
        {
            return;
        }

        var levels = World.Services.Get<LevelSet>()?.Levels ?? (IReadOnlyList<LevelData>)Array.Empty<LevelData>();
        var saved = SLS.Data.Game.Level.Value;
        var controller = LevelsController.Instance;
        var frontier = controller == null ? saved : controller.AdjustLevelNumber(saved);
        var current = game.IsReplaying ? game.ReplayingLevel : frontier;
        Tiles = LevelMapTiles.For(levels, saved, frontier, current, SLS.Data.Records);
        Highlight = 0;
        for (var i = 0; i < Tiles.Count; i++)
        {
            if (Tiles[i].IsCurrent)
            {
                Highlight = i;
            }
        }

        var pause = GamePause.Of(World);
        _pausedBefore = pause.IsPausedByPlayer;
        pause.SetPausedByPlayer(true);
        card.SetActive(true);
        DrawPage();
        Taptic.Selection();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        card.SetActive(false);
        GamePause.Of(World).SetPausedByPlayer(_pausedBefore);
        Taptic.Selection();
    }

    /// <summary>Moves the highlight, kept on the tiles there are; a move off the page turns it.</summary>
    public void MoveHighlight(int step)
    {
        if (Tiles.Count == 0)
        {
            return;
        }

        var page = Page;
        Highlight = Math.Clamp(Highlight + step, 0, Tiles.Count - 1);
        if (Page != page)
        {
            DrawPage();
        }
        else
        {
            MarkHighlight();
        }
    }

    public void PlayHighlighted()
    {
        if (Highlight < Tiles.Count)
        {
            Play(Tiles[Highlight]);
        }
    }

    /// <summary>A won level is replayed and the frontier played on; the saved level stays the furthest reached.</summary>
    public void Play(LevelMapTile tile)
    {
        if (!tile.CanPlay)
        {
            return;
        }

        Close();
        var game = GameC.Instance;
        if (tile.IsFrontier)
        {
            game.PlayFrontier();
        }
        else
        {
            game.ReplayLevel(tile.Number);
        }
    }

    private void DrawPage()
    {
        foreach (var made in _made)
        {
            World.Destroy(made);
        }

        _made.Clear();
        TileButtons.Clear();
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
            var centre = new Vector2((slot % columns + 0.5f) * cell.X, size.Y - (slot / columns + 0.5f) * cell.Y);
            TileButtons.Add(DrawTile(Tiles[i], centre, tileSize));
        }

        MarkHighlight();
    }

    private Button DrawTile(LevelMapTile tile, Vector2 centre, Vector2 size)
    {
        var holder = Piece(grid, "Tile" + tile.Number, centre, size + new Vector2(2f * ringWidth, 2f * ringWidth));
        _made.Add(holder);
        var ring = holder.AddComponent<Image>();
        ring.Sprite = tileSprite;
        ring.Color = Color.Clear;
        var face = Block(holder.Node, "Face", tileSprite, tile.IsCurrent ? currentColor : tileColor, Vector2.Zero, size, Centre);
        face.RaycastTarget = true;
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = face;
        var pressed = tile;
        button.OnClick.AddListener(() => Play(pressed));

        var padding = size.Y * 0.08f;
        var half = size * 0.5f;
        var number = Words(face.Node, "Number", tile.Number.ToString(CultureInfo.CurrentCulture), numberFontSize, inkColor, new Vector2(-half.X + padding + size.X * 0.25f, half.Y * 0.35f), new Vector2(size.X * 0.5f, size.Y * 0.5f));
        number.WordWrap = false;
        Block(face.Node, "Wall", null, LevelLooks.DesignOf(tile.Look).Wall, new Vector2(half.X - padding - swatchSize * 0.5f, half.Y - padding - swatchSize * 0.5f), new Vector2(swatchSize, swatchSize), Centre);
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
            var ring = TileButtons[i].Owner.GetComponent<Image>()!;
            ring.Color = first + i == Highlight ? ringColor : Color.Clear;
        }
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Image Block(Node parent, string name, Sprite? sprite, Color color, Vector2 position, Vector2 size, Vector2 anchor)
    {
        var obj = World.CreateObject<RectNode>(name, parent);
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = Centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private Label Words(Node parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 size)
    {
        var obj = World.CreateObject<RectNode>(name, parent);
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(Centre, Centre);
        rect.Pivot = Centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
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
