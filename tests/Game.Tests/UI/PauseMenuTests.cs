/*
 * Tests the pause menu and the input around it: who may stop game time, which panel Esc closes
 * first, and what restart and quit do. Each test builds an ArenaHost from the same small room and
 * sends it keys, pad buttons, clicks or direct calls to the menu's handlers. The clock's
 * TimeScale, 0 when paused and 1 when running, is the main thing they read. The last two tests
 * cover the access code panel and the bomb button.
 */
using Bombslide.Engine.Input;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class PauseMenuTests
{
    /// <summary>
    /// The cell marked B is enclosed by # on every side, cut off from the open part where P stands.
    /// </summary>
    private const string Room = """
        #######
        #B#...#
        ###...#
        #..P..#
        #.....#
        #######
        """;

    private static PauseMenu Menu(ArenaHost arena) => arena.World.FindFirstOfType<PauseMenu>()!;

    [Fact]
    public void EscPausesGameTimeUnderTheCardRefusesSteeringAndEscResumes()
    {
        using var arena = new ArenaHost(Room);
        var menu = Menu(arena);
        arena.Host.PressKey(Key.Escape);
        Assert.Equal((true, 0f), (menu.content.ActiveSelf, arena.World.Clock.TimeScale));

        var start = arena.Player.Node.Position;
        arena.Host.PressKey(Key.D);
        arena.Host.PressKey(Key.Space);
        arena.Step(30);
        Assert.Equal(start, arena.Player.Node.Position);
        Assert.Empty(arena.All<Bomb>());

        arena.Host.PressKey(Key.Escape);
        Assert.Equal((false, 1f), (menu.content.ActiveSelf, arena.World.Clock.TimeScale));
        // The same key that did nothing during the pause moves the player now, so it was the pause
        // that refused it and not a wall.
        arena.Host.PressKey(Key.D);
        Assert.True(arena.Player.MoveScript.IsMoving);
    }

    [Fact]
    public void StartPausesAndThePausesOfTheMenuAndTheHiddenWindowDoNotUndoEachOther()
    {
        using var arena = new ArenaHost(Room);
        var menu = Menu(arena);
        arena.World.Input.Pad.SetConnected(true);
        arena.Step();
        arena.World.Input.Pad.SetButton(PadButton.Start, true);
        arena.Step();
        arena.World.Input.Pad.SetButton(PadButton.Start, false);
        Assert.True(menu.IsPaused);

        // Hiding and showing the window while the menu is open must not restart time, because the
        // menu still holds its own pause.
        arena.World.App.ReportVisibility(false);
        arena.World.App.ReportVisibility(true);
        Assert.Equal(0f, arena.World.Clock.TimeScale);

        arena.World.App.ReportVisibility(false);
        // The reverse case: the menu lets go while the window is hidden, so time stays at 0 until
        // the window is visible again.
        menu.OnResumeClicked();
        Assert.Equal(0f, arena.World.Clock.TimeScale);
        arena.World.App.ReportVisibility(true);
        Assert.Equal(1f, arena.World.Clock.TimeScale);
    }

    [Fact]
    public void EscShutsTheTopMostPanelFirstAndTheSettingsCardOpenedFromThePauseLeavesItPaused()
    {
        using var arena = new ArenaHost(Room);
        var menu = Menu(arena);
        arena.Host.PressKey(Key.Escape);
        menu.OnSettingsClicked();
        arena.World.FindFirstOfType<AccessPanel>()!.Show();
        // Despite the false, this call shows the console panel; the first Esc below closes it and
        // leaves the access panel open.
        arena.World.DebugConsole.ShowPanel(false);
        arena.Step();

        arena.Host.PressKey(Key.Escape);
        Assert.False(arena.World.DebugConsole.IsPanelShown);
        Assert.True(arena.World.FindFirstOfType<AccessPanel>()!.IsShown);
        arena.Host.PressKey(Key.Escape);
        Assert.False(arena.World.FindFirstOfType<AccessPanel>()!.IsShown);
        Assert.True(menu.settings.IsOpened);
        arena.Host.PressKey(Key.Escape);
        // One Esc closes one layer. The order is console, access panel, settings, and last the
        // pause itself.
        Assert.Equal((false, true), (menu.settings.IsOpened, menu.IsPaused));
        arena.Host.PressKey(Key.Escape);
        Assert.False(menu.IsPaused);
    }

    [Fact]
    public void AnEndedLevelIsNotPausedItsEndScreenWaitsForItsButtons()
    {
        using var arena = new ArenaHost(Room);
        arena.Game.LevelEnd(false);
        arena.Step();
        arena.Host.PressKey(Key.Escape);
        Assert.False(Menu(arena).IsPaused);
        Assert.Equal(1f, arena.World.Clock.TimeScale);
    }

    [Fact]
    public void RestartPlaysAgainAndQuitSavesAndAsksTheHostToClose()
    {
        using var arena = new ArenaHost(Room);
        var menu = Menu(arena);
        arena.Host.PressKey(Key.Escape);
        menu.OnRestartClicked();
        // Restart must also lift the pause, or the next level would begin with time at 0.
        Assert.Equal((false, 1f, true), (menu.IsPaused, arena.World.Clock.TimeScale, arena.Game.IsChangingLevel));

        SLS.Data.Game.Coins.Value = 1234;
        // Replaces the stored save first, so that the coins found in it below can only have been
        // written by the quit.
        arena.World.Settings.SetString(SaveLoadSystem.DataKey, "");
        menu.OnQuitClicked();
        Assert.True(arena.World.App.QuitRequested);
        Assert.Contains("\"Coins\":{\"Value\":1234}", arena.World.Settings.GetString(SaveLoadSystem.DataKey));
    }

    [Fact]
    public void EnterSubmitsTheAccessCode()
    {
        using var arena = new ArenaHost(Room);
        var access = arena.World.FindFirstOfType<AccessPanel>()!;
        var granted = 0;
        access.OnAccessGranted += () => granted++;
        access.UseAccessCode("ab");
        access.Show();
        arena.Step();
        access.passwordInputField.Focus();
        arena.World.Input.Type('a');
        arena.World.Input.Type('b');
        // A frame passes between the typing and Enter, so the field has its text when the code is
        // submitted.
        arena.Step();
        arena.Host.PressKey(Key.Enter);
        Assert.Equal((1, false), (granted, access.IsShown));
    }

    [Fact]
    public void AClickOnTheBombButtonLaysABomb()
    {
        using var arena = new ArenaHost(Room);
        var button = arena.World.FindFirstOfType<BombButtonUI>()!;
        var centre = ((Bombslide.Engine.UI.RectNode)button.Node).GetScreenRect().Center;
        arena.Host.Click(centre);
        arena.Step();
        Assert.Single(arena.All<Bomb>());
        // A click on the button must not count as steering as well.
        Assert.False(arena.Player.MoveScript.IsMoving);
    }
}
