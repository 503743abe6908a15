namespace Bombslide.Engine.Platform;

/// <summary>The haptics seam: records the pulses the game plays, for tests and for the window's screen shake.</summary>
public sealed class HapticsDevice
{
    private readonly List<HapticPulse> _pulses = new();

    public IReadOnlyList<HapticPulse> Pulses => _pulses;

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

        _pulses.Add(pulse);
        Played?.Invoke(pulse);
    }

    public void Stop()
    {
        StopCount++;
        Stopped?.Invoke();
    }
}
