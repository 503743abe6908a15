using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.DeveloperUtilities;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Support;

/// <summary>The developer tools of a running test game, reached the way a tester reaches them: through the pointer.</summary>
internal static class DevTools
{
    /// <summary>A game on quiet levels (nobody can reach anybody), so holds and waits never meet a level's end.</summary>
    public static GameHost Start(int level = 1, WorldOptions? options = null)
    {
        var game = new GameHost(options: options, grid: TestLevels.QuietGrid);
        SLS.Data.Game.Level.Value = level;
        PlayReady.WaitForLevel(game);
        return game;
    }

    public static SettingsPanelUI Settings(GameHost game) => SceneLookup.Named<SettingsPanelUI>(game.World, "SettingsCanvas");

    public static AccessPanel Access(GameHost game) => SceneLookup.Named<AccessPanel>(game.World, "AccessCanvas");

    public static QAConsole QA(GameHost game) => SceneLookup.Named<QAConsole>(game.World, "QAConsoleCanvas");

    public static PerfomanceTester Tester(GameHost game) => SceneLookup.Named<PerfomanceTester>(game.World, "PerfomanceTesterCanvas");

    public static DebugConsoleEnabler ConsoleEnabler(GameHost game) => SceneLookup.Named<DebugConsoleEnabler>(game.World, "DebugConsoleCanvas");

    public static DebugConsolePanel Console(GameHost game) => SceneLookup.Named<DebugConsolePanel>(game.World, "DebugConsoleOverlay");

    public static Vector2 Spot(GameHost game) => SceneLookup.CentreOf(game.World, "DeveloperPanelSpot");

    public static bool AccessShown(GameHost game) => Access(game).content.ActiveSelf;

    /// <summary>Clicks the middle of a named element.</summary>
    public static void Press(GameHost game, string name) => game.Host.Click(SceneLookup.CentreOf(game.World, name));

    public static void OpenSettings(GameHost game)
    {
        Press(game, "SettingsButtonFace");
        game.Host.StepSeconds(Settings(game).fadeDuration);
    }

    /// <summary>Opens the settings, holds the hidden spot until the access prompt shows and lets go.</summary>
    public static void ShowAccess(GameHost game)
    {
        OpenSettings(game);
        game.Host.PointerDown(Spot(game));
        Assert.True(game.StepUntil(() => AccessShown(game), 400), "the access prompt did not show");
        game.Host.PointerUp(Spot(game));
        game.Step();
    }

    /// <summary>Types a code into the prompt's field, key by key, and presses the login button.</summary>
    public static void TypeAndLogIn(GameHost game, string code)
    {
        Press(game, "PasswordInputField");
        foreach (var c in code)
        {
            game.World.Input.Type(c);
        }

        game.Step();
        Press(game, "LoginButtonFace");
    }

    /// <summary>The whole way in: settings, hold, the default code; then the settings are closed again.</summary>
    public static void LogIn(GameHost game)
    {
        ShowAccess(game);
        TypeAndLogIn(game, DeveloperAccessCode.DefaultCode);
        Assert.True(ToolsShown(game), "the tools did not show");
        Press(game, "CloseSettingsButtonFace");
        game.Host.StepSeconds(Settings(game).fadeDuration);
    }

    public static bool ToolsShown(GameHost game) =>
        QA(game).canvas.Enabled && Tester(game).canvas.Enabled && ConsoleEnabler(game).canvas.Enabled;

    public static Label Caption(GameHost game, string button) => SceneLookup.Named<Label>(game.World, button + "Caption");
}
