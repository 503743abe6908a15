namespace Bombslide.Engine.Platform;

/// <summary>The analytics seam: records what the game sends, in order.</summary>
public sealed class AnalyticsSink
{
    private readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public event Action<AnalyticsEvent>? Sent;

    public void Send(AnalyticsEvent e)
    {
        _events.Add(e);
        Sent?.Invoke(e);
    }
}
