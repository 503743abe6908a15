/*
 * Sends more events than an AnalyticsSink keeps, to check that the oldest are dropped while
 * listeners and SentCount still get them all.
 */
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

public class AnalyticsSinkTests
{
    [Fact]
    public void ALongRunKeepsOnlyTheRecentEventsInOrderWhileListenersHearEveryOne()
    {
        var sink = new AnalyticsSink();
        var heard = 0;
        sink.Sent += _ => heard++;
        var total = AnalyticsSink.RecentCapacity + 44;

        for (var i = 0; i < total; i++)
        {
            sink.Send(new AnalyticsEvent("design", null, "e" + i));
        }

        var kept = sink.Events;
        Assert.Equal(AnalyticsSink.RecentCapacity, kept.Count);
        // The 44 events beyond the capacity, e0 to e43, have been pushed out.
        Assert.Equal("e44", kept[0].Name);
        Assert.Equal("e" + (total - 1), kept[^1].Name);
        Assert.Equal(total, heard);
        Assert.Equal(total, sink.SentCount);
    }
}
