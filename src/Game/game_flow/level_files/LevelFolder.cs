using Bombslide.Engine.Platform;

/// <summary>
/// The level files of a folder, in file-name order. A file that cannot be read or holds mistakes is left out,
/// with each mistake logged as "file:line:column: what is wrong", so one broken level never stops the game.
/// </summary>
public static class LevelFolder
{
    public const string Extension = ".level";

    /// <summary>The largest level file read: the biggest arena written by hand is a few KiB.</summary>
    public const int MaxBytes = 256 << 10;

    public static List<LevelData> Read(string folder, Log log)
    {
        var levels = new List<LevelData>();
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension) : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The level folder {folder} cannot be listed: {e.Message}");
            return levels;
        }

        // Messages name a file as the game's folder and the source tree both show it ("levels/03_x.level"):
        // enough to find it, short enough to read, and the same on every machine.
        var shownFolder = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)) + "/";
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            var shown = shownFolder + name;
            var bytes = BoundedFile.TryRead(path, MaxBytes, out var kind, out var problem);
            if (bytes == null)
            {
                // A name in the listing that is gone by now is simply no level.
                if (kind != BoundedFileKind.Missing)
                {
                    log.Error(kind == BoundedFileKind.Unreadable
                        ? $"{shown}:1:1: the file cannot be read: {problem}"
                        : $"{shown}:1:1: the file is left out: {problem}.");
                }

                continue;
            }

            var text = Decode(bytes);

            var result = LevelFileParser.Parse(name, text);
            if (!result.IsValid)
            {
                foreach (var error in result.Errors)
                {
                    log.Error(shownFolder + error);
                }

                log.Warning($"{shown} is left out of the game until its mistakes are mended.");
                continue;
            }

            levels.Add(result.Level!);
        }

        if (levels.Count == 0)
        {
            log.Warning($"No playable level in {folder}; the built-in practice arena stands in.");
        }

        return levels;
    }

    /// <summary>The text as an editor saved it: UTF-8, or whatever its byte-order mark says.</summary>
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
