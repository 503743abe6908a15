/*
 * Covers the settings store in normal use: keeping typed values, writing them as JSON, saving only
 * on a change and coming through failed writes. Most tests set values, call Save, then open a
 * second store on the same path, so that what they read comes from disk and not from memory. Both
 * stores write to one log, and an empty log at the end means that neither had anything to report.
 * The BeforeCommit hook stands in for a failing disk.
 */
using System.Text.Json;
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string StorePath => _folder.File(SettingsStore.FileName);

    public void Dispose() => _folder.Dispose();

    private SettingsStore Reload() => new(StorePath, _log);

    [Fact]
    public void ValuesKeepTheirKindThroughASaveAndALoad()
    {
        var store = Reload();
        store.SetInt("AH_GA_Level", 7);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("whole float", 1f);
        store.SetFloat("tiny", 1e-30f);
        store.SetFloat("third", 1f / 3f);
        store.SetString("Data", "{\"Game\":{\"Level\":{\"Value\":1}}}");
        store.Save();

        var again = Reload();
        Assert.Equal(7, again.GetInt("AH_GA_Level"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal(1f, again.GetFloat("whole float"));
        // The value was saved as a float, and GetInt doesn't convert it: it returns the given
        // default, 0, although the stored value is the whole number 1.
        Assert.Equal(0, again.GetInt("whole float", 0));
        Assert.Equal(1e-30f, again.GetFloat("tiny"));
        Assert.Equal(1f / 3f, again.GetFloat("third"));
        Assert.Equal("{\"Game\":{\"Level\":{\"Value\":1}}}", again.GetString("Data"));
        Assert.Equal(6, again.Count);
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("")]
    [InlineData("quotes \" and \\ backslashes")]
    [InlineData("line one\nline two\r\n\ttabbed")]
    [InlineData("Провайдер не выбран! — ü é 漢字 🎮")]
    [InlineData("\u0000 control \u001f")]
    public void OddKeysAndTextsRoundTrip(string text)
    {
        var store = Reload();
        // The text serves as both key and value, so escaping is checked on each side of the colon.
        store.SetString(text, text);
        store.SetString("long " + new string('k', 5000), new string('v', 100_000));
        store.Save();

        var again = Reload();
        // The default differs from each test text, so a key lost on the way can't pass as an empty
        // value.
        Assert.Equal(text, again.GetString(text, "missing"));
        Assert.Equal(100_000, again.GetString("long " + new string('k', 5000)).Length);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void TheFileIsOneReadableObjectAndFloatsCarryAPoint()
    {
        var store = Reload();
        store.SetInt("i", 3);
        store.SetFloat("f", 2f);
        store.SetString("s", "ü");
        store.Save();

        var text = File.ReadAllText(StorePath);
        // The point in 2.0 is what tells a float from an integer when the file is loaded again.
        Assert.Contains("\"f\": 2.0", text);
        Assert.Contains("\"i\": 3", text);
        Assert.Contains("\"s\": \"ü\"", text);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
    }

    /// <summary>
    /// The exponent marks a value as a float just as a point does, so 1E-30 needs no added ".0",
    /// while 16777216 does.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(-0f, "-0.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(1e-30f, "1E-30")]
    [InlineData(float.MinValue, "-3.4028235E+38")]
    [InlineData(-float.Epsilon, "-1E-45")]
    public void FloatsAreWrittenInTheirShortestTextThatStaysAFloat(float value, string expected)
    {
        var store = Reload();
        store.SetFloat("f", value);
        store.Save();

        // The line end closes the expected text, so extra digits after 0.1 would fail. No comma
        // comes before it because f is the only key.
        Assert.Contains("\"f\": " + expected + "\n", File.ReadAllText(StorePath));
        Assert.Equal(value, Reload().GetFloat("f", float.NaN));
    }

    [Fact]
    public void EverySaveWritesTheKeysOfThatMomentInOrdinalOrder()
    {
        // The store sorts its keys only when one comes or goes; each step here changes the set between saves.
        var store = Reload();
        // The key sets after the steps are: b; a and b; the same again with a new value; B, a and
        // b; B and b; none; c. The third step changes a value without changing the set, and the
        // sixth must write an empty object.
        var steps = new Action[]
        {
            () => store.SetInt("b", 1),
            () => store.SetInt("a", 2),
            () => store.SetInt("a", 3),
            () => store.SetString("B", "upper sorts first"),
            () => store.DeleteKey("a"),
            () => store.DeleteAll(),
            () => store.SetFloat("c", 1.5f),
        };
        foreach (var step in steps)
        {
            step();
            store.Save();
            using var doc = JsonDocument.Parse(File.ReadAllText(StorePath));
            var written = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
            // The candidates are listed in ordinal order, where an upper-case B comes before a.
            // Filtering keeps that order, so the result is the key list the file must have at this
            // step.
            var expected = new[] { "B", "a", "b", "c" }.Where(store.HasKey).ToArray();
            Assert.Equal(expected, written);
            Assert.Equal(store.ToJson(), File.ReadAllText(StorePath));
        }
    }

    [Fact]
    public void ADataFolderRemovedWhileTheGameRunsIsMadeAgainAtTheNextSave()
    {
        var path = _folder.File("data/" + SettingsStore.FileName);
        var store = new SettingsStore(path, _log);
        store.SetInt("x", 1);
        store.Save();
        // The folder existed at the first save, so a store that made it only once would fail at
        // the next one.
        Directory.Delete(_folder.File("data"), recursive: true);

        store.SetInt("x", 2);
        store.Save();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, new SettingsStore(path, _log).GetInt("x"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void HasDeleteAndKindMismatch()
    {
        var store = Reload();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        Assert.True(store.HasKey("a"));
        // A getter of another kind treats the key as missing: the integer 1 is read neither as a
        // text nor as a float, and each call gives its default.
        Assert.Equal("", store.GetString("a"));
        Assert.Equal(5f, store.GetFloat("a", 5f));

        // A key holds one value of one kind, so setting a text replaces the integer and GetInt
        // falls back to 9.
        store.SetString("a", "now a text");
        Assert.Equal(9, store.GetInt("a", 9));
        store.DeleteKey("b");
        store.Save();

        var again = Reload();
        Assert.False(again.HasKey("b"));
        Assert.Equal("now a text", again.GetString("a"));
        again.DeleteAll();
        again.Save();
        Assert.Equal(0, Reload().Count);
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        var store = Reload();
        // A new store has no changes, so Save doesn't even create an empty file.
        store.Save();
        Assert.False(File.Exists(StorePath));

        store.SetInt("Playtime", 5);
        Assert.True(store.HasUnsavedChanges);
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        // A date far in the past makes any rewrite visible, even one that follows within the
        // clock's resolution.
        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(StorePath, stamp);

        // Setting the value a key already has and deleting a key that isn't there don't count as
        // changes, so this Save must leave the file alone.
        store.SetInt("Playtime", 5);
        store.DeleteKey("absent");
        store.Save();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(StorePath));
    }

    [Fact]
    public void AFailedWriteLeavesThePreviousFileAndNoTemporaryFile()
    {
        var store = Reload();
        store.SetInt("Level", 1);
        store.Save();
        var before = File.ReadAllText(StorePath);

        store.SetInt("Level", 2);
        // The hook runs once the temporary file is written and before it takes the place of the
        // real one. Throwing here must therefore leave the old file whole and the temporary one
        // removed.
        store.BeforeCommit = _ => throw new IOException("disk full");
        store.Save();
        store.SetInt("Level", 3);
        store.Save();

        Assert.Equal(before, File.ReadAllText(StorePath));
        Assert.Equal(new[] { SettingsStore.FileName }, _folder.Names());
        Assert.True(store.HasUnsavedChanges);
        // Two saves failed, but the repeated failure is logged only once.
        var error = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("disk full", error.Message);

        store.BeforeCommit = null;
        // The failed saves left the store marked as changed, so this one writes the latest value,
        // 3, without another Set call.
        store.Save();
        Assert.Equal(3, Reload().GetInt("Level"));
        Assert.Equal(new[] { SettingsStore.FileName }, _folder.Names());
    }

    [Fact]
    public void AStoreWhoseTargetIsAFolderReportsAndLeavesNoTemporaryFile()
    {
        // With a folder in the file's place the write can't be completed. The store must report
        // it, clean up after itself and go on serving values from memory.
        Directory.CreateDirectory(StorePath);
        var store = Reload();
        store.SetInt("x", 1);
        store.Save();

        Assert.True(Directory.Exists(StorePath));
        Assert.Equal(new[] { SettingsStore.FileName }, _folder.Names());
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(1, store.GetInt("x"));
    }

    [Fact]
    public void NonFiniteFloatsAreRefusedWithAWarning()
    {
        var store = Reload();
        // JSON has no number for NaN or infinity. A refused value leaves the key as it was: f
        // keeps 2.5 and g is never created, with one warning for each refusal.
        store.SetFloat("f", 2.5f);
        store.SetFloat("f", float.NaN);
        store.SetFloat("g", float.PositiveInfinity);

        Assert.Equal(2.5f, store.GetFloat("f"));
        Assert.False(store.HasKey("g"));
        Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void AStoreWithoutAFileKeepsValuesInMemory()
    {
        // Without a path, Save has nothing to write but still clears the changed mark, so callers
        // needn't treat such a store differently.
        var store = new SettingsStore(null, _log);
        store.SetInt("a", 1);
        store.Save();

        Assert.Equal(1, store.GetInt("a"));
        Assert.False(store.HasUnsavedChanges);
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void SavingCreatesAMissingFolder()
    {
        var path = _folder.File("a/b/" + SettingsStore.FileName);
        var store = new SettingsStore(path, _log);
        store.SetInt("x", 1);
        store.Save();

        Assert.Equal(1, new SettingsStore(path, _log).GetInt("x"));
    }

    [Fact]
    public void TheWorldKeepsItsStoreInTheDataFolder()
    {
        // The first host is disposed before the second is made, so the second can only get the
        // value from the data folder.
        using (var host = new Bombslide.Engine.Hosting.HeadlessHost(new WorldOptions { DataFolder = _folder.Path, Seed = 1 }))
        {
            host.Settings.SetString("Data", "saved");
            host.Settings.Save();
        }

        using var next = new Bombslide.Engine.Hosting.HeadlessHost(new WorldOptions { DataFolder = _folder.Path, Seed = 1 });
        Assert.Equal("saved", next.Settings.GetString("Data"));
        Assert.Equal(StorePath, next.Settings.FilePath);
    }
}
