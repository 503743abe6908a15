using System.Globalization;
using System.Text.Json;

namespace Bombslide.Engine.Platform;

/// <summary>
/// Reads the settings store's file key by key, so that one bad value or a torn end costs only what is bad:
/// every key read before the damage, and every good key beside a bad one, is kept.
/// </summary>
internal static class SettingsFileReader
{
    private const int ShownLength = 40;

    private static readonly JsonReaderOptions Options = new()
    {
        // The file is meant to be edited by hand now and then; forgive the usual slips.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Fills <paramref name="values"/> with every key that can be read; each key set aside, and damage that
    /// stopped the reading, is described in <paramref name="problems"/> (empty when the file is sound).
    /// </summary>
    public static void Read(ReadOnlySpan<byte> bytes, Dictionary<string, SettingsValue> values, List<string> problems)
    {
        // Some editors save a byte-order mark before the text; it is no part of the JSON.
        if (bytes.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }

        var reader = new Utf8JsonReader(bytes, Options);
        try
        {
            if (!reader.Read())
            {
                problems.Add("the file is empty");
                return;
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add($"the top level is {Describe(reader.TokenType)}, not an object");
                return;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                ReadValue(ref reader, key, values, problems);
            }

            // Anything after the closing brace is damage as well; the reader throws on it.
            while (reader.Read())
            {
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problems.Add("not valid JSON: " + e.Message);
        }
    }

    private static void ReadValue(ref Utf8JsonReader reader, string key, Dictionary<string, SettingsValue> values, List<string> problems)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                values[key] = SettingsValue.Of(reader.GetString()!);
                break;
            case JsonTokenType.Number:
                // The reader never hands over a number that runs into the end of a torn file, whose last
                // digits may be missing: that is reported as damage instead.
                if (TryReadNumber(reader.ValueSpan, out var number))
                {
                    values[key] = number;
                }
                else
                {
                    problems.Add($"'{key}' holds a number out of range ({Shorten(System.Text.Encoding.UTF8.GetString(reader.ValueSpan))})");
                }

                break;
            case JsonTokenType.StartObject:
            case JsonTokenType.StartArray:
                var kind = Describe(reader.TokenType);
                reader.Skip();
                problems.Add($"'{key}' holds {kind}, not a number or a text");
                break;
            default:
                problems.Add($"'{key}' holds {Describe(reader.TokenType)}, not a number or a text");
                break;
        }
    }

    /// <summary>A number with a decimal point or an exponent is a float; one without is an integer.</summary>
    private static bool TryReadNumber(ReadOnlySpan<byte> raw, out SettingsValue value)
    {
        if (raw.IndexOfAny(".eE"u8) >= 0)
        {
            var ok = float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);
            value = SettingsValue.Of(f);
            return ok;
        }

        var isInt = int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i);
        value = SettingsValue.Of(i);
        return isInt;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        _ => "nothing",
    };

    private static string Shorten(string text) => text.Length <= ShownLength ? text : text[..ShownLength] + "…";
}
