namespace Bombslide.Engine.Platform;

/// <summary>The haptics seam: records the pulses the game plays, for tests and for the window's screen shake.</summary>
public sealed class HapticsDevice
{
    private readonly List<HapticPulse> _pulses = new();

    public IReadOnlyList<HapticPulse> Pulses => _pulses;

    public event Action<HapticPulse>? Played;

    public void Play(HapticPulse pulse)
    {
        _pulses.Add(pulse);
        Played?.Invoke(pulse);
    }
}
