using System.Globalization;
using Bombslide.Engine;

/// <summary>
/// Writes a recording into the replays folder of the game's data folder, named after its level and the local
/// date and time ("03_crossroads-2027-01-02-121530.replay"), through a temporary file, so a file that is there is
/// whole.
/// </summary>
public static class ReplaySaver
{
    public const string FolderName = "replays";
    public const string DateFormat = "yyyy-MM-dd-HHmmss";

    /// <summary>A name for hosts without a wall clock (tests, headless runs).</summary>
    public const string Undated = "undated";

    /// <summary>The file written, or null with the reason in <paramref name="problem"/>.</summary>
    public static string? Save(World world, LevelRecording recording, out string? problem)
    {
        var dataFolder = world.App.DataFolder;
        if (string.IsNullOrEmpty(dataFolder))
        {
            problem = "this run keeps no data folder, so the replay cannot be saved";
            return null;
        }

        var folder = Path.Combine(dataFolder, FolderName);
        var stamp = world.App.LocalClock?.Invoke().ToString(DateFormat, CultureInfo.InvariantCulture) ?? Undated;
        var stem = Path.GetFileNameWithoutExtension(recording.LevelFile) + "-" + stamp;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, stem + ReplayFile.Extension);

            // Two saves in one second keep both.
            for (var n = 2; File.Exists(path); n++)
            {
                path = Path.Combine(folder, $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}{ReplayFile.Extension}");
            }

            var temporary = path + ".part";
            File.WriteAllText(temporary, ReplayFile.Write(recording));
            File.Move(temporary, path);
            problem = null;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the replay could not be written to {folder} ({e.Message})";
            return null;
        }
    }
}
