namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>The log a run left in its data folder.</summary>
internal static class GameLog
{
    public const string FileName = "bombslide.log";

    /// <summary>Logged once a level has loaded and can be played, followed by its number.</summary>
    public const string LevelStarted = "Analytics - StartLevel:";

    public static string Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>The log's warning and error lines that name <paramref name="text"/>.</summary>
    public static List<string> Complaints(string log, string text) =>
        log.Split('\n').Where(l => (l.Contains(" WARNING ", StringComparison.Ordinal) || l.Contains(" ERROR ", StringComparison.Ordinal))
            && l.Contains(text, StringComparison.Ordinal)).ToList();
}
