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
        var shownFolder = ShownFolder(folder);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var read = ReadFile(path, shownFolder);
            foreach (var message in read.Messages)
            {
                log.Error(message);
            }

            if (read.Level != null)
            {
                levels.Add(read.Level);
            }
            else if (read.Messages.Count > 0 && read.IsLevelFile)
            {
                log.Warning($"{shownFolder}{Path.GetFileName(path)} is left out of the game until its mistakes are mended.");
            }
        }

        if (levels.Count == 0)
        {
            log.Warning($"No playable level in {folder}; the built-in practice arena stands in.");
        }

        return levels;
    }

    /// <summary>How a folder's messages name its files: "levels/" for any folder called levels.</summary>
    public static string ShownFolder(string folder) => Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)) + "/";

    /// <summary>
    /// One level file: its level, or the messages that say why there is none ("levels/x.level:3:5: …"). A file that
    /// is gone by now gives neither.
    /// </summary>
    public static LevelFileRead ReadFile(string path, string shownFolder)
    {
        var name = Path.GetFileName(path);
        var shown = shownFolder + name;
        var bytes = BoundedFile.TryRead(path, MaxBytes, out var kind, out var problem);
        if (bytes == null)
        {
            return kind switch
            {
                BoundedFileKind.Missing => new LevelFileRead(null, Array.Empty<string>(), false),
                BoundedFileKind.Unreadable => new LevelFileRead(null, [$"{shown}:1:1: the file cannot be read: {problem}"], false),
                _ => new LevelFileRead(null, [$"{shown}:1:1: the file is left out: {problem}."], false),
            };
        }

        var result = LevelFileParser.Parse(name, Decode(bytes));
        if (result.IsValid)
        {
            return new LevelFileRead(result.Level, Array.Empty<string>(), true);
        }

        var messages = new string[result.Errors.Count];
        for (var i = 0; i < messages.Length; i++)
        {
            messages[i] = shownFolder + result.Errors[i];
        }

        return new LevelFileRead(null, messages, true);
    }

    /// <summary>The text as an editor saved it: UTF-8, or whatever its byte-order mark says.</summary>
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
