/*
 * Feeds the settings store files with broken content and checks what it keeps, what it logs and
 * what it leaves on disk. A test writes text to the store's path, then makes a store on that path,
 * which loads the file as it is constructed. The stores in a test share one log, so an entry count
 * covers each load made so far. xUnit makes a new instance of the class for each case, which gives
 * every case its own folder and log.
 */
using System.Text.Json;
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

/// <summary>What the store makes of a file that is damaged, left half-written or edited by hand.</summary>
public sealed class SettingsStoreDamageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string StorePath => _folder.File(SettingsStore.FileName);

    public void Dispose() => _folder.Dispose();

    private SettingsStore Reload() => new(StorePath, _log);

    /// <summary>
    /// Parsing and serializing again drops the layout of the store's own text but keeps its key
    /// order, so the expected strings can be compact and still check the order.
    /// </summary>
    private static string Compact(SettingsStore store)
    {
        using var doc = JsonDocument.Parse(store.ToJson());
        return JsonSerializer.Serialize(doc.RootElement);
    }

    /// <summary>Damaged files, what of them is kept (as compact JSON), and what the one warning says; null: sound.</summary>
    public static TheoryData<string, string, string?> DamagedFiles => new()
    {
        { "\uFEFF{\"Level\": 3, \"Data\": \"x\"}", "{\"Data\":\"x\",\"Level\":3}", null },
        { "{\"AH_GA_Level\": 4, \"Playtime\": 1e400, \"Data\": \"{}\"}", "{\"AH_GA_Level\":4,\"Data\":\"{}\"}", "'Playtime' holds a number out of range (1e400)" },
        { "{\"a\": 1, \"b\": [1, {\"x\": 2}], \"c\": \"ok\", \"d\": null}", "{\"a\":1,\"c\":\"ok\"}", "'b' holds an array, not a number or a text; 'd' holds null" },
        { "{ \"Level\": 3, ", "{\"Level\":3}", "not valid JSON" },
        { "{\"Level\": 3, \"Data\": \"torn", "{\"Level\":3}", "not valid JSON" },
        { "{\"Level\": 3} and more", "{\"Level\":3}", "not valid JSON" },
        { "{\"Level\": 12", "{}", "not valid JSON" },
        { "", "{}", "not valid JSON" },
        { "[1, 2, 3]", "{}", "the top level is an array, not an object" },
        { "{\"Data\": {\"nested\": 1}}", "{}", "'Data' holds an object, not a number or a text" },
        { "{\"Data\": [\"a\"]}", "{}", "'Data' holds an array" },
        { "{\"flag\": true}", "{}", "'flag' holds a boolean" },
        { "{\"big\": 99999999999}", "{}", "'big' holds a number out of range (99999999999)" },
        { "\"just a text\"", "{}", "the top level is a text" },
    };

    /// <summary>
    /// Where the text breaks off decides what is kept: in the row with "3, " the comma shows that
    /// the number was complete, while a text ending in "12" might have gone on with more digits, so
    /// that row keeps nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileKeepsWhatIsReadableAndSetsTheRestAsideOnce(string content, string kept, string? reported)
    {
        File.WriteAllText(StorePath, content);
        // Taken as bytes before the store touches the file, so the copy set aside can be compared
        // exactly.
        var original = File.ReadAllBytes(StorePath);

        var store = Reload();

        Assert.Equal(kept, Compact(store));
        var aside = StorePath + ".corrupt-1";
        if (reported == null)
        {
            Assert.Empty(_log.Entries);
            Assert.Equal(new[] { SettingsStore.FileName }, _folder.Names());
            Assert.False(store.HasUnsavedChanges);
            return;
        }

        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reported, warning.Message);
        Assert.Contains(aside, warning.Message);
        Assert.Equal(original, File.ReadAllBytes(aside));

        // Something kept: the file stays until the store writes those values back, which it is due to do.
        // Nothing kept: the file has moved aside and the store starts empty.
        var somethingKept = store.Count > 0;
        Assert.Equal(somethingKept, File.Exists(StorePath));
        Assert.Equal(somethingKept, store.HasUnsavedChanges);

        // This sets the same key whether or not Level survived: a store that kept only Level stays
        // at one value, and an empty one grows to one.
        store.SetInt("Level", 1);
        store.Save();
        var again = Reload();
        Assert.Equal(1, again.GetInt("Level"));
        Assert.Equal(store.Count, again.Count);
        // The second load used the same log, so a single entry shows that the rewritten file was
        // read without a new warning.
        Assert.Single(_log.Entries);
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void ASecondCorruptFileDoesNotOverwriteTheFirstOneKept()
    {
        // Neither word is valid JSON and nothing can be kept from it, so each load moves the file
        // aside. The number in the name goes up because .corrupt-1 is already taken at the second
        // load.
        File.WriteAllText(StorePath, "first");
        Reload();
        File.WriteAllText(StorePath, "second");
        Reload();

        Assert.Equal("first", File.ReadAllText(StorePath + ".corrupt-1"));
        Assert.Equal("second", File.ReadAllText(StorePath + ".corrupt-2"));
    }

    [Fact]
    public void ATemporaryFileLeftByACrashIsIgnoredAndCleared()
    {
        var store = Reload();
        store.SetInt("Level", 4);
        store.Save();
        // The leftover holds 9 and the real file 4, so reading 4 shows which one was used. The
        // folder listing then shows that loading removed the leftover.
        File.WriteAllText(StorePath + ".tmp", "{\"Level\": 9");

        Assert.Equal(4, Reload().GetInt("Level"));
        Assert.Equal(new[] { SettingsStore.FileName }, _folder.Names());
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void HandEditedFilesWithCommentsAndExponentsLoad()
    {
        // The text also ends with a comma after the last value, which strict JSON forbids, and the
        // loader must accept that without a warning.
        File.WriteAllText(StorePath, "{\n // volume\n \"v\": 5e-1, \"n\": -12, \"t\": \"\\u00e9\",\n}");

        var store = Reload();

        Assert.Equal(0.5f, store.GetFloat("v"));
        Assert.Equal(-12, store.GetInt("n"));
        Assert.Equal("é", store.GetString("t"));
        Assert.Empty(_log.Entries);
    }
}
