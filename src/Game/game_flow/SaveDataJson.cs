using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

/// <summary>The saved tree as compact JSON text and back.</summary>
internal static class SaveDataJson
{
    // Each pass drops one unreadable key; a saved tree holds far fewer keys than this.
    private const int MaxDroppedKeys = 64;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,

        // A key edited by hand into another case is still the same key: read it rather than lose it.
        PropertyNameCaseInsensitive = true,

        // The root is made with its initial values and reading fills it in: members missing from the text keep
        // their initial values, and a stored value is filled through its Value setter instead of being replaced.
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
    };

    public static string Write(SaveLoadData data) => JsonSerializer.Serialize(data, Options);

    /// <summary>
    /// The tree read from the text, or null (with what is wrong) when the text is not JSON or not an object. A key
    /// whose value is of the wrong kind (or null) costs only that key, which keeps its initial value; it is named in
    /// <paramref name="dropped"/>, and so is a key the tree does not have, whose value is not read.
    /// </summary>
    public static SaveLoadData? TryRead(string text, List<string> dropped, out string problem)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }

        if (root is not JsonObject tree)
        {
            problem = $"it is {Describe(root)}, not an object";
            return null;
        }

        DropNulls(tree, "", dropped);
        for (var pass = 0; pass <= MaxDroppedKeys; pass++)
        {
            try
            {
                var data = tree.Deserialize<SaveLoadData>(Options);
                if (data == null || data.Game == null || data.Settings == null)
                {
                    break;
                }

                data.Records ??= new RecordsData();
                data.Records.Levels ??= new Dictionary<string, LevelRecord>(StringComparer.Ordinal);
                data.Wardrobe ??= new WardrobeData();
                data.Wardrobe.Owned ??= new List<string>();

                FindUnknown(tree, JsonSerializer.SerializeToNode(data, Options)!.AsObject(), "", dropped);
                problem = "";
                return data;
            }
            catch (JsonException e) when (DropAt(tree, e.Path, dropped, e.Message))
            {
                // One key fewer: read the rest again.
            }
            catch (JsonException e)
            {
                problem = e.Message;
                return null;
            }
        }

        problem = "it holds null where the saved data needs a value";
        return null;
    }

    /// <summary>A null is never a saved value; the key keeps its initial value instead.</summary>
    private static void DropNulls(JsonObject tree, string prefix, List<string> dropped)
    {
        foreach (var (name, value) in tree.ToList())
        {
            if (value == null)
            {
                tree.Remove(name);
                dropped.Add($"{prefix}{name} holds null");
            }
            else if (value is JsonObject inner)
            {
                DropNulls(inner, prefix + name + ".", dropped);
            }
        }
    }

    /// <summary>
    /// Removes the member a reading error points at ("$.Settings.SoundEnabled.Value"); a stored value's own
    /// "Value" goes with its key, so the key is what is named. False when the path leads nowhere removable.
    /// </summary>
    private static bool DropAt(JsonObject tree, string? path, List<string> dropped, string message)
    {
        if (path == null || !path.StartsWith("$.", StringComparison.Ordinal))
        {
            return false;
        }

        var names = PathNames(path);
        if (names.Length == 0)
        {
            return false;
        }

        var holder = tree;
        for (var i = 0; i < names.Length - 1; i++)
        {
            if (Member(holder, names[i]) is not JsonObject next)
            {
                return false;
            }

            holder = next;
        }

        var last = names[^1];
        var found = holder.FirstOrDefault(p => string.Equals(p.Key, last, StringComparison.OrdinalIgnoreCase));
        if (found.Key == null)
        {
            return false;
        }

        holder.Remove(found.Key);
        var key = string.Join('.', names[^1] == "Value" && names.Length > 1 ? names[..^1] : names);
        dropped.Add($"{key} ({FirstSentence(message)})");
        return true;
    }

    /// <summary>
    /// The member names of a reading error's path: "$.Game.Level" or, for a name with a dot in it (a record's level
    /// file), "$.Records.Levels['01_a.level'].Wins".
    /// </summary>
    private static string[] PathNames(string path)
    {
        var names = new List<string>();
        var i = 1;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                var end = path.IndexOfAny(['.', '['], i + 1);
                end = end < 0 ? path.Length : end;
                names.Add(path[(i + 1)..end]);
                i = end;
            }
            else if (string.CompareOrdinal(path, i, "['", 0, 2) == 0 && path.IndexOf("']", i + 2, StringComparison.Ordinal) is var close and > 0)
            {
                names.Add(path[(i + 2)..close]);
                i = close + 2;
            }
            else
            {
                return Array.Empty<string>();
            }
        }

        return names.ToArray();
    }

    /// <summary>Members of the text that the written tree has no place for: their values would be lost unseen.</summary>
    private static void FindUnknown(JsonObject read, JsonObject written, string prefix, List<string> dropped)
    {
        foreach (var (name, value) in read)
        {
            var match = Member(written, name);
            if (match == null)
            {
                dropped.Add($"{prefix}{name} is no key of the saved data");
            }
            else if (value is JsonObject inner && match is JsonObject innerWritten)
            {
                FindUnknown(inner, innerWritten, prefix + name + ".", dropped);
            }
        }
    }

    private static JsonNode? Member(JsonObject holder, string name)
    {
        foreach (var (key, value) in holder)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        return null;
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    private static string Describe(JsonNode? node) => node switch
    {
        null => "null",
        JsonArray => "an array",
        _ => node.GetValueKind() switch
        {
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            _ => "a boolean",
        },
    };
}
