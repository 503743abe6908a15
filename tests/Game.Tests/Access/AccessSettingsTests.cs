/*
 * Drives the accessibility options by clicking on the settings card, then restarts the game on the
 * same data folder to see that they were saved; a second test starts from hand-written save text
 * instead. `Press` and `Caption` find a button's parts by its name plus "Face" or "Caption", and
 * `Open` comes before presses on the card. The options in force are read through the static
 * `SLS.Data`, so each check belongs to the game started last.
 */
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Access;

public class AccessSettingsTests
{
    private static void Press(GameHost game, string button) => game.Host.Click(SceneLookup.CentreOf(game.World, button + "Face"));

    private static string Caption(GameHost game, string button) =>
        SceneLookup.Named<Label>(game.World, button + "Caption").Text;

    private static void Open(GameHost game)
    {
        var settings = SceneLookup.Named<SettingsPanelUI>(game.World, "SettingsCanvas");
        Press(game, "SettingsButton");
        // Steps through the panel's own fade time, so that the presses that follow meet an opened
        // card.
        game.Host.StepSeconds(settings.fadeDuration);
    }

    [Fact]
    public void EachSwitchPressedOnTheCardIsSavedAndComesBackAfterARestart()
    {
        using var folder = new TempFolder();
        // A function, so each start gets its own options object; the shared folder is what carries
        // the settings from one game to the next.
        var options = () => new WorldOptions { DataFolder = folder.Path, Seed = 1 };
        using (var first = PlayReady.StartAt(options: options()))
        {
            Assert.Equal(new AccessOptions(), SLS.Data.Settings.Access.Value);
            Assert.Equal(AccessSettingsUI.Caption(AccessSettingsUI.DangerPreviewCaption, on: false), Caption(first, "DangerPreviewButton"));
            Open(first);
            Press(first, "SafeColoursButton");
            Press(first, "ReducedMotionButton");
            Press(first, "DangerPreviewButton");
            Press(first, "TextSizeButton");
            Press(first, "TextSizeButton");
            // Saves while the first world still exists; the end of the block then disposes of it
            // before the second game opens the folder.
            first.World.Settings.Save();
        }

        using var second = PlayReady.StartAt(options: options());
        Assert.Equal(new AccessOptions { SafeColours = true, ReducedMotion = true, TextSize = 150, DangerPreview = true }, SLS.Data.Settings.Access.Value);
        Assert.Equal(AccessSettingsUI.Caption(AccessSettingsUI.SafeColoursCaption, on: true), Caption(second, "SafeColoursButton"));
        Assert.Equal(AccessSettingsUI.Caption(AccessSettingsUI.ReducedMotionCaption, on: true), Caption(second, "ReducedMotionButton"));
        Assert.Equal(AccessSettingsUI.Caption(AccessSettingsUI.DangerPreviewCaption, on: true), Caption(second, "DangerPreviewButton"));
        Assert.Equal("Text size\n150 %", Caption(second, "TextSizeButton"));

        // A third press of the size goes back round to the designed size.
        Open(second);
        Press(second, "TextSizeButton");
        Assert.Equal(100, SLS.Data.Settings.Access.Value.TextSize);
    }

    /// <summary>
    /// The rows hold a save without the options, one with two of them, and two with sizes that are
    /// not offered: 130 reads as 125 and -5 as 100.
    /// </summary>
    [Theory]
    [InlineData("{\"Game\":{\"Level\":{\"Value\":3}},\"Settings\":{\"SoundEnabled\":{\"Value\":false}}}", 100, false)]
    [InlineData("{\"Settings\":{\"Access\":{\"Value\":{\"TextSize\":125,\"ReducedMotion\":true}}}}", 125, true)]
    [InlineData("{\"Settings\":{\"Access\":{\"Value\":{\"TextSize\":130}}}}", 125, false)]
    [InlineData("{\"Settings\":{\"Access\":{\"Value\":{\"TextSize\":-5}}}}", 100, false)]
    public void ASavedTextWithoutTheOptionsOrWithSomeReadsTheRestAsTheDefaults(string text, int shownSize, bool reduced)
    {
        // The text goes in before the game is installed, so the game finds it as its save when it
        // starts.
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, text));
        var access = SLS.Data.Settings.Access.Value;
        Assert.Equal(shownSize / 100f, access.TextScale());
        Assert.Equal(reduced, access.ReducedMotion);
        Assert.False(access.SafeColours);
        Assert.False(access.DangerPreview);
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level >= Bombslide.Engine.Platform.LogLevel.Warning);
    }
}
