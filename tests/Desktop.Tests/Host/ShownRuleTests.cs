using Bombslide.Engine.Desktop.Host;

namespace Bombslide.Desktop.Tests.Host;

public class ShownRuleTests
{
    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    public void VisibilityFollowsMinimisingAndFocusOnceFocusWasHad(bool minimised, bool focused, bool hadFocus, bool shown)
    {
        var rule = new ShownRule();
        if (hadFocus)
        {
            rule.Update(hidden: false, focused: true);
        }

        Assert.Equal(shown, rule.Update(minimised, focused));
    }

    /// <summary>Frames of (hidden, focused), and whether the game counts as shown after each.</summary>
    [Theory]
    // A bare X server: focus given at start, the window unmapped and mapped again, no focus comes back.
    [InlineData("shown+focus, hidden, shown", "1 0 1")]
    // A desktop: focus goes elsewhere (pause), comes back (play).
    [InlineData("shown+focus, shown, shown+focus", "1 0 1")]
    // Minimised with a window manager: hidden, then shown and focused again.
    [InlineData("shown+focus, hidden, hidden, shown+focus", "1 0 0 1")]
    // Mapped again without focus, then focused and left: leaving pauses again.
    [InlineData("shown+focus, hidden, shown, shown+focus, shown", "1 0 1 1 0")]
    // Never any focus at all.
    [InlineData("shown, shown, shown", "1 1 1")]
    public void AWindowShownAgainPlaysAgain(string frames, string expected)
    {
        var rule = new ShownRule();
        var results = new List<string>();
        foreach (var frame in frames.Split(", "))
        {
            var shown = rule.Update(hidden: frame == "hidden", focused: frame.EndsWith("+focus", StringComparison.Ordinal));
            results.Add(shown ? "1" : "0");
        }

        Assert.Equal(expected, string.Join(" ", results));
    }
}
