namespace Bombslide.Engine.Platform;

/// <summary>
/// The names, sizes and write times of a folder's files with one extension, read on the thread that asks, so a
/// game polling a folder between frames sees its changes at one point of the frame and never from another thread.
/// </summary>
public static class FolderStamps
{
    /// <summary>
    /// Fills <paramref name="stamps"/> with the folder's files ending in <paramref name="extension"/>, by name in
    /// ordinal order; false (and nothing) when the folder cannot be listed.
    /// </summary>
    public static bool Take(string folder, string extension, List<FileStamp> stamps)
    {
        stamps.Clear();
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + extension))
            {
                stamps.Add(new FileStamp(file.Name, file.Length, file.LastWriteTimeUtc));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            stamps.Clear();
            return false;
        }

        stamps.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return true;
    }
}
