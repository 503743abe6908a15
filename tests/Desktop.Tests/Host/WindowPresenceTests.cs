using Bombslide.Engine.Desktop.Host;

namespace Bombslide.Desktop.Tests.Host;

public class WindowPresenceTests
{
    /// <summary>Shown, hidden (unmapped or hidden), minimised; the log line says what really happened.</summary>
    [Theory]
    [InlineData(true, false, false, WindowState.ShownLogLine)]
    [InlineData(false, false, false, WindowState.UnfocusedLogLine)]
    [InlineData(false, true, false, WindowState.HiddenLogLine)]
    [InlineData(false, true, true, WindowState.MinimisedLogLine)]
    public void ThePauseLineNamesTheCause(bool shown, bool hidden, bool minimised, string line) =>
        Assert.Equal(line, WindowState.LogLine(WindowState.Presence(shown, hidden, minimised)));
}
