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
public sealed partial class LevelMapUI : Behaviour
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
    private bool _levelEnded;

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

        // A level that has ended waits for its end screen's buttons: a win left from the map would not move the
        // saved level on.
        var game = GameC.Instance;
        game.OnLevelEnd += _ => _levelEnded = true;
        game.OnLevelLoaded += _ => _levelEnded = false;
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

        // Not Space: it lays a bomb, and the arena takes the keys again the moment the map closes.
        if (input.WasKeyPressed(Key.Enter) || pad.WasButtonPressed(PadButton.A))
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
        if (IsOpen || game == null || game.IsChangingLevel || game.IsLevelGameOver || _levelEnded)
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
}
