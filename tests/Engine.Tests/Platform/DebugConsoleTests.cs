/*
 * Checks that ShowPanel counts and announces every request, even with the panel open, while
 * HidePanel raises PanelHidden only when there is a panel to close.
 */
using Bombslide.Engine.Hosting;

namespace Bombslide.Engine.Tests.Platform;

public sealed class DebugConsoleTests
{
    [Fact]
    public void AShowRequestIsRecordedAndAnnouncedAndOnlyTheConsoleClosesThePanel()
    {
        using var host = new HeadlessHost();
        var console = host.World.DebugConsole;
        var shown = new List<bool>();
        var hidden = 0;
        console.PanelShown += shown.Add;
        console.PanelHidden += () => hidden++;

        Assert.False(console.IsPanelShown);
        console.HidePanel();
        Assert.Equal(0, hidden);

        console.ShowPanel(entryCodePrompt: false);
        // Repeated on purpose: the panel is already open, yet the request counts and PanelShown
        // fires again.
        console.ShowPanel(entryCodePrompt: false);

        Assert.True(console.IsPanelShown);
        Assert.False(console.EntryCodePrompt);
        Assert.Equal(2, console.ShowRequests);
        Assert.Equal(new[] { false, false }, shown);

        console.HidePanel();
        console.HidePanel();
        Assert.False(console.IsPanelShown);
        Assert.Equal(1, hidden);
    }
}
