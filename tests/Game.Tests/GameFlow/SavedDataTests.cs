/*
 * Checks how the saved game is read from and written to the settings store, through SLS.Data and
 * SaveLoadSystem. Most tests put a text under DataKey in the beforeInstall callback, because the
 * game reads the store while it is being installed; they then compare the values, the log and the
 * copy kept under UnreadableDataKey. Writing is checked by stepping frames: the level load in the
 * second frame saves, and so does a changed value, at once or after saveDelay. The last tests
 * start two games on one data folder to see what reaches the disk. SLS.Data is static, so it is
 * read after the host that should fill it has been built.
 */
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.GameFlow;

public class SavedDataTests
{
    /// <summary>
    /// The exact text of an untouched save, compared as a string: the order of the members counts
    /// as well as their values. A new saved member or another initial value must be entered here
    /// too.
    /// </summary>
    private const string InitialText =
        "{\"Game\":{\"Level\":{\"Value\":1},\"Coins\":{\"Value\":0}},\"Settings\":{\"SoundEnabled\":{\"Value\":true},\"VibrationEnabled\":{\"Value\":true},"
        + "\"Keys\":{\"Value\":{\"Up\":\"W\",\"Left\":\"A\",\"Down\":\"S\",\"Right\":\"D\",\"Bomb\":\"Space\"}},"
        + "\"Access\":{\"Value\":{\"SafeColours\":false,\"ReducedMotion\":false,\"TextSize\":100,\"DangerPreview\":false}},"
        + "\"Difficulty\":{\"Value\":\"Normal\"}},\"Records\":{\"Levels\":{}},"
        + "\"Wardrobe\":{\"Owned\":[],\"Colour\":\"classic\",\"Hat\":\"\"}}";

    /// <summary>
    /// Reads from the given game's own store, not through SLS, so it shows what was written and not
    /// what is held in memory.
    /// </summary>
    private static string Stored(GameHost game) => game.World.Settings.GetString(SaveLoadSystem.DataKey);

    [Fact]
    public void AFirstRunStartsFromTheInitialValuesAndTheFirstLoadWritesExactlyTheInitialText()
    {
        using var game = new GameHost();
        var data = SLS.Data;
        Assert.Equal((1, 0, true, true),
            (data.Game.Level.Value, data.Game.Coins.Value, data.Settings.SoundEnabled.Value, data.Settings.VibrationEnabled.Value));

        game.Step();
        // Installing the game and running one frame store nothing; the next frame loads the level,
        // and that load saves.
        Assert.False(game.World.Settings.HasKey(SaveLoadSystem.DataKey));
        game.Step();
        Assert.Equal(InitialText, Stored(game));
    }

    [Fact]
    public void StoredValuesAreReadBackAndMissingMembersKeepTheirInitialValues()
    {
        // Coins is present but has no Value, and Settings is absent altogether. Both count as
        // missing rather than wrong, so they give 0 and true without a warning.
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey,
            "{\"Game\":{\"Level\":{\"Value\":7},\"Coins\":{}}}"));
        var data = SLS.Data;
        Assert.Equal((7, 0, true, true),
            (data.Game.Level.Value, data.Game.Coins.Value, data.Settings.SoundEnabled.Value, data.Settings.VibrationEnabled.Value));
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>Saved texts with one thing wrong, what is read from them (level, coins, sound) and the key the warning names.</summary>
    public static TheoryData<string, int, int, bool, string> PartlyReadable => new()
    {
        { "{\"Game\":{\"Level\":{\"Value\":7},\"Coins\":{\"Value\":50}},\"Settings\":{\"SoundEnabled\":{\"Value\":5}}}", 7, 50, true, "Settings.SoundEnabled" },
        { "{\"Game\":{\"Level\":{\"Value\":\"seven\"},\"Coins\":{\"Value\":50}},\"Settings\":{\"SoundEnabled\":{\"Value\":false}}}", 1, 50, false, "Game.Level" },
        { "{\"Game\":{\"Level\":{\"Value\":7},\"Coins\":{\"Value\":1e40}}}", 7, 0, true, "Game.Coins" },
        { "{\"Game\":{\"Level\":null,\"Coins\":{\"Value\":50}}}", 1, 50, true, "Game.Level" },
        { "{\"Game\":5,\"Settings\":{\"SoundEnabled\":{\"Value\":false}}}", 1, 0, false, "Game" },
        { "{\"Game\":{\"Level\":{\"Value\":7},\"Coins\":{\"Value\":50}},\"Extra\":[1,2,{\"x\":null}]}", 7, 50, true, "Extra" },
        { "{\"Gaem\":{\"Level\":{\"Value\":7}},\"Settings\":{\"SoundEnabled\":{\"Value\":false}}}", 1, 0, false, "Gaem" },
    };

    /// <summary>
    /// Each row spoils one key and expects the others to be read. With "seven" as the level, the
    /// level falls back to 1 while coins 50 and sound false are kept, and the warning names
    /// Game.Level. An unknown key such as "Extra" costs no value, but it is warned about and the
    /// text is kept aside as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartlyReadable))]
    public void AValueThatCannotBeReadCostsOnlyItsKeyAndTheTextIsKeptAside(string text, int level, int coins, bool sound, string key)
    {
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, text));

        var data = SLS.Data;
        Assert.Equal((level, coins, sound), (data.Game.Level.Value, data.Game.Coins.Value, data.Settings.SoundEnabled.Value));
        // The whole text is kept, not only the key that failed, so nothing is lost when the next
        // save overwrites DataKey.
        Assert.Equal(text, game.World.Settings.GetString(SaveLoadSystem.UnreadableDataKey));
        // Assert.Single returns the one match, so this also proves that a single bad key gives
        // exactly one warning.
        var warning = Assert.Single(game.World.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(key, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void KeysWrittenInAnotherCaseAreReadAsTheSameKeys()
    {
        // Mixes upper and lower case at every depth: the section, the member and "value" itself.
        // No warning may follow, since a key in another case is not an unknown key.
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey,
            "{\"game\":{\"LEVEL\":{\"value\":9},\"coins\":{\"Value\":40}},\"settings\":{\"soundEnabled\":{\"Value\":false}}}"));

        var data = SLS.Data;
        Assert.Equal((9, 40, false), (data.Game.Level.Value, data.Game.Coins.Value, data.Settings.SoundEnabled.Value));
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2.5f)]
    public void ANumberWhereTheSavedTextBelongsIsKeptAsideWithAWarning(float stored)
    {
        using var game = new GameHost(beforeInstall: w =>
        {
            // A whole number goes in as an int and other numbers as a float, so the two rows cover
            // both numeric kinds the store can hold: 5 is stored by SetInt, 2.5 by SetFloat.
            if (stored == MathF.Floor(stored))
            {
                w.Settings.SetInt(SaveLoadSystem.DataKey, (int)stored);
            }
            else
            {
                w.Settings.SetFloat(SaveLoadSystem.DataKey, stored);
            }
        });

        // The number is kept aside as text in the invariant culture, "5" or "2.5", so the expected
        // string must not depend on the machine's language.
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), game.World.Settings.GetString(SaveLoadSystem.UnreadableDataKey));
        Assert.Single(game.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(SaveLoadSystem.UnreadableDataKey));
        // The second frame's save replaces the number under DataKey with a proper text.
        game.Step(2);
        Assert.Equal(InitialText, Stored(game));
    }

    /// <summary>
    /// Starts with the place for unreadable text already taken, as after an earlier bad save. The
    /// older text must stay, and the newer one goes under the same key with ".2" added.
    /// </summary>
    [Fact]
    public void ASecondUnreadableTextIsKeptBesideTheFirstOneKept()
    {
        using var game = new GameHost(beforeInstall: w =>
        {
            w.Settings.SetString(SaveLoadSystem.UnreadableDataKey, "first");
            w.Settings.SetString(SaveLoadSystem.DataKey, "second");
        });

        Assert.Equal("first", game.World.Settings.GetString(SaveLoadSystem.UnreadableDataKey));
        Assert.Equal("second", game.World.Settings.GetString(SaveLoadSystem.UnreadableDataKey + ".2"));
    }

    /// <summary>
    /// The lowest level is 1 and the lowest coin count is 0. Each row has one number below its
    /// range, so -3 with 40 coins reads as level 1 and 40 coins, and only Game.Level is named. The
    /// last row uses the smallest int.
    /// </summary>
    [Theory]
    [InlineData(-3, 40, "Game.Level", 1, 40)]
    [InlineData(0, 40, "Game.Level", 1, 40)]
    [InlineData(6, -50, "Game.Coins", 6, 0)]
    [InlineData(-2147483648, 7, "Game.Level", 1, 7)]
    public void NumbersBelowTheirRangeAreRaisedToItWithOneWarningNamingTheKey(int level, int coins, string key, int readLevel, int readCoins)
    {
        // In an interpolated string a doubled brace stands for one, so the first row's text is
        // {"Game":{"Level":{"Value":-3},"Coins":{"Value":40}}}.
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey,
            $"{{\"Game\":{{\"Level\":{{\"Value\":{level}}},\"Coins\":{{\"Value\":{coins}}}}}}}"));

        Assert.Equal((readLevel, readCoins), (SLS.Data.Game.Level.Value, SLS.Data.Game.Coins.Value));
        var warning = Assert.Single(game.World.Log.Entries, e => e.Level == LogLevel.Warning);
        // Looks for the key inside quotes, so a longer key that merely contains it would not
        // match.
        Assert.Contains($"\"{key}\"", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows range from text that is not JSON, through JSON whose root is no object, to objects
    /// whose only value is bad. The second row lacks its last closing brace, so its level 3 is not
    /// used and the level is 1.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Game\":{\"Level\":{\"Value\":3}}")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Game\":5}")]
    [InlineData("{\"Game\":null}")]
    [InlineData("{\"Game\":{\"Level\":null}}")]
    [InlineData("{\"Game\":{\"Level\":{\"Value\":\"seven\"}}}")]
    [InlineData("{\"Game\":{\"Coins\":{\"Value\":1e40}}}")]
    [InlineData("{\"Settings\":{\"SoundEnabled\":{\"Value\":1}}}")]
    public void AnUnreadableStoreStartsFromTheInitialValuesKeepsTheTextAsideAndWarnsOnce(string bad)
    {
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, bad));
        var data = SLS.Data;
        Assert.Equal((1, 0, true, true),
            (data.Game.Level.Value, data.Game.Coins.Value, data.Settings.SoundEnabled.Value, data.Settings.VibrationEnabled.Value));
        // The bad text is already aside right after installation, before any frame has saved over
        // DataKey.
        Assert.Equal(bad, game.World.Settings.GetString(SaveLoadSystem.UnreadableDataKey));
        Assert.Single(game.World.Log.Entries, e => e.Level == LogLevel.Warning);

        // The game goes on: the first load writes sound data again.
        game.Step(2);
        Assert.Equal(InitialText, Stored(game));
    }

    /// <summary>
    /// Uses the system with its delay left alone: each change of a value is stored within the
    /// assignment itself, with no frame stepped.
    /// </summary>
    [Fact]
    public void WithNoDelayEveryChangeIsStoredAtOnceAndAnUnchangedWriteDoesNothing()
    {
        using var game = new GameHost();
        var changes = new List<int>();
        SLS.Data.Game.Coins.OnValueChanged += changes.Add;

        SLS.Data.Game.Coins.Value = 5;
        Assert.Contains("\"Coins\":{\"Value\":5}", Stored(game), StringComparison.Ordinal);
        // With the key deleted, any further write would bring it back, so its absence shows that
        // setting 5 again stored nothing.
        game.World.Settings.DeleteKey(SaveLoadSystem.DataKey);
        SLS.Data.Game.Coins.Value = 5;
        Assert.False(game.World.Settings.HasKey(SaveLoadSystem.DataKey));
        // The listener heard one change, although the value was assigned twice.
        Assert.Equal(new[] { 5 }, changes);
    }

    [Fact]
    public void ADelayMergesTheWritesThatFollowAndAnExplicitSaveStillWritesAtOnce()
    {
        // The system alone, so no level load of the start-up writes in between.
        using var scene = new TestScene();
        var system = scene.Add<SaveLoadSystem>();
        system.saveDelay = 2f;
        var coins = SLS.Data.Game.Coins;
        // A local function and not a variable, because the stored text must be read afresh after
        // each step.
        string Text() => scene.World.Settings.GetString(SaveLoadSystem.DataKey);

        // Three changes within a second: the first is written at once, the others at the end of the delay.
        coins.Value = 1;
        Assert.Contains("\"Coins\":{\"Value\":1}", Text(), StringComparison.Ordinal);
        scene.Step(30);
        coins.Value = 2;
        scene.Step(30);
        coins.Value = 3;
        // At 60 frames a second the delay of 2 seconds is 120 frames. Here 30 + 30 + 58 = 118 have
        // passed since the first write, so 1 is still stored; the 4 below make 122, and the latest
        // value, 3, is written. The 2 in between never reaches the store.
        scene.Step(58);
        Assert.Contains("\"Coins\":{\"Value\":1}", Text(), StringComparison.Ordinal);
        scene.Step(4);
        Assert.Contains("\"Coins\":{\"Value\":3}", Text(), StringComparison.Ordinal);

        // That merged write started a delay of its own; an explicit save does not wait for it.
        coins.Value = 4;
        Assert.Contains("\"Coins\":{\"Value\":3}", Text(), StringComparison.Ordinal);
        // Writes the held value 4 with no frame stepped, while the delay is still running.
        SLS.Save();
        Assert.Contains("\"Coins\":{\"Value\":4}", Text(), StringComparison.Ordinal);
    }

    [Fact]
    public void AStartUpLoadInTheMiddleOfADelayWritesAtOnce()
    {
        using var game = new GameHost();
        // Set after installation, when the system exists, and before the first change, which is
        // written at once and starts the delay.
        SaveLoadSystem.Instance.saveDelay = 2f;
        SLS.Data.Game.Coins.Value = 1;
        SLS.Data.Game.Coins.Value = 2;
        // Proves that 2 is still held back, so finding it below can only be due to the level load.
        Assert.Contains("\"Coins\":{\"Value\":1}", Stored(game), StringComparison.Ordinal);

        // Frame 2 runs LoadLevel, which saves now.
        game.Step(2);
        Assert.Contains("\"Coins\":{\"Value\":2}", Stored(game), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSavedLevelSurvivesARestart()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var first = new GameHost(options: new Bombslide.Engine.WorldOptions { DataFolder = folder }))
        {
            // Two frames bring the game through its first level load, so that NextLevel moves on
            // from level 1 to level 2.
            first.Step(2);
            first.Game.NextLevel();
            // Puts the store on disk by an explicit save. The first game is also disposed before
            // the second opens the same folder.
            first.World.Settings.Save();
        }

        using var second = new GameHost(options: new Bombslide.Engine.WorldOptions { DataFolder = folder });
        Assert.Equal(2, SLS.Data.Game.Level.Value);
    }

    [Fact]
    public void AChangeReachesTheDiskAMomentLaterWithNoSaveAndNoExit()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        // Rounded up to whole frames, so the steps below cover at least the store's own save
        // delay. That delay is for writing to disk and is separate from saveDelay, which holds
        // back the text itself.
        var delayFrames = (int)Math.Ceiling(SettingsStore.SaveDelaySeconds / Bombslide.Engine.Hosting.HeadlessHost.DefaultStep);
        // The first run is never saved nor ended: it is as good as killed after its last frame.
        var first = new GameHost(options: new Bombslide.Engine.WorldOptions { DataFolder = folder });
        first.Step(2);
        SLS.Data.Game.Coins.Value = 7;
        // Only frames pass between the change and the second start, so the write to disk must come
        // from the running game.
        first.Step(delayFrames);

        using var second = new GameHost(options: new Bombslide.Engine.WorldOptions { DataFolder = folder });
        Assert.Equal(7, SLS.Data.Game.Coins.Value);
    }
}
