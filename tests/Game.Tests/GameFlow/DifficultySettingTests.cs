/*
 * Follows the difficulty setting from the button on the settings card to the saved text, through a
 * restart, and checks how saved or typed names are read. SLS.Data is static, so each check reads
 * it after the game it concerns has started.
 */
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.GameFlow;

public class DifficultySettingTests
{
    /// <summary>
    /// The clickable part of a button carries the button's name plus "Face". The click goes to its
    /// centre on the screen, so the button has to be in view and uncovered.
    /// </summary>
    private static void Press(GameHost game, string button) => game.Host.Click(SceneLookup.CentreOf(game.World, button + "Face"));

    private static string Caption(GameHost game) => SceneLookup.Named<Label>(game.World, "DifficultyButtonCaption").Text;

    [Fact]
    public void EachPressOnTheCardStepsTheDifficultyWhichIsSavedByNameAndComesBackAfterARestart()
    {
        using var folder = new TempFolder();
        // A function, so that each start gets fresh options while the folder, and with it the
        // saved data, stays the same.
        var options = () => new WorldOptions { DataFolder = folder.Path, Seed = 1 };
        using (var first = PlayReady.StartAt(options: options()))
        {
            Assert.Equal(Difficulty.Normal, SLS.Data.Settings.Difficulty.Value);
            Assert.Equal("Difficulty\nNormal", Caption(first));
            var settings = SceneLookup.Named<SettingsPanelUI>(first.World, "SettingsCanvas");
            Press(first, "SettingsButton");
            // The panel fades in; its buttons are pressed only once that is over.
            first.Host.StepSeconds(settings.fadeDuration);
            Press(first, "DifficultyButton");
            Assert.Equal(Difficulty.Sharp, SLS.Data.Settings.Difficulty.Value);
            // The steps go round: Normal, then Sharp, then back to Relaxed.
            Press(first, "DifficultyButton");
            Assert.Equal("Difficulty\nRelaxed", Caption(first));
            first.World.Settings.Save();
            // Saved as a name and not as a number, so reordering the enum would not change what a
            // saved text means.
            Assert.Contains("\"Difficulty\":{\"Value\":\"Relaxed\"}", first.World.Settings.GetString(SaveLoadSystem.DataKey, ""));
        }

        using var second = PlayReady.StartAt(options: options());
        Assert.Equal(Difficulty.Relaxed, SLS.Data.Settings.Difficulty.Value);
        Assert.Equal("Difficulty\nRelaxed", Caption(second));
    }

    /// <summary>
    /// A missing key gives Normal without a warning, and letter case does not matter. An unknown
    /// name also gives Normal, but is reported.
    /// </summary>
    [Theory]
    [InlineData("{\"Game\":{\"Level\":{\"Value\":3}},\"Settings\":{\"SoundEnabled\":{\"Value\":false}}}", Difficulty.Normal, false)]
    [InlineData("{\"Settings\":{\"Difficulty\":{\"Value\":\"Sharp\"}}}", Difficulty.Sharp, false)]
    [InlineData("{\"Settings\":{\"Difficulty\":{\"Value\":\"sharp\"}}}", Difficulty.Sharp, false)]
    [InlineData("{\"Settings\":{\"Difficulty\":{\"Value\":\"Fiendish\"}}}", Difficulty.Normal, true)]
    public void ASavedTextWithoutTheDifficultyPlaysNormalAndAnUnknownOneCostsOnlyThatKey(string text, Difficulty expected, bool warned)
    {
        // The text is put in place before the game installs, because that is when the saved data
        // is loaded.
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, text));
        Assert.Equal(expected, SLS.Data.Settings.Difficulty.Value);
        Assert.Equal(warned, game.World.Log.Entries.Any(e => e.Level >= Bombslide.Engine.Platform.LogLevel.Warning));
    }

    /// <summary>
    /// A number is refused even though Enum.TryParse alone would take it, so only names count.
    /// </summary>
    [Theory]
    [InlineData("relaxed", true, Difficulty.Relaxed)]
    [InlineData("SHARP", true, Difficulty.Sharp)]
    [InlineData("normal", true, Difficulty.Normal)]
    [InlineData("2", false, Difficulty.Normal)]
    [InlineData("hard", false, Difficulty.Normal)]
    [InlineData(null, false, Difficulty.Normal)]
    public void TheLabTakesADifficultyByItsName(string? text, bool read, Difficulty expected)
    {
        Assert.Equal(read, DifficultyKnobs.TryParse(text, out var difficulty));
        // After a refusal the out value is left unchecked; callers should go by the returned bool.
        if (read)
        {
            Assert.Equal(expected, difficulty);
        }
    }
}
