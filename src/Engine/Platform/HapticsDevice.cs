namespace Bombslide.Engine.Platform;

/// <summary>The haptics seam: counts the pulses the game plays and keeps the last few, for tests and for the window's screen shake.</summary>
public sealed class HapticsDevice
{
    /// <summary>How many of the latest pulses are kept; an endless level loop plays far more, and those are only counted.</summary>
    public const int RecentCapacity = 64;

    // Sized once, so a full queue takes a new pulse without growing.
    private readonly Queue<HapticPulse> _recent = new(RecentCapacity);

    /// <summary>The latest pulses played, oldest first, at most <see cref="RecentCapacity"/> of them.</summary>
    public IReadOnlyCollection<HapticPulse> Pulses => _recent;

    /// <summary>Pulses played since the start, the ones no longer kept included.</summary>
    public long PlayedCount { get; private set; }

    /// <summary>The global switch; while off, nothing is played.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Times a playing pattern was asked to stop.</summary>
    public int StopCount { get; private set; }

    public event Action<HapticPulse>? Played;

    /// <summary>Raised when a playing pattern is cut short (the window ends its shake).</summary>
    public event Action? Stopped;

    public void Play(HapticPulse pulse)
    {
        if (!Enabled)
        {
            return;
        }

        if (_recent.Count == RecentCapacity)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(pulse);
        PlayedCount++;
        Played?.Invoke(pulse);
    }

    public void Stop()
    {
        StopCount++;
        Stopped?.Invoke();
    }
}
