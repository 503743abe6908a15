/*
 * Tests the settings card and the older style of toggles beside the gear: opening and closing, the
 * sound and vibration switches, and their saved values. Most tests start a game with PlayReady,
 * click buttons by name through Press, and step time by the panel's own fade duration. Results are
 * read from the panel, from the audio and haptics they control, and from the stored save text. The
 * card fades on real time while the toggles fade on game time, so the two are stepped and checked
 * differently.
 */
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class SettingsPanelUITests
{
    /// <summary>
    /// The member names are part of the lookups: Sound becomes "SoundButton" for the click and
    /// "SoundEnabled" in the save, so renaming a member breaks the test that uses it.
    /// </summary>
    public enum Switch
    {
        Sound,
        Vibration,
    }

    private static SettingsPanelUI Settings(GameHost game) => SceneLookup.Named<SettingsPanelUI>(game.World, "SettingsCanvas");

    /// <summary>Clicks the middle of a button's face, as a player would.</summary>
    private static void Press(GameHost game, string button) => game.Host.Click(SceneLookup.CentreOf(game.World, button + "Face"));

    /// <summary>
    /// Waits out the fade, so that the card has reached its full size before a test clicks
    /// something on it.
    /// </summary>
    private static void Open(GameHost game)
    {
        Press(game, "SettingsButton");
        game.Host.StepSeconds(Settings(game).fadeDuration);
    }

    private static string Stored(GameHost game) => game.World.Settings.GetString(SaveLoadSystem.DataKey);

    /// <summary>
    /// Counts Selection pulses only, the kind a button press gives, so other vibrations in the game
    /// do not disturb the numbers.
    /// </summary>
    private static int Selections(World world)
    {
        var n = 0;
        foreach (var pulse in world.Haptics.Pulses)
        {
            n += pulse == HapticPulse.Selection ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void TheGearOpensTheCardOverADimmedBackdropAndTheCloseButtonPutsItAwayWhileTheGameStandsStill()
    {
        using var game = PlayReady.StartAt();
        var settings = Settings(game);
        // With game time stopped, the fades below can finish only if they run on unscaled time.
        game.World.Clock.TimeScale = 0f;

        Press(game, "SettingsButton");
        Assert.True(settings.IsOpened);
        Assert.True(settings.settingsHolder.Owner.ActiveSelf);
        Assert.True(settings.background.Owner.ActiveSelf);
        game.Host.StepSeconds(settings.fadeDuration);
        Assert.Equal(settings.maxBackgroundFadeAlpha, settings.background.Color.A, 3);
        Assert.Equal(1f, settings.settingsHolder.Node.LocalScale.X, 3);

        Press(game, "CloseSettingsButton");
        Assert.False(settings.IsOpened);
        // IsOpened changes with the press, but the objects stay active until the fade-out has
        // ended.
        Assert.True(settings.settingsHolder.Owner.ActiveSelf);
        game.Host.StepSeconds(settings.fadeDuration);
        Assert.False(settings.settingsHolder.Owner.ActiveSelf);
        Assert.False(settings.background.Owner.ActiveSelf);
        // One pulse for the gear and one for the close button.
        Assert.Equal(2, Selections(game.World));
    }

    [Theory]
    [InlineData(Switch.Sound)]
    [InlineData(Switch.Vibration)]
    public void EachSwitchFlipsItsSavedValueTakesEffectAtOnceAndFlipsBack(Switch which)
    {
        using var game = PlayReady.StartAt();
        var settings = Settings(game);
        var saved = which == Switch.Sound ? SLS.Data.Settings.SoundEnabled : SLS.Data.Settings.VibrationEnabled;
        var icon = which == Switch.Sound ? settings.sound : settings.vibration;
        var (on, off) = which == Switch.Sound ? (settings.soundOn, settings.soundOff) : (settings.vibrationOn, settings.vibrationOff);
        // A local function and not a variable, so each call reads the present state: the master
        // volume for sound, the enabled flag for vibration.
        bool Effect() => which == Switch.Sound ? game.World.Audio.MasterVolume == 1f : game.World.Haptics.Enabled;
        var name = which + "Enabled";
        Open(game);

        Press(game, which + "Button");
        Assert.False(saved.Value);
        Assert.False(Effect());
        Assert.Same(off, icon.Sprite);
        // Nothing here asks for a save, so finding the value in the stored text shows that the
        // press itself wrote it.
        Assert.Contains($"\"{name}\":{{\"Value\":false}}", Stored(game), StringComparison.Ordinal);

        Press(game, which + "Button");
        Assert.True(saved.Value);
        Assert.True(Effect());
        Assert.Same(on, icon.Sprite);
        Assert.Contains($"\"{name}\":{{\"Value\":true}}", Stored(game), StringComparison.Ordinal);
    }

    [Fact]
    public void WithVibrationOffNoButtonVibratesItsSwitchOffIncluded()
    {
        using var game = PlayReady.StartAt();
        Open(game);
        // Taken after the card was opened, because that press still vibrated.
        var before = Selections(game.World);

        // Vibration goes off first and must already silence this very press. The two sound presses
        // cancel out and leave the sound as it was.
        Press(game, "VibrationButton");
        Press(game, "SoundButton");
        Press(game, "SoundButton");
        Press(game, "CloseSettingsButton");

        Assert.False(Taptic.TapticOn);
        Assert.Equal(before, Selections(game.World));
    }

    [Fact]
    public void TheSwitchesSurviveARestartAndComeBackInForceWithoutRewritingThemselves()
    {
        using var folder = new TempFolder();
        // A function, so each game gets its own options object while both point to the same data
        // folder and the second reads what the first saved.
        var options = () => new WorldOptions { DataFolder = folder.Path, Seed = 1 };
        using (var first = PlayReady.StartAt(options: options()))
        {
            Open(first);
            Press(first, "SoundButton");
            Press(first, "VibrationButton");
            first.World.Settings.Save();
        }

        using var second = new GameHost(options: options());
        var changes = 0;
        // Subscribed after the second game is built but before its level has loaded, so a switch
        // that writes its value again while being set up would be counted.
        SLS.Data.Settings.SoundEnabled.OnValueChanged += _ => changes++;
        SLS.Data.Settings.VibrationEnabled.OnValueChanged += _ => changes++;
        PlayReady.WaitForLevel(second);
        var settings = Settings(second);

        Assert.Equal((false, false), (SLS.Data.Settings.SoundEnabled.Value, SLS.Data.Settings.VibrationEnabled.Value));
        Assert.Equal(0f, second.World.Audio.MasterVolume);
        Assert.False(second.World.Haptics.Enabled);
        Assert.Same(settings.soundOff, settings.sound.Sprite);
        Assert.Same(settings.vibrationOff, settings.vibration.Sprite);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void APressDuringTheCloseTurnsItRoundAndThePanelStaysOpen()
    {
        using var game = PlayReady.StartAt();
        var settings = Settings(game);
        settings.TogglePanel();
        game.Host.StepSeconds(settings.fadeDuration);

        settings.TogglePanel();
        game.Step(5);
        settings.TogglePanel();
        // Twice the fade is long enough for a close that was not cancelled to finish and hide the
        // panel, which the checks below would notice.
        game.Host.StepSeconds(2f * settings.fadeDuration);

        Assert.True(settings.IsOpened);
        Assert.True(settings.settingsHolder.Owner.ActiveSelf);
        Assert.Equal(1f, settings.settingsHolder.Alpha);
        Assert.True(settings.background.Owner.ActiveSelf);
        Assert.Equal(settings.maxBackgroundFadeAlpha, settings.background.Color.A, 3);
    }

    [Fact]
    public void TheTogglesBesideTheGearFadeOnGameTimeAndAPressMidFadeStartsTheOtherWayFromItsBeginning()
    {
        using var game = PlayReady.StartAt();
        var hud = (RectNode)game.World.CreateCanvas("OtherHud").Node;
        var corner = MainSceneUi.Rect(game.World, MainSceneUi.SettingsCornerName, hud, MainSceneUi.TopRight, default, new System.Numerics.Vector2(130f, 130f));
        var toggles = MainSceneSettings.ComposeToggles(game.World, corner);
        game.Step();
        // The share of the fade that one frame covers, and so the alpha gained or lost per frame.
        var step = Bombslide.Engine.Hosting.HeadlessHost.DefaultStep / SettingsUI.FadeDuration;
        Assert.False(toggles.soundButton.Owner.ActiveSelf);

        toggles.TogglePanel();
        Assert.True(toggles.soundButton.Owner.ActiveSelf);
        // The toggle call already applies the first frame of the fade, so one step shows at once
        // and five more frames make six.
        Assert.Equal(step, toggles.background.Color.A, 3);
        game.Step(5);
        Assert.Equal(6f * step, toggles.sound.Color.A, 3);

        toggles.TogglePanel();
        // Turning round after six steps does not continue from that alpha: the fade-out starts
        // from 1, and the next press starts the fade-in from 0 again.
        Assert.Equal(1f - step, toggles.background.Color.A, 3);
        toggles.TogglePanel();
        Assert.Equal(step, toggles.vibration.Color.A, 3);
        game.Host.StepSeconds(SettingsUI.FadeDuration);
        Assert.Equal(1f, toggles.soundButton.Owner.GetComponent<Image>()!.Color.A);

        toggles.TogglePanel();
        // Runs slightly past the fade, so that the buttons have been switched off by the time they
        // are checked.
        game.Host.StepSeconds(SettingsUI.FadeDuration + 0.05f);
        Assert.False(toggles.soundButton.Owner.ActiveSelf);
        Assert.False(toggles.vibrationButton.Owner.ActiveSelf);
        Assert.Equal(0f, toggles.background.Color.A);
    }
}
