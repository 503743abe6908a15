using System.Text.Json.Serialization;

/// <summary>
/// How hard the bots play. Normal is the levels as designed; Relaxed slows the bots and shortens their blasts;
/// Sharp quickens them and lets them look at blast lines and at the player. Saved by name, so a saved text
/// reads the same if the order ever changes.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<Difficulty>))]
public enum Difficulty
{
    Relaxed,
    Normal,
    Sharp,
}
