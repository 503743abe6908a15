/*
 * Checks rebinding of the steering keys at three depths. KeyRules.Refusal is asked directly about
 * a fresh KeyBindings, the pause menu's key panel is driven in a running arena, and whole games
 * are started on hand-written save text. The expected values assume the usual keys: W, A, S and D
 * for the directions and Space for the bomb.
 */
using Bombslide.Engine.Input;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Input;

public class KeyBindingsTests
{
    /// <summary>
    /// The two open cells above P let Up start a slide, which the rebinding test looks for. The bot
    /// B has walls on all four sides.
    /// </summary>
    private const string Room = """
        #######
        #B#...#
        ###...#
        #..P..#
        #.....#
        #######
        """;

    [Theory]
    [InlineData(SteerAction.Up, Key.I, null)]
    [InlineData(SteerAction.Up, Key.W, null)]
    [InlineData(SteerAction.Up, Key.A, "A is already used for Left")]
    [InlineData(SteerAction.Bomb, Key.D, "D is already used for Right")]
    [InlineData(SteerAction.Left, Key.T, "T is kept for the demonstration")]
    [InlineData(SteerAction.Left, Key.Escape, "Esc is kept for the pause menu")]
    [InlineData(SteerAction.Down, Key.Keypad2, "Num 2 is kept for the number pad's slides")]
    [InlineData(SteerAction.Down, Key.Enter, "Enter is kept for typing")]
    public void AKeyDoesOneThing(SteerAction action, Key key, string? refusal)
    {
        // The expected refusals are English sentences, so the culture is pinned before one is
        // built. A null refusal means the key may be used: W is Up's own key already and passes,
        // while A belongs to Left.
        using var culture = new CultureScope("en-US");
        Assert.Equal(refusal, KeyRules.Refusal(new KeyBindings(), action, key));
    }

    [Fact]
    public void AReboundKeySteersIsSavedUnderTheSettingsAndAConflictChangesNothing()
    {
        using var arena = new ArenaHost(Room);
        var keys = arena.World.FindFirstOfType<PauseMenu>()!.keys;
        // Listen picks the action that the following Bind applies to, so the two calls go in
        // pairs.
        keys.Listen((int)SteerAction.Up);
        keys.Bind(Key.I);
        keys.Listen((int)SteerAction.Down);
        keys.Bind(Key.I);
        Assert.Equal("I is already used for Up", keys.message.Text);

        arena.Step();
        Assert.Contains("\"Keys\":{\"Value\":{\"Up\":\"I\",\"Left\":\"A\",\"Down\":\"S\"", arena.World.Settings.GetString(SaveLoadSystem.DataKey));
        arena.Host.PressKey(Key.W);
        arena.Step();
        Assert.False(arena.Player.MoveScript.IsMoving);
        arena.Host.PressKey(Key.I);
        // There is no step between this press and the check, so the slide must have begun by the
        // time PressKey returns.
        Assert.True(arena.Player.MoveScript.IsMoving);
    }

    [Theory]
    [InlineData("{\"Game\":{\"Level\":{\"Value\":2},\"Coins\":{\"Value\":5}},\"Settings\":{\"SoundEnabled\":{\"Value\":true},\"VibrationEnabled\":{\"Value\":false}}}", Key.W)]
    [InlineData("{\"Settings\":{\"Keys\":{\"Value\":{\"Up\":\"K\"}}}}", Key.K)]
    [InlineData("{\"Settings\":{\"Keys\":{\"Value\":{\"Up\":\"Banana\"}}}}", Key.W)]
    [InlineData("{\"Settings\":{\"Keys\":{\"Value\":{\"Up\":\"Escape\"}}}}", Key.W)]
    [InlineData("{\"Settings\":{\"Keys\":null}}", Key.W)]
    [InlineData("{\"Settings\":{\"Keys\":{\"Value\":null}}}", Key.W)]
    public void SavedDataWithoutKeysOrWithBrokenOnesLoadsWithTheUsualKeys(string saved, Key up)
    {
        // The save text has to be in the settings before the game is installed. "Banana" names no
        // key and Escape is a reserved one, so both fall back to W.
        using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey, saved));
        var bindings = KeyBindings.Of(SLS.Data.Settings);
        Assert.Equal((up, Key.A, Key.Space), (bindings.KeyFor(SteerAction.Up), bindings.KeyFor(SteerAction.Left), bindings.KeyFor(SteerAction.Bomb)));
    }
}
