using System.Numerics;
using System.Runtime.CompilerServices;
using Bombslide.Engine.UI;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// The lines each label is drawn in, broken to its rectangle's width, kept until its text, size or width
/// changes, so a steady frame measures and allocates nothing.
/// </summary>
internal sealed class LabelWraps
{
    public const float Spacing = 0f;

    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public const float LineHeight = 1.1f;

    private readonly ConditionalWeakTable<Label, Wrapped> _cache = new();

    public Wrapped LinesOf(Label label, Font font, float size, float width)
    {
        if (!_cache.TryGetValue(label, out var wrapped))
        {
            wrapped = new Wrapped();
            _cache.Add(label, wrapped);
        }

        var wrapWidth = label.WordWrap ? width : 0f;
        if (!string.Equals(wrapped.Source, label.Text, StringComparison.Ordinal) || wrapped.FontSize != size || wrapped.WrapWidth != wrapWidth)
        {
            wrapped.Rebuild(label.Text, font, size, wrapWidth);
        }

        return wrapped;
    }

    internal sealed class Wrapped
    {
        private readonly List<string> _lines = new();
        private readonly List<float> _widths = new();

        public string? Source { get; private set; }

        public float FontSize { get; private set; }

        public float WrapWidth { get; private set; }

        /// <summary>The whole block: its widest line by the lines' height.</summary>
        public Vector2 Size { get; private set; }

        public int Count => _lines.Count;

        public string Line(int i) => _lines[i];

        public float Width(int i) => _widths[i];

        public void Rebuild(string text, Font font, float size, float wrapWidth)
        {
            Source = text;
            FontSize = size;
            WrapWidth = wrapWidth;
            TextWrap.Wrap(text, wrapWidth, t => Raylib.MeasureTextEx(font, t, size, Spacing).X, _lines);
            _widths.Clear();
            var widest = 0f;
            for (var i = 0; i < _lines.Count; i++)
            {
                var w = _lines[i].Length == 0 ? 0f : Raylib.MeasureTextEx(font, _lines[i], size, Spacing).X;
                _widths.Add(w);
                widest = MathF.Max(widest, w);
            }

            Size = new Vector2(widest, size + (_lines.Count - 1) * size * LineHeight);
        }
    }
}
