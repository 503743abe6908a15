using System.Globalization;
using System.Numerics;
using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;
using Ostrel.UI;

/// <summary>
/// The keyboard's and the gamepad's direct steering: a bound key, the number pad's 8/4/6/2, the d-pad or a push
/// of the left stick slides the champion at once, as a swipe does (its bomb where the slide ends); the bomb key
/// or A lays a bomb where the champion stands. The stick counts once per push: past the dead zone on its
/// stronger axis it slides, and it must come back near the middle before it slides again. Nothing is sent while
/// a field takes the typing or a panel covers the arena; a pause refuses it further down, in the steering entry.
/// </summary>
public sealed class DirectControls : Behaviour
{
    public const float DefaultDeadZone = 0.5f;
    public const float DefaultReleaseZone = 0.3f;
    public const string PadConnectedFormat = "A gamepad is plugged in: {0}";
    public const string PadDisconnectedLine = "The gamepad was unplugged.";

    /// <summary>How far the stick must lean before a push counts.</summary>
    public float deadZone = DefaultDeadZone;

    /// <summary>How near the middle the stick must come back before the next push counts.</summary>
    public float releaseZone = DefaultReleaseZone;

    /// <summary>The pause card and the panels it knows of; without one nothing covers the arena.</summary>
    public PauseMenu? pauseMenu;

    private static readonly SwipeDirection[] Directions = { SwipeDirection.Up, SwipeDirection.Left, SwipeDirection.Down, SwipeDirection.Right };
    private static readonly Key[] PadKeys = { Key.Keypad8, Key.Keypad4, Key.Keypad2, Key.Keypad6 };
    private static readonly PadButton[] DPad = { PadButton.DPadUp, PadButton.DPadLeft, PadButton.DPadDown, PadButton.DPadRight };

    private readonly Key[] _keys = new Key[KeyBindings.Actions.Length];
    private KeyBindings? _resolvedFrom;
    private bool _stickHeld;

    /// <summary>The main scene has one pause card; a scene without it (a test's arena) steers freely.</summary>
    protected override void OnFirstFrame() => pauseMenu ??= World.FindFirstOfType<PauseMenu>();

    protected override void OnUpdate()
    {
        var pad = World.Input.Pad;
        NoticePad(pad);
        var stick = ReadStick(pad.LeftStick);
        var steering = SteeringInput.Instance;
        if (steering == null || !CanSteer())
        {
            return;
        }

        ResolveKeys();
        var input = World.Input;

        // The first that went down wins; two in one frame make one slide.
        for (var i = 0; i < Directions.Length; i++)
        {
            if (input.WasKeyPressed(_keys[i]) || input.WasKeyPressed(PadKeys[i]) || pad.WasButtonPressed(DPad[i]))
            {
                steering.Slide(Directions[i]);
                return;
            }
        }

        if (stick != SwipeDirection.None)
        {
            steering.Slide(stick);
            return;
        }

        if (input.WasKeyPressed(_keys[(int)SteerAction.Bomb]) || pad.WasButtonPressed(PadButton.A))
        {
            steering.LayBomb();
        }
    }

    /// <summary>The stick's new push this frame, if any; read every frame so a push held through a pause is not taken after it.</summary>
    private SwipeDirection ReadStick(Vector2 stick)
    {
        var length = stick.Length();
        if (_stickHeld)
        {
            _stickHeld = length > releaseZone;
            return SwipeDirection.None;
        }

        if (length <= deadZone)
        {
            return SwipeDirection.None;
        }

        _stickHeld = true;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
        {
            return stick.X > 0f ? SwipeDirection.Right : SwipeDirection.Left;
        }

        return stick.Y > 0f ? SwipeDirection.Up : SwipeDirection.Down;
    }

    private void NoticePad(GamepadState pad)
    {
        if (pad.WasConnected)
        {
            World.Log.Info(string.Format(CultureInfo.CurrentCulture, PadConnectedFormat, pad.Name.Length > 0 ? pad.Name : "unnamed"));
        }
        else if (pad.WasDisconnected)
        {
            World.Log.Info(PadDisconnectedLine);
        }
    }

    /// <summary>Typing into a field, a settings card or a developer tool over the arena: the keys are theirs.</summary>
    private bool CanSteer()
    {
        if (World.Pointer.FocusedField != null)
        {
            return false;
        }

        return pauseMenu == null || !pauseMenu.CoversArena;
    }

    /// <summary>Looked up again only when the player re-binds, so a frame parses nothing.</summary>
    private void ResolveKeys()
    {
        var bindings = KeyBindings.Of(SLS.Data.Settings);
        if (ReferenceEquals(bindings, _resolvedFrom))
        {
            return;
        }

        for (var i = 0; i < KeyBindings.Actions.Length; i++)
        {
            _keys[i] = bindings.KeyFor(KeyBindings.Actions[i]);
        }

        _resolvedFrom = bindings;
    }
}
