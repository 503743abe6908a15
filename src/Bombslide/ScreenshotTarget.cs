namespace Bombslide;

/// <summary>
/// Checks a --screenshot path before the run starts, so a script learns at once, in one line, that its
/// picture could never be written, instead of after the frames have run (or from a crash).
/// </summary>
public static class ScreenshotTarget
{
    public const string Extension = ".png";

    /// <summary>
    /// Null when a PNG can be written at the path (its folder is created if need be), otherwise what is
    /// wrong with it. <paramref name="fullPath"/> is the absolute path the screenshot goes to.
    /// </summary>
    public static string? Check(string path, out string fullPath)
    {
        fullPath = "";
        try
        {
            fullPath = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot \"{path}\" is not a usable path ({e.Message})";
        }

        if (Path.EndsInDirectorySeparator(path) || Directory.Exists(fullPath))
        {
            return $"--screenshot \"{path}\" is a folder: give a file in it, such as \"{Path.Combine(path, "shot.png")}\"";
        }

        if (!string.Equals(Path.GetExtension(fullPath), Extension, StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot saves PNG images: give a path ending in {Extension} (got \"{path}\")";
        }

        var folder = Path.GetDirectoryName(fullPath)!;
        var blocking = FirstFileAmongFolders(folder);
        if (blocking != null)
        {
            return $"--screenshot \"{path}\" cannot be written: \"{blocking}\" is a file, not a folder";
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--screenshot \"{path}\" cannot be written: the folder \"{folder}\" cannot be created ({e.Message})";
        }

        return CanWrite(fullPath, out var reason) ? null : $"--screenshot \"{path}\" cannot be written ({reason})";
    }

    /// <summary>The nearest existing ancestor of a folder when that is a file rather than a folder.</summary>
    private static string? FirstFileAmongFolders(string folder)
    {
        for (var dir = folder; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir))
            {
                return null;
            }

            if (File.Exists(dir))
            {
                return dir;
            }
        }

        return null;
    }

    /// <summary>
    /// Opens the file for writing without changing it: an existing file is opened in place, a new one is
    /// created and removed again.
    /// </summary>
    private static bool CanWrite(string fullPath, out string reason)
    {
        reason = "";
        try
        {
            if (File.Exists(fullPath))
            {
                using (new FileStream(fullPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                }
            }
            else
            {
                using (new FileStream(fullPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
    }
}
