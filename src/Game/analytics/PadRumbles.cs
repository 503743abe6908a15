using Bombslide.Engine.Input;
using Bombslide.Engine.Platform;

/// <summary>
/// The impacts as a gamepad feels them: short pulses, stronger and a little longer from light to heavy, the
/// heavy one on the low, deep motor too. The other presets have no pad pattern: a pad buzzing at every menu
/// tick would be noise.
/// </summary>
public static class PadRumbles
{
    public static readonly PadRumble Light = new(0f, 0.35f, 0.06f);
    public static readonly PadRumble Medium = new(0.3f, 0.6f, 0.1f);
    public static readonly PadRumble Heavy = new(0.8f, 1f, 0.16f);

    public static bool TryGet(HapticPulse pulse, out PadRumble rumble)
    {
        rumble = pulse switch
        {
            HapticPulse.LightImpact => Light,
            HapticPulse.MediumImpact => Medium,
            HapticPulse.HeavyImpact => Heavy,
            _ => default,
        };
        return rumble.Seconds > 0f;
    }
}
