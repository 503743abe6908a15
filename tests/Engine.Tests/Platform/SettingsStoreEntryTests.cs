/*
 * Puts a pipe, a device, a huge file or a link where SettingsStore expects its file, then checks
 * the folder, the log and the stored values. Reads that could block go through
 * UnusualFiles.WithinDeadline. The test framework builds a new instance for each case, so the
 * temporary folder and the log are never shared between cases. Where a test saves, it opens a
 * second store on the file to prove that the value reached the disk.
 */
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

/// <summary>What the store makes of an entry that is not a plain file: a pipe, a device, a huge file, a link.</summary>
public sealed class SettingsStoreEntryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string StorePath => _folder.File(SettingsStore.FileName);

    public void Dispose() => _folder.Dispose();

    [UnusualFilesTheory]
    [InlineData("fifo", "a named pipe")]
    [InlineData("/dev/zero", "a device")]
    [InlineData("/dev/urandom", "a device")]
    [InlineData("huge", "larger than 1 MiB")]
    public void AnEntryThatIsNoSmallFileIsNotReadButMovedAsideAndTheStoreStartsEmpty(string kind, string reported)
    {
        UnusualFiles.Make(StorePath, kind);

        // The constructor does the reading, so it is the call put under the deadline: a pipe that
        // nobody writes to blocks its reader, and /dev/zero has no end.
        var store = UnusualFiles.WithinDeadline(() => new SettingsStore(StorePath, _log));

        Assert.Equal(0, store.Count);
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reported, warning.Message);
        Assert.Contains(SettingsStore.FileName + ".corrupt-1", warning.Message);
        // Exactly one name proves a move: a copy would leave the old entry beside the .corrupt-1
        // one.
        Assert.Equal(new[] { SettingsStore.FileName + ".corrupt-1" }, _folder.Names());

        // The entry itself went aside, a link as a link: the next save writes a plain file in its place.
        store.SetInt("Level", 2);
        store.Save();
        Assert.Equal(2, new SettingsStore(StorePath, _log).GetInt("Level"));
        Assert.Null(new FileInfo(StorePath).LinkTarget);
    }

    [UnusualFilesTheory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    public void BoundedReadsRefuseWhatCouldHangOrNeverEnd(string kind)
    {
        var path = _folder.File("entry");
        UnusualFiles.Make(path, kind);

        var bytes = UnusualFiles.WithinDeadline(() => BoundedFile.TryRead(path, 16, out _, out _));

        Assert.Null(bytes);
        Assert.Equal(BoundedFileKind.Special, BoundedFile.Inspect(path, out _));
    }

    [Fact]
    public void ALinkedStoreIsWrittenThroughToItsTargetAndStaysALink()
    {
        var elsewhere = Directory.CreateDirectory(_folder.File("synced")).FullName;
        var target = Path.Combine(elsewhere, "prefs-real.json");
        File.WriteAllText(target, "{\"Level\": 3}");
        File.CreateSymbolicLink(StorePath, target);

        var store = new SettingsStore(StorePath, _log);
        Assert.Equal(3, store.GetInt("Level"));
        store.SetInt("Level", 4);
        store.Save();

        Assert.Equal(target, new FileInfo(StorePath).LinkTarget);
        Assert.Equal(4, new SettingsStore(target, _log).GetInt("Level"));
        // A save that left a helper file beside the target would add a second name here.
        Assert.Equal(new[] { "prefs-real.json" }, Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Empty(_log.Entries);
    }
}
