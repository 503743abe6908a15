/*
 * Switches on the runtime's event source as the listener learns of it, then tallies each
 * allocation tick it receives under the type name in its payload.
 */
using System.Diagnostics.Tracing;

namespace Bombslide.Bench;

/// <summary>Counts the runtime's allocation samples (one per ~100 KB) by type, to find what allocates.</summary>
public sealed class AllocationSampler : EventListener
{
    /// <summary>
    /// Set by an initializer because the base constructor can already call back for existing
    /// sources, before a constructor body here would run.
    /// </summary>
    public readonly Dictionary<string, int> Types = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix, since the runtime adds a version suffix to the name, as in
        // GCAllocationTick_V4.
        if (e.EventName != null && e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) && e.Payload != null)
        {
            var i = e.PayloadNames!.IndexOf("TypeName");
            var name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            // Events may arrive on several threads; unlocked, the read and write below could lose
            // counts.
            lock (Types)
            {
                Types[name] = Types.GetValueOrDefault(name) + 1;
            }
        }
    }
}
