namespace Bombslide.Engine.Platform;

/// <summary>One stored value: an integer, a float or a text. A struct, so storing a number boxes nothing.</summary>
internal readonly record struct SettingsValue(SettingsValueKind Kind, int Int, float Float, string? Text)
{
    public static SettingsValue Of(int value) => new(SettingsValueKind.Int, value, 0f, null);

    public static SettingsValue Of(float value) => new(SettingsValueKind.Float, 0, value, null);

    public static SettingsValue Of(string value) => new(SettingsValueKind.Text, 0, 0f, value);
}
