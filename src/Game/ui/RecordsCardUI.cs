using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The records card: opened from its button on the settings card, it draws the player's best time on each level
/// played so far as a bar (a stub for a level not won yet), the level's par as a mark across its bar, and the level
/// numbers below. The bars are made afresh each time it opens, which is rare, so the frames in between cost nothing.
/// </summary>
public sealed class RecordsCardUI : Behaviour
{
    public const string NothingPlayed = "No level played yet: the bars come with your first plays.";
    public const string SummaryFormat = "{0} levels played · {1} wins in {2} attempts";

    public SceneObject card = null!;
    public Button openButton = null!;
    public Button closeButton = null!;
    public RectNode chart = null!;
    public Label summary = null!;
    public Sprite? barSprite;
    public Color barColor;
    public Color unwonColor;
    public Color parColor;
    public Color numberColor;
    public float numberFontSize;
    public float numberHeight;
    public float parMarkHeight;
    public float stubHeight;
    public float barGap;
    public float widestBar;
    public int mostNumbers;

    private readonly List<SceneObject> _made = new();

    /// <summary>The bars of the chart as it was last drawn.</summary>
    public IReadOnlyList<RecordBar> Bars { get; private set; } = Array.Empty<RecordBar>();

    public bool IsOpen => card.ActiveSelf;

    protected override void OnFirstFrame()
    {
        openButton.OnClick.AddListener(Open);
        closeButton.OnClick.AddListener(Close);
    }

    public void Open()
    {
        var levels = World.Services.Get<LevelSet>()?.Levels ?? (IReadOnlyList<LevelData>)Array.Empty<LevelData>();
        Draw(RecordsChart.Bars(levels, SLS.Data.Records));
        card.SetActive(true);
        Taptic.Selection();
    }

    public void Close()
    {
        card.SetActive(false);
        Taptic.Selection();
    }

    private void Draw(List<RecordBar> bars)
    {
        foreach (var made in _made)
        {
            World.Destroy(made);
        }

        _made.Clear();
        Bars = bars;
        var wins = 0;
        var attempts = 0;
        foreach (var bar in bars)
        {
            wins += bar.Wins;
            attempts += bar.Attempts;
        }

        summary.Text = bars.Count == 0 ? NothingPlayed : string.Format(System.Globalization.CultureInfo.CurrentCulture, SummaryFormat, bars.Count, wins, attempts);
        if (bars.Count == 0)
        {
            return;
        }

        var size = chart.Rect.Size;
        var slot = size.X / bars.Count;
        var width = Math.Min(widestBar, slot - barGap);
        var scale = RecordsChart.Scale(bars);
        var step = RecordsChart.NumberStep(bars.Count, mostNumbers);
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            var x = (i + 0.5f) * slot;
            var height = bar.Won ? Math.Max(stubHeight, bar.BestTime / scale * size.Y) : stubHeight;
            Block("Bar" + bar.Number, barSprite, bar.Won ? barColor : unwonColor, new Vector2(x, height * 0.5f), new Vector2(width, height));
            if (bar.HasPar)
            {
                Block("Par" + bar.Number, null, parColor, new Vector2(x, bar.Par / scale * size.Y), new Vector2(Math.Min(slot, width + barGap), parMarkHeight));
            }

            if (i % step == 0)
            {
                var label = Piece("Number" + bar.Number, new Vector2(x, -numberHeight * 0.5f), new Vector2(slot * step, numberHeight)).AddComponent<Label>();
                label.Text = bar.Number.ToString(System.Globalization.CultureInfo.CurrentCulture);
                label.FontSize = numberFontSize;
                label.Color = numberColor;
                label.Bold = true;
                label.WordWrap = false;
            }
        }
    }

    private void Block(string name, Sprite? sprite, Color color, Vector2 centre, Vector2 size)
    {
        var image = Piece(name, centre, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>A rectangle of the chart with its centre at <paramref name="centre"/> from the chart's bottom-left corner.</summary>
    private SceneObject Piece(string name, Vector2 centre, Vector2 size)
    {
        var obj = World.CreateObject<RectNode>(name, chart);
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        _made.Add(obj);
        return obj;
    }
}
