/*
 * Plays the game in a headless host on a levels folder and rewrites its files between frames, to
 * check how LiveLevelFolder carries edits into the running game. Each test builds a Rig, which
 * writes the first files, installs the content with live reading on and steps until the first
 * level has loaded. A test then writes a file, steps past the poll time and looks at the level
 * set, the log, the overlay and the list of loads. A change in the set and a restart of the played
 * level are checked apart, because the restart comes some frames after the poll.
 */
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;

namespace Bombslide.Game.Tests.GameFlow;

/// <summary>A designer's folder edited between frames while the game plays it.</summary>
public class LiveLevelFolderTests
{
    /// <summary>
    /// Five cells wide and four rows high; it is joined after header lines, so each test decides on
    /// which line the grid starts.
    /// </summary>
    private const string Grid = "grid:\n#####\n#P.B#\n#.w.#\n#####\n";
    /// <summary>
    /// One column wider than Grid, so a level width of 6 proves that the new grid is in play and
    /// not just the new name.
    /// </summary>
    private const string WiderGrid = "grid:\n######\n#P..B#\n#.w..#\n######\n";

    /// <summary>Half a second of real time and a few frames: the watcher has looked again.</summary>
    private const float PollWait = LiveLevelFolder.PollSeconds + 0.1f;

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The files are written before Install so that the first read of the folder finds them.
        /// Loads are recorded before any frame runs, so Loaded.Count is 1 once the constructor
        /// returns and a restart makes it 2.
        /// </summary>
        public Rig(params (string Name, string Text)[] files)
        {
            Folder = Path.Combine(Host.DataFolder, "levels");
            Directory.CreateDirectory(Folder);
            foreach (var (name, text) in files)
            {
                Write(name, text);
            }

            new GameContent(Folder) { Live = true }.Install(Host.World);
            GameC.Instance.OnLevelLoaded += Loaded.Add;
            // Fails the test here if no level loads within 600 frames, rather than letting later
            // asserts fail for an unclear reason.
            Assert.True(Host.StepUntil(() => Loaded.Count == 1, 600));
            Watcher = Host.World.FindFirstOfType<LiveLevelFolder>()!;
        }

        /// <summary>
        /// A property initializer runs before the constructor body, which already needs the host's
        /// data folder.
        /// </summary>
        public HeadlessHost Host { get; } = new();

        public string Folder { get; }

        public List<int> Loaded { get; } = new();

        public LiveLevelFolder Watcher { get; }

        /// <summary>
        /// Looked up on each read, so a test that has stepped on sees the set as it is now.
        /// </summary>
        public LevelSet Set => Host.World.Services.Get<LevelSet>()!;

        public string Played => Host.World.FindFirstOfType<LevelInfo>()!.Level.Name;

        public void Write(string name, string text) => File.WriteAllText(Path.Combine(Folder, name), text);

        /// <summary>
        /// Compares only the start of the message, so a test need not repeat the whole line.
        /// </summary>
        public bool Logged(LogLevel level, string start) =>
            Host.World.Log.Entries.Any(e => e.Level == level && e.Message.StartsWith(start, StringComparison.Ordinal));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void ASavedFileIsReadAgainWithinASecondAndTheLevelBeingPlayedRestartsInItsNewVersion()
    {
        using var rig = new Rig(("01_a.level", "name: A\n" + Grid), ("02_b.level", "name: B\n" + Grid));
        Assert.Equal("A", rig.Played);

        rig.Write("01_a.level", "name: A again\n" + WiderGrid);
        rig.Host.StepSeconds(PollWait);
        // The set holds the new version straight after the poll; the restart of the played level
        // is waited for separately below.
        Assert.Equal("A again", rig.Set.Levels[0].Name);
        Assert.True(rig.Logged(LogLevel.Info, "levels/01_a.level reloaded."));

        Assert.True(rig.Host.StepUntil(() => rig.Loaded.Count == 2, 600));
        Assert.Equal("A again", rig.Played);
        Assert.Equal(6, rig.Host.World.FindFirstOfType<LevelInfo>()!.Level.Width);

        // Another level's file changes that level only: the one being played goes on.
        rig.Write("02_b.level", "name: B again\n" + Grid);
        // Waits twice as long as one poll needs, so that a wrong restart would have time to show
        // up in Loaded.
        rig.Host.StepSeconds(PollWait * 2);
        Assert.Equal("B again", rig.Set.Levels[1].Name);
        Assert.Equal(2, rig.Loaded.Count);
    }

    [Fact]
    public void ABrokenEditKeepsTheLastGoodVersionAndShowsItsMessagesUntilItIsMended()
    {
        using var rig = new Rig(("01_a.level", "name: A\n" + Grid));
        Assert.False(rig.Watcher.overlay.ActiveSelf);

        rig.Write("01_a.level", "name: A\nbot_bombs: lots\n" + Grid);
        rig.Host.StepSeconds(PollWait * 2);
        Assert.Equal("A", rig.Set.Levels[0].Name);
        // Still the one load from the Rig, so the broken edit has not restarted the level.
        Assert.Single(rig.Loaded);
        Assert.True(rig.Watcher.overlay.ActiveSelf);
        const string Message = "levels/01_a.level:2:12: bot_bombs must be a whole number from 1 to 5, not 'lots'";
        Assert.Equal(Message, rig.Watcher.messagesText.Text);
        Assert.True(rig.Logged(LogLevel.Error, Message));
        Assert.True(rig.Logged(LogLevel.Warning, "levels/01_a.level keeps its last good version"));

        rig.Write("01_a.level", "name: A mended\nbot_bombs: 2\n" + Grid);
        // One good read must hide the overlay and empty the list of mistakes; the restart may come
        // later.
        rig.Host.StepSeconds(PollWait);
        Assert.False(rig.Watcher.overlay.ActiveSelf);
        Assert.Empty(rig.Watcher.Mistakes);
        Assert.True(rig.Host.StepUntil(() => rig.Loaded.Count == 2, 600));
        Assert.Equal("A mended", rig.Played);
    }

    [Fact]
    public void AFileBrokenFromTheStartIsShownANewFileIsAppendedAndARemovedOneStaysUntilTheNextStart()
    {
        using var rig = new Rig(("01_a.level", "name: A\n" + Grid), ("02_broken.level", "name: B\n" + "grid:\n#####\n#P.?#\n#####\n"));
        Assert.True(rig.Watcher.overlay.ActiveSelf);
        Assert.StartsWith("levels/02_broken.level:4:4: unknown cell '?'", rig.Watcher.messagesText.Text, StringComparison.Ordinal);
        Assert.Single(rig.Set.Levels);

        // Mended, the broken file becomes a level after the others; so does a new file, even one named to sort first.
        rig.Write("02_broken.level", "name: B\n" + Grid);
        rig.Write("00_new.level", "name: New\n" + Grid);
        rig.Host.StepSeconds(PollWait);
        // Both files are picked up by the same poll and stand after A, with 00_new before
        // 02_broken. A keeps index 0, so the level being played is not moved.
        Assert.Equal(new[] { "A", "New", "B" }, rig.Set.Levels.Select(l => l.Name));
        // Three levels make four build scenes, so a level's scene index is one more than its index
        // in the set: B is level 2 and scene 3.
        Assert.Equal(4, rig.Host.World.Scenes.BuildSceneCount);
        Assert.Equal("levels/02_broken.level", rig.Host.World.Scenes.GetBuildScene(3).Path);
        Assert.False(rig.Watcher.overlay.ActiveSelf);

        File.Delete(Path.Combine(rig.Folder, "00_new.level"));
        rig.Host.StepSeconds(PollWait);
        Assert.Equal(3, rig.Set.Levels.Count);
        Assert.True(rig.Logged(LogLevel.Info, "levels/00_new.level is gone; its level stays in the game until the next start."));
        Assert.Equal("A", rig.Played);
    }
}
