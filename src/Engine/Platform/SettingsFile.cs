using System.Globalization;
using System.Text.Json;

namespace Bombslide.Engine.Platform;

/// <summary>Reading and atomically replacing the settings store's file.</summary>
internal static class SettingsFile
{
    private const string TempSuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        // The file is meant to be edited by hand now and then; forgive the usual slips.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Fills <paramref name="values"/> from the file; a file that cannot be read is moved aside and reported once.</summary>
    public static void Load(string path, Dictionary<string, SettingsValue> values, Log log)
    {
        // A temporary file left by a crash mid-save is never the store: the rename did not happen.
        TryDelete(path + TempSuffix);
        if (!File.Exists(path))
        {
            return;
        }

        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(path), values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        if (problem == null)
        {
            return;
        }

        values.Clear();
        var kept = MoveAside(path);
        var where = kept == null ? "it could not be moved aside and will be replaced at the next save" : $"it was kept as '{kept}'";
        log.Warning($"Settings file '{path}' could not be read ({problem}); {where}. Settings start empty.");
    }

    /// <summary>Writes the store to a temporary file, flushes it to the disk and renames it over the store file.</summary>
    public static bool TryWrite(string path, SettingsStore store, Action<string>? beforeCommit, out string error)
    {
        var temp = path + TempSuffix;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                store.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }

            beforeCommit?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            error = e.Message;
            return false;
        }
    }

    /// <summary>Null when the bytes are a valid store; otherwise what is wrong with them.</summary>
    internal static string? Parse(byte[] bytes, Dictionary<string, SettingsValue> values)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, ReadOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return $"the top level is {Describe(root.ValueKind)}, not an object";
            }

            foreach (var property in root.EnumerateObject())
            {
                var value = property.Value;
                switch (value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[property.Name] = SettingsValue.Of(value.GetString()!);
                        break;
                    case JsonValueKind.Number:
                        if (!TryReadNumber(value.GetRawText(), out var number))
                        {
                            return $"'{property.Name}' holds a number out of range";
                        }

                        values[property.Name] = number;
                        break;
                    default:
                        return $"'{property.Name}' holds {Describe(value.ValueKind)}, not a number or a text";
                }
            }

            return null;
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
    }

    /// <summary>A number with a decimal point or an exponent is a float; one without is an integer.</summary>
    private static bool TryReadNumber(string raw, out SettingsValue value)
    {
        if (raw.AsSpan().IndexOfAny('.', 'e', 'E') >= 0)
        {
            var ok = float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);
            value = SettingsValue.Of(f);
            return ok;
        }

        var isInt = int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i);
        value = SettingsValue.Of(i);
        return isInt;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        _ => "nothing",
    };

    /// <summary>Renames the unreadable file to the first free "prefs.json.corrupt-n"; null when it could not be moved.</summary>
    private static string? MoveAside(string path)
    {
        for (var n = 1; n < 10_000; n++)
        {
            var target = path + CorruptSuffix + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover; the next save overwrites it anyway.
        }
    }
}
