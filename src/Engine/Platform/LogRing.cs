using System.Collections;

namespace Bombslide.Engine.Platform;

/// <summary>
/// The log's recent entries: a fixed number of slots, the oldest overwritten once they are full. Index 0 is the
/// oldest entry kept and <c>Count - 1</c> the newest, so an on-screen console can draw the last lines each
/// frame through the indexer (or a <c>foreach</c> on this type) without allocating.
/// </summary>
public sealed class LogRing : IReadOnlyList<LogEntry>
{
    private readonly LogEntry[] _slots;
    private int _start;
    private int _count;

    public LogRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _slots = new LogEntry[capacity];
    }

    public int Capacity => _slots.Length;

    public int Count => _count;

    /// <summary>Entries ever added, those overwritten included; a console compares it with its last reading to see new lines.</summary>
    public long TotalAdded { get; private set; }

    /// <summary>The entry <paramref name="index"/> places after the oldest one kept.</summary>
    public LogEntry this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The log keeps {_count} entries.");
            }

            return _slots[(_start + index) % _slots.Length];
        }
    }

    public void Add(LogEntry entry)
    {
        TotalAdded++;
        if (_count < _slots.Length)
        {
            _slots[(_start + _count) % _slots.Length] = entry;
            _count++;
            return;
        }

        // Full: the newest takes the oldest's slot.
        _slots[_start] = entry;
        _start = (_start + 1) % _slots.Length;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<LogEntry> IEnumerable<LogEntry>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Oldest to newest, without allocating when used through the ring's own type.</summary>
    public struct Enumerator : IEnumerator<LogEntry>
    {
        private readonly LogRing _ring;
        private readonly long _added;
        private int _index;

        internal Enumerator(LogRing ring)
        {
            _ring = ring;
            _added = ring.TotalAdded;
            _index = -1;
        }

        public readonly LogEntry Current => _ring[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // A line logged while someone walks the ring would shift every index under them.
            if (_ring.TotalAdded != _added)
            {
                throw new InvalidOperationException("The log changed while its entries were being read.");
            }

            return ++_index < _ring._count;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
