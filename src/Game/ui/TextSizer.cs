using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// The player's text size for every label of the user interface: each is drawn at its designed size times the
/// chosen factor, but never so large that its text would leave its rectangle, so a card or a button stays whole
/// (a long text in a narrow place grows less, or not at all). The fit is found again when a label's text changes,
/// never larger than the fit of the text it was composed with, so a hint typed out letter by letter keeps one size
/// from its first letter; at the designed size nothing is measured.
/// </summary>
public sealed class TextSizer : Behaviour
{
    /// <summary>
    /// Advances of the window's font (DejaVu Sans), in ems, each a little over its class's widest, so the estimate
    /// errs on the safe side: narrow letters and marks, most lower-case letters and the digits, capitals, the widest few.
    /// </summary>
    public const float NarrowWidth = 0.42f;

    public const float GlyphWidth = 0.64f;
    public const float WideWidth = 0.79f;
    public const float VeryWideWidth = 1f;

    /// <summary>A bold label is drawn twice, the second a little to the right.</summary>
    public const float BoldExtra = 0.035f;

    /// <summary>The window's line height, in ems.</summary>
    public const float LineHeight = 1.1f;

    /// <summary>Each try shrinks the size by this share of the designed size until the text fits.</summary>
    public const float FitStep = 0.04f;

    /// <summary>The labels sized, found under this object when the game starts.</summary>
    public Node root = null!;

    private readonly List<Label> _labels = new();
    private float[] _designed = Array.Empty<float>();
    private string[] _sizedFor = Array.Empty<string>();
    private string[] _composedText = Array.Empty<string>();
    private float[] _composedFit = Array.Empty<float>();
    private float _scale = 1f;
    private bool _subscribed;

    /// <summary>The designed size of a label this sizer looks after, or its own size when it does not.</summary>
    public float DesignedSize(Label label)
    {
        var i = _labels.IndexOf(label);
        return i < 0 ? label.FontSize : _designed[i];
    }

    protected override void OnFirstFrame()
    {
        root.Owner.GetComponentsInChildren(_labels, includeInactive: true);
        _designed = new float[_labels.Count];
        _sizedFor = new string[_labels.Count];
        _composedText = new string[_labels.Count];
        _composedFit = new float[_labels.Count];
        for (var i = 0; i < _labels.Count; i++)
        {
            _designed[i] = _labels[i].FontSize;
            _composedText[i] = _labels[i].Text;
        }

        _scale = AccessOptions.Current.TextScale();
        ResizeAll();

        // A wide window gives some labels other rectangles.
        World.Screen.SizeChanged += ResizeAll;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            World.Screen.SizeChanged -= ResizeAll;
            _subscribed = false;
        }
    }

    protected override void OnUpdate()
    {
        var scale = AccessOptions.Current.TextScale();
        if (scale != _scale)
        {
            _scale = scale;
            ResizeAll();
            return;
        }

        if (_scale == 1f)
        {
            return;
        }

        for (var i = 0; i < _labels.Count; i++)
        {
            if (!ReferenceEquals(_labels[i].Text, _sizedFor[i]))
            {
                Resize(i);
            }
        }
    }

    private void ResizeAll()
    {
        for (var i = 0; i < _labels.Count; i++)
        {
            _composedFit[i] = Fit(_labels[i], _composedText[i], _designed[i] * _scale, _designed[i]);
            Resize(i);
        }
    }

    private void Resize(int i)
    {
        var label = _labels[i];
        _sizedFor[i] = label.Text;
        label.FontSize = Fit(label, label.Text, _composedFit[i], _designed[i]);
    }

    /// <summary>The size for a text; a label whose box may grow is given the height its lines need, within the allowance.</summary>
    private static float Fit(Label label, string text, float largest, float designed)
    {
        if (label.Node is not RectNode rect)
        {
            return largest;
        }

        var grow = label.Owner.GetComponent<GrowWithText>();
        if (grow == null)
        {
            return FitSize(text, largest, designed, rect.Width, rect.Height, label.WordWrap);
        }

        var baseHeight = rect.Height - grow.Extra;
        var size = FitSize(text, largest, designed, rect.Width, baseHeight + grow.maxExtraHeight, label.WordWrap);
        var lines = CountLines(text, size, label.WordWrap ? rect.Width : float.PositiveInfinity, out _);
        grow.Grow(size > designed ? lines * size * LineHeight - baseHeight : 0f);
        return size;
    }

    /// <summary>
    /// The largest size from <paramref name="largest"/> down to <paramref name="designed"/>, in steps, at which the
    /// text fits a rectangle of that size; the designed size when none does, since that is how the label was made.
    /// </summary>
    public static float FitSize(string text, float largest, float designed, float width, float height, bool wordWrap)
    {
        var size = largest;
        while (size > designed && !Fits(text, size, width, height, wordWrap))
        {
            size = MathF.Max(designed, size - FitStep * designed);
        }

        return size;
    }

    /// <summary>Whether the text, wrapped as the window wraps it, stays inside a rectangle of that size at that font size.</summary>
    public static bool Fits(string text, float fontSize, float width, float height, bool wordWrap)
    {
        var lines = CountLines(text, fontSize, wordWrap ? width : float.PositiveInfinity, out var widest);
        return widest <= width && lines * fontSize * LineHeight <= height;
    }

    /// <summary>The lines a text takes, breaking at spaces past <paramref name="width"/>, and the widest of them; nothing is allocated.</summary>
    public static int CountLines(string text, float fontSize, float width, out float widest)
    {
        var space = NarrowWidth * fontSize;
        var lines = 1;
        var line = 0f;
        var word = 0f;
        widest = 0f;
        for (var i = 0; i <= text.Length; i++)
        {
            var c = i < text.Length ? text[i] : '\n';
            if (c != ' ' && c != '\n')
            {
                word += Advance(c) * fontSize;
                continue;
            }

            // A word ends: on this line if it fits, else it starts the next one.
            var joined = line == 0f ? word : line + space + word;
            if (line > 0f && joined > width)
            {
                widest = MathF.Max(widest, line);
                lines++;
                line = word;
            }
            else
            {
                line = joined;
            }

            word = 0f;
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                if (i < text.Length)
                {
                    lines++;
                    line = 0f;
                }
            }
        }

        widest += BoldExtra * fontSize;
        return lines;
    }

    private static float Advance(char c) => c switch
    {
        'i' or 'l' or 'j' or 't' or 'f' or 'r' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' or '(' or ')' or '/' or '-' => NarrowWidth,
        'm' or 'w' or 'M' or 'W' or '%' or '@' => VeryWideWidth,
        _ when char.IsUpper(c) => WideWidth,
        _ => GlyphWidth,
    };
}
