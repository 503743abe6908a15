using Bombslide.Engine;
using Bombslide.Engine.Platform;

/// <summary>
/// The game's one way to vibrate: one operation per kind of feedback, each playing a preset of the haptics
/// layer (and the three impacts as short rumbles of a plugged-in pad), silent while <see cref="TapticOn"/> is off or the game runs in the editor.
/// </summary>
public static class Taptic
{
    // Cached so that a pulse builds no string.
    private static readonly string[] LogLines = BuildLogLines();

    /// <summary>The haptics layer's global switch. Switching while on first stops a pattern still playing.</summary>
    public static bool TapticOn
    {
        get => World.CurrentOrNull?.Haptics.Enabled ?? true;
        set
        {
            var haptics = World.Current.Haptics;
            if (haptics.Enabled)
            {
                haptics.Stop();
            }

            haptics.Enabled = value;
        }
    }

    public static void Selection() => Play(HapticPulse.Selection);

    public static void Success() => Play(HapticPulse.Success);

    public static void Warning() => Play(HapticPulse.Warning);

    public static void Failure() => Play(HapticPulse.Failure);

    public static void Light() => Play(HapticPulse.LightImpact);

    public static void Medium() => Play(HapticPulse.MediumImpact);

    public static void Heavy() => Play(HapticPulse.HeavyImpact);

    public static void RigidImpact() => Play(HapticPulse.RigidImpact);

    public static void SoftImpact() => Play(HapticPulse.SoftImpact);

    /// <summary>The device's plain vibration, not a preset.</summary>
    public static void Default() => Play(HapticPulse.DefaultVibration);

    private static void Play(HapticPulse pulse)
    {
        var world = World.CurrentOrNull;
        if (world == null || world.App.IsEditor || !world.Haptics.Enabled)
        {
            return;
        }

        world.Haptics.Play(pulse);
        if (PadRumbles.TryGet(pulse, out var rumble))
        {
            world.Input.Pad.Rumble(rumble);
        }

        world.Log.Debug(LogLines[(int)pulse]);
    }

    private static string[] BuildLogLines()
    {
        var pulses = Enum.GetValues<HapticPulse>();
        var lines = new string[pulses.Length];
        foreach (var p in pulses)
        {
            lines[(int)p] = "Taptic - " + p;
        }

        return lines;
    }
}
