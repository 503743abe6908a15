/// <summary>The player's sound and vibration switches, the keys they steer with, and the access options.</summary>
public sealed class SettingsData
{
    public StoredValue<bool> SoundEnabled = new(true);

    public StoredValue<bool> VibrationEnabled = new(true);

    /// <summary>Read through <see cref="KeyBindings.Of"/>: a saved text from before the keys could be bound has none.</summary>
    public StoredValue<KeyBindings> Keys = new(new KeyBindings());

    /// <summary>The colour, motion, text-size and danger-preview switches; see <see cref="AccessOptions"/>.</summary>
    public StoredValue<AccessOptions> Access = new(new AccessOptions());
}
