using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bombslide.Engine.Platform;

/// <summary>
/// Plain object trees to and from JSON text, through System.Text.Json: public properties and fields, compact
/// output; reading fills a fresh default tree in place, so missing members keep their defaults, a nested
/// object present in the text is filled through its setters rather than replaced, and unknown members are
/// ignored.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,

        // Saved trees are often plain public fields; without this they would be written as {}.
        IncludeFields = true,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The tree the text describes; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options)
        ?? throw new JsonException("The text holds null, not an object.");

    /// <summary>False, with a description of the problem, when the text is not a tree of this shape.</summary>
    public static bool TryFromJson<T>(string text, out T? value, out string error)
    {
        try
        {
            value = FromJson<T>(text);
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }
}
