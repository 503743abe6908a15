using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>The saved tree as compact JSON text and back.</summary>
internal static class SaveDataJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,

        // The root is made with its initial values and reading fills it in: members missing from the text keep
        // their initial values, and a stored value is filled through its Value setter instead of being replaced.
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
    };

    public static string Write(SaveLoadData data) => JsonSerializer.Serialize(data, Options);

    /// <summary>
    /// The tree read from the text, or null (with what is wrong) when the text is not JSON or holds the wrong
    /// shape somewhere, a null where the tree needs an object included.
    /// </summary>
    public static SaveLoadData? TryRead(string text, out string problem)
    {
        SaveLoadData? data;
        try
        {
            data = JsonSerializer.Deserialize<SaveLoadData>(text, Options);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        catch (InvalidOperationException e)
        {
            problem = e.Message;
            return null;
        }

        if (data == null || data.Game == null || data.Settings == null
            || data.Game.Level == null || data.Game.Coins == null
            || data.Settings.SoundEnabled == null || data.Settings.VibrationEnabled == null)
        {
            problem = "it holds null where the saved data needs a value";
            return null;
        }

        problem = "";
        return data;
    }
}
