using System.Text;
using Bombslide.EndToEnd.Tests.Support;

namespace Bombslide.EndToEnd.Tests.HostileFiles;

/// <summary>
/// A hostile settings store in the data folder: the game still starts and plays its first level, keeps every
/// setting it can read (and the file as it was, set aside), says what was wrong in a warning naming the file,
/// saves a sound store again, and exits 0 with its frames done.
/// </summary>
public sealed class StoreFileTests
{
    /// <summary>A store as the game writes it, at level 5 with 400 coins.</summary>
    private const string RealStore = """
        {
          "AH_GA_Level": 5,
          "Data": "{\"Game\":{\"Level\":{\"Value\":5},\"Coins\":{\"Value\":400}},\"Settings\":{\"SoundEnabled\":{\"Value\":true},\"VibrationEnabled\":{\"Value\":true}}}",
          "Playtime": 99
        }
        """;

    private const int CutEvery = 7;
    private static readonly SavedProgress Saved = new(5, 400);

    /// <summary>120 headless frames take well under a second: a run still going after this has hung.</summary>
    private static readonly TimeSpan RunDeadline = TimeSpan.FromSeconds(15);
    private static readonly string[] Headless = ["--headless", "--frames", "120", "--seed", "1"];

    [GameFact]
    public void AStoreCutAtEverySeventhByteKeepsWhatItCanRead()
    {
        var bytes = Encoding.UTF8.GetBytes(RealStore);
        // Once the cut falls past the progress line, the progress is whole and must survive.
        var progressEnds = RealStore.IndexOf("\"Playtime\"", StringComparison.Ordinal);
        var cuts = Enumerable.Range(1, (bytes.Length - 1) / CutEvery).Select(i => i * CutEvery).ToList();
        var faults = cuts.AsParallel().Select(cut =>
        {
            var file = new HostileFile($"cut at byte {cut}", bytes[..cut]);
            var kept = cut >= progressEnds ? Saved : null;
            return Check(file, kept, expectWarning: true);
        }).Where(f => f != null).ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} of {cuts.Count} cuts went wrong:\n\n" + string.Join("\n\n", faults));
    }

    [GameTheory]
    [InlineData("random bytes")]
    [InlineData("a byte-order mark before a sound store")]
    [InlineData("deep nesting")]
    [InlineData("progress of the wrong kind")]
    [InlineData("a list instead of an object")]
    [InlineData("one setting of the wrong kind")]
    [InlineData("over a mebibyte")]
    [InlineData("a folder")]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    public void AHostileStoreStartsTheGameAndSaysWhatWasWrong(string name)
    {
        var (file, kept, warns) = Case(name);
        var fault = file.Kind == HostileKind.Folder ? CheckFolder(file) : Check(file, kept, warns);
        Assert.True(fault == null, fault);
    }

    /// <summary>The hostile file of a case, the progress that must be read from it (null: the fresh progress will do) and whether a warning is owed.</summary>
    private static (HostileFile File, SavedProgress? Kept, bool Warns) Case(string name)
    {
        const int randomLength = 4096;
        const int depth = 100_000;
        const int overLimit = 2 * 1024 * 1024;
        switch (name)
        {
            case "random bytes":
                var random = new byte[randomLength];
                new Random(7).NextBytes(random);
                return (new HostileFile(name, random), null, true);
            case "a byte-order mark before a sound store":
                return (new HostileFile(name, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(RealStore)]), Saved, false);
            case "deep nesting":
                return (Text(name, "{\"Data\": " + new string('[', depth) + new string(']', depth) + "}"), null, true);
            case "progress of the wrong kind":
                return (Text(name, "{\"Data\": 5, \"Playtime\": 99}"), null, true);
            case "a list instead of an object":
                return (Text(name, "[\"Data\", 5]"), null, true);
            case "one setting of the wrong kind":
                return (Text(name, RealStore.Replace("\\\"SoundEnabled\\\":{\\\"Value\\\":true}", "\\\"SoundEnabled\\\":{\\\"Value\\\":5}", StringComparison.Ordinal)), Saved, true);
            case "over a mebibyte":
                return (Text(name, RealStore.Replace("\"Playtime\"", "\"Padding\": \"" + new string('x', overLimit) + "\",\n  \"Playtime\"", StringComparison.Ordinal)), null, true);
            case "a folder":
                return (new HostileFile(name, Kind: HostileKind.Folder), null, true);
            case "a named pipe":
                return (new HostileFile(name, Kind: HostileKind.NamedPipe), null, true);
            case "a link to /dev/zero":
                return (new HostileFile(name, Kind: HostileKind.EndlessDevice), null, true);
            default:
                throw new ArgumentException("no such case: " + name, nameof(name));
        }
    }

    private const string SavedDataWords = "saved data";

    private const string UnreadableKey = "\"Data.unreadable\"";

    /// <summary>
    /// A folder where the store belongs can never be written: the game plays, says so in the log and, at the end,
    /// on standard error, and exits 1 because the run's progress was lost.
    /// </summary>
    private static string? CheckFolder(HostileFile file)
    {
        using var data = new TempFolder();
        file.PlaceAt(data.File(SavedProgress.StoreFileName));
        var run = TheGame.Run([.. Headless, "--data-dir", data.Path], deadline: RunDeadline);
        var log = GameLog.Read(data.Path);
        var what = $"{file.Name}: {run.Describe()}\n--- log\n{log}";
        if (run.ExitCode != 1)
        {
            return "the run did not exit 1 although nothing could be saved; " + what;
        }

        if (!log.Contains(GameLog.LevelStarted, StringComparison.Ordinal))
        {
            return "no level ever started; " + what;
        }

        return GameLog.Complaints(log, SavedProgress.StoreFileName).Count == 0 || !run.Stderr.Contains(SavedProgress.StoreFileName, StringComparison.Ordinal)
            ? "neither the log nor standard error says the store could not be written; " + what
            : null;
    }

    private static HostileFile Text(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Runs the game on a folder holding the hostile store; null when all went as it should, else what went wrong.</summary>
    private static string? Check(HostileFile file, SavedProgress? kept, bool expectWarning)
    {
        using var data = new TempFolder();
        var store = data.File(SavedProgress.StoreFileName);
        file.PlaceAt(store);
        var run = TheGame.Run([.. Headless, "--data-dir", data.Path], deadline: RunDeadline);
        var log = GameLog.Read(data.Path);
        var what = $"{file.Name}: {run.Describe()}\n--- log\n{log}";
        if (run.ExitCode != 0)
        {
            return what;
        }

        if (!log.Contains(GameLog.LevelStarted, StringComparison.Ordinal))
        {
            return "no level ever started; " + what;
        }

        // The store's own faults name the file; a value inside it that cannot be used names the saved data.
        if (expectWarning && GameLog.Complaints(log, SavedProgress.StoreFileName).Count == 0 && GameLog.Complaints(log, SavedDataWords).Count == 0)
        {
            return "no warning names the store; " + what;
        }

        if (file.Kind == HostileKind.Bytes && expectWarning)
        {
            // A file that cannot be read is set aside whole; a readable one whose saved data cannot be used keeps
            // that text inside the new store, under its own key.
            var aside = Directory.GetFiles(data.Path, SavedProgress.StoreFileName + ".corrupt-*");
            var keptWhole = aside.Length == 1 && File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(file.Bytes);
            var keptInside = File.Exists(store) && File.ReadAllText(store).Contains(UnreadableKey, StringComparison.Ordinal);
            if (!keptWhole && !keptInside)
            {
                return "the damaged store was not kept aside as it was; " + what;
            }
        }

        if (new FileInfo(store) is not { Exists: true, LinkTarget: null })
        {
            return "no store was saved as a plain file; " + what;
        }

        SavedProgress saved;
        try
        {
            saved = SavedProgress.Read(data.Path);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return $"the saved store does not parse ({e.Message}); " + what;
        }

        var least = kept ?? SavedProgress.Fresh;
        return saved.Level >= least.Level && saved.Coins >= least.Coins ? null : $"saved {saved}, but {least} could be read; " + what;
    }
}
