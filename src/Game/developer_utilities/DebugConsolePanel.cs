using System.Globalization;
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The in-game debug console: a panel over the game with the log's recent lines, newest last, each in the colour
/// of its level. It opens when the game asks the engine's debug console for its panel and closes with its own
/// close button; the mouse wheel scrolls back through what the log still keeps, and clear starts the view afresh
/// (the log itself keeps everything). The rows are refilled only when the log or the scroll position changed.
/// </summary>
public sealed class DebugConsolePanel : Behaviour
{
    public const string StatusFormat = "{0} lines, newest last";
    public const string StatusFormatOne = "{0} line, newest last";
    public const string ScrolledFormat = "{0} newer lines below";
    public const string ScrolledFormatOne = "{0} newer line below";
    public const string Ellipsis = "…";

    /// <summary>A row shows the first line of a message, cut to this many characters.</summary>
    public const int MaxRowCharacters = 64;

    /// <summary>Rows one wheel notch moves.</summary>
    public const int RowsPerNotch = 3;

    /// <summary>Shown while the console is open.</summary>
    public SceneObject content = null!;

    /// <summary>The rows from top to bottom.</summary>
    public List<Label> lines = new();

    public Label statusText = null!;
    public Button clearButton = null!;
    public Button closeButton = null!;

    public Color debugColor = Color.Gray;
    public Color infoColor = Color.White;
    public Color warningColor = Color.Yellow;
    public Color errorColor = Color.Red;

    private static readonly char[] LineBreaks = { '\n', '\r' };

    private long _clearedBefore;
    private long _shownTotal = -1;
    private int _scroll;
    private int _shownScroll = -1;
    private float _scrollNotches;

    /// <summary>Entries scrolled back from the newest; 0 follows the log as it grows.</summary>
    public int Scroll => _scroll;

    /// <summary>Log entries the view still holds (those before the last clear are left out).</summary>
    public int VisibleCount
    {
        get
        {
            var entries = World.Log.Entries;
            var oldest = entries.TotalAdded - entries.Count;
            return entries.Count - (int)Math.Clamp(_clearedBefore - oldest, 0L, entries.Count);
        }
    }

    protected override void OnFirstFrame()
    {
        clearButton.OnClick.AddListener(Clear);
        closeButton.OnClick.AddListener(Close);
    }

    /// <summary>Leaves out every line logged so far.</summary>
    public void Clear()
    {
        _clearedBefore = World.Log.Entries.TotalAdded;
        _scroll = 0;
        Refresh();
    }

    public void Close() => World.DebugConsole.HidePanel();

    protected override void OnUpdate()
    {
        var shown = World.DebugConsole.IsPanelShown;
        if (shown != content.ActiveSelf)
        {
            content.SetActive(shown);
            _scroll = 0;
            _shownTotal = -1;
        }

        if (!shown)
        {
            return;
        }

        ReadWheel();
        var total = World.Log.Entries.TotalAdded;
        if (total != _shownTotal && _shownTotal >= 0 && _scroll > 0)
        {
            // Scrolled back, the view stays on the same lines while new ones arrive below.
            _scroll += (int)Math.Min(total - _shownTotal, int.MaxValue / 2);
        }

        _scroll = Math.Clamp(_scroll, 0, MaxScroll);
        if (total != _shownTotal || _scroll != _shownScroll)
        {
            Refresh();
        }
    }

    private int MaxScroll => Math.Max(0, VisibleCount - lines.Count);

    /// <summary>Notches build up until they make a whole step, so a fine-grained wheel scrolls too.</summary>
    private void ReadWheel()
    {
        _scrollNotches += World.Input.ScrollDelta;
        var rows = (int)(_scrollNotches * RowsPerNotch);
        if (rows == 0)
        {
            return;
        }

        _scrollNotches -= rows / (float)RowsPerNotch;
        _scroll = Math.Clamp(_scroll + rows, 0, MaxScroll);
    }

    private void Refresh()
    {
        var entries = World.Log.Entries;
        _shownTotal = entries.TotalAdded;
        _shownScroll = _scroll;
        var visible = VisibleCount;
        var first = entries.Count - visible;
        var last = entries.Count - 1 - _scroll;
        var start = Math.Max(first, last - lines.Count + 1);
        for (var row = 0; row < lines.Count; row++)
        {
            var index = start + row;
            var label = lines[row];
            if (index > last || index < first)
            {
                label.Text = string.Empty;
                continue;
            }

            var entry = entries[index];
            label.Text = RowText(entry.Message);
            label.Color = ColorOf(entry.Level);
        }

        statusText.Text = _scroll > 0
            ? string.Format(CultureInfo.CurrentCulture, _scroll == 1 ? ScrolledFormatOne : ScrolledFormat, _scroll)
            : string.Format(CultureInfo.CurrentCulture, visible == 1 ? StatusFormatOne : StatusFormat, visible);
    }

    /// <summary>The first line of a message, cut to a row's width; an ellipsis says when there is more.</summary>
    public static string RowText(string message)
    {
        var end = message.IndexOfAny(LineBreaks);
        var line = end < 0 ? message : message[..end];
        if (line.Length > MaxRowCharacters - 1 && (end >= 0 || line.Length > MaxRowCharacters))
        {
            return string.Concat(line.AsSpan(0, MaxRowCharacters - 1), Ellipsis);
        }

        return end < 0 ? line : line + Ellipsis;
    }

    private Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Debug => debugColor,
        LogLevel.Info => infoColor,
        LogLevel.Warning => warningColor,
        _ => errorColor,
    };
}
