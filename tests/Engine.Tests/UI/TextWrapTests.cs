/*
 * Checks how TextWrap.Wrap divides text among lines for a given width, using a measure of ten
 * units per character so that each expected break can be worked out by counting.
 */
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class TextWrapTests
{
    /// <summary>Every character 10 units wide, as a monospaced font would be.</summary>
    private static float Mono(string text) => text.Length * 10f;

    /// <summary>
    /// An exact fit stays on one line: "First line" is 10 characters, so 100 units against a width
    /// of 100.
    /// </summary>
    [Theory]
    [InlineData("Try again", 200f, new[] { "Try again" })]
    [InlineData("The bots got you this time", 110f, new[] { "The bots", "got you", "this time" })]
    [InlineData("Tap  to   play", 50f, new[] { "Tap", "to", "play" })]
    [InlineData("Unbreakable words stay whole", 60f, new[] { "Unbreakable", "words", "stay", "whole" })]
    [InlineData("First line\nsecond one here", 100f, new[] { "First line", "second one", "here" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("No width means no wrapping at all", 0f, new[] { "No width means no wrapping at all" })]
    public void LinesBreakAtSpacesWithinTheWidth(string text, float width, string[] expected)
    {
        // The leftover entry proves that Wrap replaces the contents of the caller's list instead
        // of adding to them.
        var lines = new List<string> { "stale" };

        TextWrap.Wrap(text, width, Mono, lines);

        Assert.Equal(expected, lines);
        foreach (var line in lines)
        {
            // Only a single word may overrun, as Unbreakable does with 110 units against 60.
            Assert.True(Mono(line) <= width || !line.Contains(' ') || width <= 0f, line);
        }
    }
}
