/// <summary>The player's sound and vibration switches, and the keys they steer with.</summary>
public sealed class SettingsData
{
    public StoredValue<bool> SoundEnabled = new(true);

    public StoredValue<bool> VibrationEnabled = new(true);

    /// <summary>Read through <see cref="KeyBindings.Of"/>: a saved text from before the keys could be bound has none.</summary>
    public StoredValue<KeyBindings> Keys = new(new KeyBindings());
}
