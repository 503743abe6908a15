namespace Bombslide.Engine.UI;

/// <summary>
/// A line (or lines, split at '\n') of text drawn in its node's rectangle; a line wider than the rectangle breaks
/// at spaces (see <see cref="TextWrap"/>) unless <see cref="WordWrap"/> is off. Captions do not catch the pointer
/// by default, so a press on a button's caption reaches the button and never something beside it.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;

    public Label() => RaycastTarget = false;

    /// <summary>The text shown; null is taken as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Height of the font in reference pixels (scaled with the canvas like everything else).</summary>
    public float FontSize { get; set; } = 48f;

    public Alignment Alignment { get; set; } = Alignment.Center;

    public bool Bold { get; set; }

    /// <summary>Break lines that are wider than the rectangle at spaces; off, they run past its sides.</summary>
    public bool WordWrap { get; set; } = true;
}
