/*
 * Checks that keys, the D-pad, the stick and the A button steer the champion directly, without a
 * swipe. Each test builds an ArenaHost on the same small map, feeds the world's input and steps
 * frames, then looks at the champion's cell, the bombs laid or the commands heard. Listen records
 * what SteeringInput raises, which lets a test tell one command from two and a direct slide from a
 * demonstrated one. Pad tests must call Plug first, since buttons and sticks are set on a pad that
 * has to be connected.
 */
using System.Numerics;
using Bombslide.Engine.Input;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Input;

public class DirectControlsTests
{
    // The player at (3, 2) with room on every side: right to (5, 2), left to (1, 2), up to (3, 4), down to (3, 1).
    private const string Crossroads = """
        #######
        #B#...#
        ###...#
        #..P..#
        #.....#
        #######
        """;

    /// <summary>
    /// Positions of the bombs now in the arena. An empty list means none, and comparing the whole
    /// list also catches a bomb too many.
    /// </summary>
    private static List<Vector3> Bombs(ArenaHost arena)
    {
        var list = new List<Vector3>();
        foreach (var bomb in arena.All<Bomb>())
        {
            list.Add(bomb.Node.Position);
        }

        return list;
    }

    /// <summary>
    /// Hears only commands raised after this call, so it must come before the input under test.
    /// </summary>
    private static List<SteeringCommand> Listen(ArenaHost arena)
    {
        var heard = new List<SteeringCommand>();
        SteeringInput.Instance.OnSteer += heard.Add;
        return heard;
    }

    /// <summary>
    /// Steps one frame so that the game has noticed the pad before a test uses it.
    /// </summary>
    private static void Plug(ArenaHost arena)
    {
        arena.World.Input.Pad.SetConnected(true, "Fake pad");
        arena.Step();
    }

    /// <summary>
    /// The button is down for exactly one frame. Its release is only set here and is seen in the
    /// next frame the test steps.
    /// </summary>
    private static void Press(ArenaHost arena, PadButton button)
    {
        arena.World.Input.Pad.SetButton(button, true);
        arena.Step();
        arena.World.Input.Pad.SetButton(button, false);
    }

    /// <summary>
    /// Waits for the slide to end, failing after 120 frames, and then a little longer so that the
    /// bomb laid at its end is there.
    /// </summary>
    private static void Settle(ArenaHost arena)
    {
        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));
        arena.StepSeconds(0.3f);
    }

    /// <summary>
    /// A slide runs until a wall stops it: from (3, 2), D passes (4, 2) and stops at (5, 2),
    /// because column 6 is wall. The keypad digits 8, 4, 2 and 6 do the same as W, A, S and D.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 3f, 4f)]
    [InlineData(Key.A, 1f, 2f)]
    [InlineData(Key.S, 3f, 1f)]
    [InlineData(Key.D, 5f, 2f)]
    [InlineData(Key.Keypad8, 3f, 4f)]
    [InlineData(Key.Keypad4, 1f, 2f)]
    [InlineData(Key.Keypad2, 3f, 1f)]
    [InlineData(Key.Keypad6, 5f, 2f)]
    public void AKeySlidesTheChampionAtOnceAndItsBombGoesWhereTheSlideEnds(Key key, float x, float z)
    {
        using var arena = new ArenaHost(Crossroads);
        arena.Host.PressKey(key);
        // The slide has begun by the time PressKey returns; no further frame is needed.
        Assert.True(arena.Player.MoveScript.IsMoving);
        Settle(arena);
        Assert.Equal(new Vector2(x, z), ArenaHost.Cell(arena.Player));
        // Map cells are x and z in the world, with y at 0. The single bomb lies at the end of the
        // slide, not at its start.
        Assert.Equal(new[] { new Vector3(x, 0f, z) }, Bombs(arena));
    }

    [Theory]
    [InlineData(PadButton.DPadUp, 3f, 4f)]
    [InlineData(PadButton.DPadLeft, 1f, 2f)]
    [InlineData(PadButton.DPadDown, 3f, 1f)]
    [InlineData(PadButton.DPadRight, 5f, 2f)]
    public void TheDPadSlidesAsTheKeysDo(PadButton button, float x, float z)
    {
        using var arena = new ArenaHost(Crossroads);
        Plug(arena);
        Press(arena, button);
        Settle(arena);
        Assert.Equal(new Vector2(x, z), ArenaHost.Cell(arena.Player));
    }

    /// <summary>
    /// Both axes are pushed in each row and the larger one decides: (-0.6, 0.5) goes left because
    /// 0.6 exceeds 0.5, though it also points up.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.4f, SwipeDirection.Right)]
    [InlineData(-0.6f, 0.5f, SwipeDirection.Left)]
    [InlineData(0.3f, 0.95f, SwipeDirection.Up)]
    [InlineData(-0.2f, -0.7f, SwipeDirection.Down)]
    public void TheStickSlidesOnItsStrongerAxisOncePerPush(float x, float y, SwipeDirection expected)
    {
        using var arena = new ArenaHost(Crossroads);
        Plug(arena);
        var heard = Listen(arena);
        var pad = arena.World.Input.Pad;

        // Half the tilt is not yet a push: in the first row the stick is at (0.45, 0.2), and ten
        // frames raise no command.
        pad.SetLeftStick(new Vector2(x, y) * 0.5f);
        arena.Step(10);
        Assert.Empty(heard);

        // Held over many frames, and eased back only part of the way: still the one push.
        pad.SetLeftStick(new Vector2(x, y));
        arena.Step(30);
        // Easing back does not make the stick ready for another push. In the left row the strong
        // axis drops from 0.6 to 0.36, and the return to full tilt still raises nothing.
        pad.SetLeftStick(new Vector2(x, y) * 0.6f);
        arena.Step(5);
        pad.SetLeftStick(new Vector2(x, y));
        arena.Step(5);
        Assert.Equal(new[] { new SteeringCommand(SteeringKind.Slide, expected) }, heard);

        // Only after a frame at the centre does the same tilt count as a second push.
        pad.SetLeftStick(Vector2.Zero);
        arena.Step();
        pad.SetLeftStick(new Vector2(x, y));
        arena.Step();
        Assert.Equal(2, heard.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SpaceOrTheAButtonLaysABombWhereTheChampionStands(bool pad)
    {
        using var arena = new ArenaHost(Crossroads);
        if (pad)
        {
            Plug(arena);
            Press(arena, PadButton.A);
        }
        else
        {
            arena.Host.PressKey(Key.Space);
        }

        // One more frame before the check, for the key and the button alike, so that the bomb has
        // been laid.
        arena.Step();
        Assert.False(arena.Player.MoveScript.IsMoving);
        // The bomb is in the starting cell (3, 2), since neither input moves the champion.
        Assert.Equal(new[] { new Vector3(3f, 0f, 2f) }, Bombs(arena));
    }

    [Fact]
    public void APadPluggedInOrOutDuringPlayIsLoggedAndStopsSteeringWhenGone()
    {
        using var arena = new ArenaHost(Crossroads);
        var heard = Listen(arena);
        Plug(arena);
        Assert.Contains(arena.World.Log.Entries.ToList(), e => e.Message == "A gamepad is plugged in: Fake pad");

        // The press and the unplugging happen with no frame between them, so the pad is already
        // gone when the game looks, and the press must not become a slide.
        arena.World.Input.Pad.SetButton(PadButton.DPadUp, true);
        arena.World.Input.Pad.SetConnected(false);
        arena.Step(3);
        Assert.Contains(arena.World.Log.Entries.ToList(), e => e.Message == DirectControls.PadDisconnectedLine);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheImpactsRumbleThePadAsShortPulsesOnlyWhileVibrationIsOn()
    {
        using var arena = new ArenaHost(Crossroads);
        Plug(arena);
        var pad = arena.World.Input.Pad;
        Taptic.Heavy();
        // Taking the pulse also clears it; otherwise the check after Selection would find the
        // light one again.
        Assert.True(pad.TryTakeRumble(out var heavy));
        Taptic.Light();
        Assert.True(pad.TryTakeRumble(out var light));
        Assert.True(light.Seconds < heavy.Seconds && heavy.Seconds <= 0.2f && light.HighMotor < heavy.HighMotor);

        Taptic.Selection();
        // Selection is not an impact and sends no rumble even while vibration is on.
        Assert.False(pad.TryTakeRumble(out _));
        Taptic.TapticOn = false;
        Taptic.Medium();
        Assert.False(pad.TryTakeRumble(out _));
    }

    [Fact]
    public void TheArrowsStillDriveTheDemonstrationFingerNotADirectSlide()
    {
        using var arena = new ArenaHost(Crossroads);
        var heard = Listen(arena);
        arena.Host.PressKey(Key.Right);
        // Long enough for the demonstration to play to its end. The one command heard has the
        // demonstrated kind, so the arrow has not raised a direct slide beside it.
        arena.StepSeconds(1.5f);
        Assert.Equal(new[] { new SteeringCommand(SteeringKind.DemonstratedSlide, SwipeDirection.Right) }, heard);
    }

    [Fact]
    public void KeysTypedIntoAFocusedFieldDoNotSteer()
    {
        using var arena = new ArenaHost(Crossroads);
        var heard = Listen(arena);
        var field = arena.World.FindFirstOfType<Ostrel.DeveloperUtilities.AccessPanel>()!;
        field.Show();
        // A frame passes after the panel opens and before its field takes the focus.
        arena.Step();
        field.passwordInputField.Focus();
        arena.Host.PressKey(Key.W);
        arena.Step();
        // W would otherwise raise a slide up, as the open map has room there, so silence shows
        // that the focused field took the key.
        Assert.Empty(heard);
    }
}
