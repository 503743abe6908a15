/*
 * Runs the developer access prompt inside a whole headless game and checks who gets past it, what
 * it leaves behind and when it refuses. Each test starts a game through DevTools, brings up the
 * prompt, enters a code by pressing scene objects or by calling the panel, and then reads which
 * canvases show. A configured code has to be in the data folder before the game starts, so those
 * tests write the settings file first.
 */
using Bombslide.Engine;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class AccessPanelTests
{
    /// <summary>
    /// A blank before or after the right digits is refused, so the typed text has to be compared as
    /// it stands, without trimming. One digit short, one digit too many and an empty field fail in
    /// the same way.
    /// </summary>
    [Theory]
    [InlineData("7193", true)]
    [InlineData("7193 ", false)]
    [InlineData(" 7193", false)]
    [InlineData("719", false)]
    [InlineData("71930", false)]
    [InlineData("", false)]
    public void OnlyTheExactCodeLetsTheTesterIn(string typed, bool granted)
    {
        using var game = DevTools.Start();
        DevTools.ShowAccess(game);

        DevTools.TypeAndLogIn(game, typed);

        Assert.Equal(granted, DevTools.ToolsShown(game));
        Assert.Equal(!granted, DevTools.AccessShown(game));

        // A wrong code leaves the typed text for another try; a right one is cleared away.
        Assert.Equal(granted ? "" : typed, DevTools.Access(game).passwordInputField.Text);
    }

    [Fact]
    public void TheCodeIsNeverShownNorWrittenToTheLogTheSavedDataOrAnyFile()
    {
        using var game = DevTools.Start();
        DevTools.ShowAccess(game);
        var field = DevTools.Access(game).passwordInputField;

        // Focuses the field first, then sends one character at a time through the world's input,
        // so the masking is tested on real typing and not on text set from code.
        DevTools.Press(game, "PasswordInputField");
        foreach (var c in DeveloperAccessCode.DefaultCode)
        {
            game.World.Input.Type(c);
        }

        game.Step();
        // One star for each typed character; the count holds only while the default code has four.
        Assert.Equal("****", field.TextLabel!.Text);
        DevTools.Press(game, "LoginButtonFace");
        Assert.True(DevTools.ToolsShown(game));
        // A level load, two seconds of play and a save give the game its chances to write the code
        // somewhere before the log and the files are searched.
        game.Game.LoadLevel();
        game.Host.StepSeconds(2f);
        game.World.Settings.Save();

        foreach (var entry in game.World.Log.Entries)
        {
            Assert.DoesNotContain(DeveloperAccessCode.DefaultCode, entry.Message, StringComparison.Ordinal);
        }

        // The search takes in subfolders too, so a save file placed deeper in the data folder is
        // still read.
        foreach (var file in Directory.GetFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain(DeveloperAccessCode.DefaultCode, File.ReadAllText(file), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ClosingThePromptHidesToolsThatAnEarlierLoginShowed()
    {
        using var game = DevTools.Start();
        DevTools.LogIn(game);
        // Bringing up the prompt does not hide the tools from the earlier login, so both are up at
        // this point and closing has something to hide.
        DevTools.ShowAccess(game);
        Assert.True(DevTools.ToolsShown(game));
        DevTools.Press(game, "CloseButtonFace");

        Assert.False(DevTools.AccessShown(game));
        Assert.False(DevTools.QA(game).canvas.Enabled);
        Assert.False(DevTools.Tester(game).canvas.Enabled);
        Assert.False(DevTools.ConsoleEnabler(game).canvas.Enabled);
    }

    [Fact]
    public void TheCodeComesFromTheDeveloperSettingsInTheDataFolder()
    {
        // Declared before the game, so it is disposed after it and the folder outlives the world
        // that uses it.
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, DeveloperAccessCode.FileName), "{ \"accessCode\": \"2468\" }");
        using var game = DevTools.Start(options: new WorldOptions { DataFolder = folder.Path, Seed = 1 });
        DevTools.ShowAccess(game);

        // Once a code is configured it replaces the default; the default is not accepted beside
        // it.
        DevTools.TypeAndLogIn(game, DeveloperAccessCode.DefaultCode);
        Assert.False(DevTools.ToolsShown(game));

        // A refused code stays in the field, so it is emptied before the next one is typed.
        DevTools.Access(game).passwordInputField.Text = "";
        DevTools.TypeAndLogIn(game, "2468");
        Assert.True(DevTools.ToolsShown(game));
    }

    [Fact]
    public void AfterFiveWrongCodesEveryCodeIsRefusedForAFewSecondsOfRealTimeAndThePromptSaysSo()
    {
        using var game = DevTools.Start();
        DevTools.ShowAccess(game);
        var access = DevTools.Access(game);
        var hint = access.hintText!;
        var usual = hint.Text;

        // Calls the login handler directly and refills the field each round; the last of these
        // wrong codes starts the pause.
        for (var i = 0; i < AccessPanel.WrongCodesBeforePause; i++)
        {
            access.passwordInputField.Text = "0000";
            access.OnLoginButtonClicked();
        }

        Assert.Equal(AccessPanel.PausedHint, hint.Text);
        // Even the right code is turned away while the pause runs.
        access.passwordInputField.Text = DeveloperAccessCode.DefaultCode;
        access.OnLoginButtonClicked();
        Assert.False(DevTools.ToolsShown(game));

        // Scaled time stopped (a hidden window) does not shorten the pause; real time ends it.
        game.World.Clock.TimeScale = 0f;
        // Stops half a second short of the pause's end, where the login must still fail; the next
        // full second carries it half a second past the end.
        game.Host.StepSeconds(AccessPanel.PauseSeconds - 0.5f);
        access.OnLoginButtonClicked();
        Assert.False(DevTools.ToolsShown(game));
        game.Host.StepSeconds(1f);
        game.World.Clock.TimeScale = 1f;
        access.OnLoginButtonClicked();
        Assert.True(DevTools.ToolsShown(game));
        // A login that succeeds also puts the usual hint back in place of the pause notice.
        Assert.Equal(usual, hint.Text);
    }

    /// <summary>
    /// The first code has 33 characters, one over the limit, and the second holds a tab.
    /// </summary>
    [Theory]
    [InlineData("123456789012345678901234567890123", "longer than the 32 characters")]
    [InlineData("12\t34", "control character")]
    public void AConfiguredCodeThatCanNeverBeTypedGivesWayToTheDefaultWithOneWarning(string configured, string reported)
    {
        using var folder = new TempFolder();
        // The serializer escapes the tab, so the file stays valid JSON and the code itself is what
        // gets rejected, not the file's syntax.
        File.WriteAllText(Path.Combine(folder.Path, DeveloperAccessCode.FileName), System.Text.Json.JsonSerializer.Serialize(new { accessCode = configured }));
        using var game = DevTools.Start(options: new WorldOptions { DataFolder = folder.Path, Seed = 1 });
        DevTools.ShowAccess(game);

        DevTools.TypeAndLogIn(game, DeveloperAccessCode.DefaultCode);

        Assert.True(DevTools.ToolsShown(game));
        var warning = Assert.Single(game.World.Log.Entries, e => e.Message.Contains("access code", StringComparison.Ordinal) && e.Level == Bombslide.Engine.Platform.LogLevel.Warning);
        Assert.Contains(reported, warning.Message, StringComparison.Ordinal);
        // The warning gives the reason but must not repeat the configured text.
        Assert.DoesNotContain(configured, warning.Message, StringComparison.Ordinal);
    }
}
