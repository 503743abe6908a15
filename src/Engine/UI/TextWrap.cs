namespace Bombslide.Engine.UI;

/// <summary>The width a piece of text takes when drawn, in the units the wrap is asked for.</summary>
public delegate float TextWidth(string text);

/// <summary>
/// Breaks a label's text into lines that fit a width: at spaces, keeping the line breaks the text already has.
/// A word wider than the whole line stands alone on its own line rather than being cut. The window measures
/// with its font; the rule is here so it can be tried without one.
/// </summary>
public static class TextWrap
{
    /// <summary>Fills <paramref name="lines"/> (cleared first) with the lines of <paramref name="text"/>.</summary>
    public static void Wrap(string text, float maxWidth, TextWidth measure, List<string> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        var paragraphs = text.Split('\n');
        foreach (var paragraph in paragraphs)
        {
            if (maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            WrapParagraph(paragraph, maxWidth, measure, lines);
        }
    }

    private static void WrapParagraph(string paragraph, float maxWidth, TextWidth measure, List<string> lines)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var line = string.Empty;
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length == 0 || measure(candidate) <= maxWidth)
            {
                line = candidate;
                continue;
            }

            lines.Add(line);
            line = word;
        }

        lines.Add(line);
    }
}
