namespace Bombslide.Engine.Platform;

/// <summary>
/// The analytics seam: hands each event the game sends to its listeners (the analytics file writes every one) and
/// keeps the most recent <see cref="RecentCapacity"/> in order for tests and tools to look at. A long session
/// holds no more than that: the events of an hour of play would otherwise stay in memory to the end.
/// </summary>
public sealed class AnalyticsSink
{
    /// <summary>Enough for a few levels' worth of events; older ones live on only in the analytics file.</summary>
    public const int RecentCapacity = 256;

    private readonly AnalyticsEvent[] _recent = new AnalyticsEvent[RecentCapacity];
    private int _next;
    private int _count;

    /// <summary>The recent events, oldest first: a copy, made when asked for.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            var events = new AnalyticsEvent[_count];
            var first = (_next - _count + RecentCapacity) % RecentCapacity;
            for (var i = 0; i < _count; i++)
            {
                events[i] = _recent[(first + i) % RecentCapacity];
            }

            return events;
        }
    }

    /// <summary>Every event sent in this run, counting those no longer kept.</summary>
    public long SentCount { get; private set; }

    public event Action<AnalyticsEvent>? Sent;

    public void Send(AnalyticsEvent e)
    {
        _recent[_next] = e;
        _next = (_next + 1) % RecentCapacity;
        _count = Math.Min(_count + 1, RecentCapacity);
        SentCount++;
        Sent?.Invoke(e);
    }
}
