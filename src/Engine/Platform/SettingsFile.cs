using System.Globalization;

namespace Bombslide.Engine.Platform;

/// <summary>Reading the settings store's file, and setting a damaged one aside (<see cref="SettingsFileWriter"/> writes it).</summary>
internal static class SettingsFile
{
    private const string CorruptSuffix = ".corrupt-";

    /// <summary>The largest file read: the store holds a few keys, so anything bigger is not the store.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// Fills <paramref name="values"/> from the file. A damaged file is reported once and kept aside as it was:
    /// copied when some of it could be read (true: the store should write those values back soon), moved
    /// when nothing could (the store starts empty).
    /// </summary>
    public static bool Load(string path, Dictionary<string, SettingsValue> values, Log log)
    {
        // A temporary file left by a crash mid-save is never the store: the rename did not happen.
        TryDelete(path + SettingsFileWriter.TempSuffix);
        var bytes = BoundedFile.TryRead(path, MaxBytes, out var kind, out var refusal);

        // A folder in the file's place is left as it is: moving someone's folder is not the store's to do, and
        // every save says it cannot write there.
        if (kind is BoundedFileKind.Missing or BoundedFileKind.Folder)
        {
            return false;
        }

        if (bytes == null && kind != BoundedFileKind.Unreadable)
        {
            // Not read at all: a pipe, a device or a huge file is moved aside as an entry, never opened again.
            var moved = SetAside(path, copy: false);
            var where = moved == null ? "it could not be moved aside and is left where it is; saving will fail until it is gone" : $"it was moved aside as '{moved}'";
            log.Warning($"Settings file '{path}' was not read: {refusal}; {where}. Settings start empty.");
            return false;
        }

        var problems = new List<string>();
        if (bytes == null)
        {
            problems.Add(refusal);
        }
        else
        {
            SettingsFileReader.Read(bytes, values, problems);
        }

        if (problems.Count == 0)
        {
            return false;
        }

        var what = string.Join("; ", problems);
        if (values.Count == 0)
        {
            var moved = SetAside(path, copy: false);
            var where = moved == null ? "it could not be moved aside and will be replaced at the next save" : $"it was kept as '{moved}'";
            log.Warning($"Settings file '{path}' could not be read ({what}); {where}. Settings start empty.");
            return false;
        }

        var copied = SetAside(path, copy: true);
        var kept = copied == null ? "it could not be copied aside" : $"the file as it was is kept as '{copied}'";
        var readable = values.Count == 1
            ? "The one setting that could be read is kept"
            : $"The {values.Count.ToString(CultureInfo.InvariantCulture)} settings that could be read are kept";
        log.Warning($"Settings file '{path}' is damaged ({what}); {kept}. {readable} and written back without the rest.");
        return true;
    }

    /// <summary>Moves or copies the damaged file to the first free "prefs.json.corrupt-n"; null when that failed.</summary>
    private static string? SetAside(string path, bool copy)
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
                if (copy)
                {
                    File.Copy(path, target);
                }
                else
                {
                    File.Move(path, target);
                }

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
