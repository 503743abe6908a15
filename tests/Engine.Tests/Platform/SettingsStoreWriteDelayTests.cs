/*
 * Checks that the store writes itself to disk a fixed delay after a change, with a headless host
 * stepping the frames. The constructor hooks BeforeCommit, so _commits collects the text of each
 * write about to be committed, and some tests put their own hook in its place. Tests then change a
 * value, step an exact number of frames and count the writes. Frame counts derive from the store's
 * delay and the host's step, so the tests follow when either changes.
 */
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

/// <summary>The store reaches the disk by itself a moment after a change, counted in the world's real-time frames.</summary>
public sealed class SettingsStoreWriteDelayTests : IDisposable
{
    /// <summary>
    /// Rounded up because a write can come only on a whole frame: a delay of 2.5 steps would take 3
    /// frames.
    /// </summary>
    private static readonly int DelayFrames = (int)Math.Ceiling(SettingsStore.SaveDelaySeconds / HeadlessHost.DefaultStep);

    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _commits = new();

    public SettingsStoreWriteDelayTests()
    {
        _host = new HeadlessHost(new WorldOptions { DataFolder = _folder.Path, Seed = 1 });
        Store.BeforeCommit = temp => _commits.Add(File.ReadAllText(temp));
        // One frame runs before each test, so changes are made in a world that is already going.
        _host.Step();
    }

    private SettingsStore Store => _host.Settings;

    private string StorePath => _folder.File(SettingsStore.FileName);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AChangeIsOnDiskAfterTheDelayWithoutAnyExitAndNotBefore(float timeScale)
    {
        // A paused game (time scale 0) saves all the same: the delay is real time.
        _host.World.Clock.TimeScale = timeScale;
        Store.SetInt("Playtime", 42);

        _host.Step(DelayFrames - 1);
        Assert.False(File.Exists(StorePath));
        Assert.Empty(_commits);

        _host.Step();
        Assert.Equal(42, new SettingsStore(StorePath, new Log()).GetInt("Playtime"));
        Assert.Single(_commits);

        // Nothing changed since: nothing more is written.
        _host.Step(DelayFrames * 4);
        Assert.Single(_commits);
        Assert.False(Store.HasUnsavedChanges);
    }

    [Fact]
    public void ChangesWithinTheDelayJoinOneWriteCountedFromTheFirstOfThem()
    {
        Store.SetInt("a", 1);
        _host.Step(DelayFrames / 3);
        Store.SetString("b", "two");
        Store.DeleteKey("a");
        _host.Step(DelayFrames / 3);
        Store.SetFloat("c", 3.5f);
        // The three parts add up to exactly one delay whatever the division drops: for 10 frames,
        // 3 + 3 + 4. If later changes restarted the wait, nothing would be written yet.
        _host.Step(DelayFrames - 2 * (DelayFrames / 3));

        var written = Assert.Single(_commits);
        Assert.DoesNotContain("\"a\"", written);
        Assert.Contains("\"b\": \"two\"", written);
        Assert.Contains("\"c\": 3.5", written);
    }

    [Fact]
    public void AChangeAtEveryFrameIsWrittenAboutOnceADelayAndNeverWaitsLonger()
    {
        const int frames = 300;
        var writtenAt = new List<int>();
        // Playtime holds the number of the frame, so reading it from the temporary file tells at
        // which frame the write took place.
        Store.BeforeCommit = temp => writtenAt.Add(new SettingsStore(temp, new Log()).GetInt("Playtime"));
        for (var i = 1; i <= frames; i++)
        {
            Store.SetInt("Playtime", i);
            _host.Step();
        }

        // The next change may start its wait in the frame of the write or one later, so writes are
        // one delay or one delay plus a frame apart. With a delay of 30 frames, 300 frames would
        // give 9 or 10 writes.
        Assert.InRange(writtenAt.Count, frames / (DelayFrames + 1), frames / DelayFrames);
        var previous = 0;
        foreach (var value in writtenAt)
        {
            Assert.InRange(value - previous, DelayFrames, DelayFrames + 1);
            previous = value;
        }
    }

    [Fact]
    public void AnExplicitSaveWritesAtOnceAndEndsTheWait()
    {
        Store.SetInt("AH_GA_Level", 2);
        _host.Step(DelayFrames / 2);
        Store.Save();
        Assert.Single(_commits);
        Assert.Equal(2, new SettingsStore(StorePath, new Log()).GetInt("AH_GA_Level"));

        // Two further delays go by without a second write: the explicit save also ended the wait
        // that was half over.
        _host.Step(DelayFrames * 2);
        Assert.Single(_commits);
    }

    [Fact]
    public void AFailingDiskIsTriedAgainOnceADelayNotAtEveryFrameAndReportedOnce()
    {
        var attempts = 0;
        Store.BeforeCommit = _ =>
        {
            attempts++;
            throw new IOException("disk full");
        };
        Store.SetInt("Level", 5);

        // Three delays give three attempts, as a failed write waits a full delay before the next.
        // The error is logged for the first failure only.
        _host.Step(DelayFrames * 3);
        Assert.Equal(3, attempts);
        Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Error);

        Store.BeforeCommit = null;
        _host.Step(DelayFrames);
        Assert.Equal(5, new SettingsStore(StorePath, new Log()).GetInt("Level"));
        Assert.False(Store.HasUnsavedChanges);
    }
}
