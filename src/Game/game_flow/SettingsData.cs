/// <summary>The player's sound and vibration switches, the keys they steer with, the access options and the difficulty.</summary>
public sealed class SettingsData
{
    public StoredValue<bool> SoundEnabled = new(true);

    public StoredValue<bool> VibrationEnabled = new(true);

    /// <summary>Read through <see cref="KeyBindings.Of"/>: a saved text from before the keys could be bound has none.</summary>
    public StoredValue<KeyBindings> Keys = new(new KeyBindings());

    /// <summary>The colour, motion, text-size and danger-preview switches; see <see cref="AccessOptions"/>.</summary>
    public StoredValue<AccessOptions> Access = new(new AccessOptions());

    /// <summary>Read as each level loads; a saved text from before it existed plays on Normal.</summary>
    public StoredValue<Difficulty> Difficulty = new(global::Difficulty.Normal);
}
