using System.Numerics;

namespace Bombslide.Engine.Input;

/// <summary>
/// The first gamepad, as this frame sees it. The host writes what the pad reports between frames (or a test
/// writes it for a pad that is not there); the frame turns it into "went down this frame", and into one frame
/// that says the pad was plugged in or pulled out. The left stick is -1…1 on each axis, y up. Rumbles the game
/// asks for wait here until the host plays them.
/// </summary>
public sealed class GamepadState
{
    private const int ButtonCount = (int)PadButton.Back + 1;
    private readonly bool[] _rawButtons = new bool[ButtonCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _pressedThisFrame = new bool[ButtonCount];
    private readonly bool[] _pressedSinceLastFrame = new bool[ButtonCount];
    private bool _rawConnected;
    private string _rawName = string.Empty;
    private Vector2 _rawStick;
    private PadRumble? _pendingRumble;

    public bool IsConnected { get; private set; }

    /// <summary>The name the pad gives itself; empty while none is plugged in.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>True only in the frame in which a pad appeared.</summary>
    public bool WasConnected { get; private set; }

    /// <summary>True only in the frame in which the pad went away.</summary>
    public bool WasDisconnected { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public bool IsButtonDown(PadButton button) => _buttons[(int)button];

    /// <summary>True only in the frame in which the button went down.</summary>
    public bool WasButtonPressed(PadButton button) => _pressedThisFrame[(int)button];

    /// <summary>Asks for a vibration; a later request before the host plays it takes its place.</summary>
    public void Rumble(PadRumble rumble)
    {
        if (IsConnected)
        {
            _pendingRumble = rumble;
        }
    }

    // ---- written by the host between frames ----

    /// <summary>Plugging in or out; pulling the pad out lets go of every button and centres the stick.</summary>
    public void SetConnected(bool connected, string? name = null)
    {
        _rawConnected = connected;
        _rawName = connected ? name ?? string.Empty : string.Empty;
        if (!connected)
        {
            // A press that came just before the pad went away is not delivered after it.
            Array.Clear(_rawButtons);
            Array.Clear(_pressedSinceLastFrame);
            _rawStick = Vector2.Zero;
        }
    }

    public void SetButton(PadButton button, bool down)
    {
        if (button == PadButton.None || !_rawConnected)
        {
            return;
        }

        if (down && !_rawButtons[(int)button])
        {
            _pressedSinceLastFrame[(int)button] = true;
        }

        _rawButtons[(int)button] = down;
    }

    /// <summary>Values outside -1…1 are clamped; a reading that is not a number counts as centred.</summary>
    public void SetLeftStick(Vector2 stick)
    {
        if (!_rawConnected || !float.IsFinite(stick.X) || !float.IsFinite(stick.Y))
        {
            stick = Vector2.Zero;
        }

        _rawStick = Vector2.Clamp(stick, -Vector2.One, Vector2.One);
    }

    /// <summary>The rumble asked for since the host last looked, once.</summary>
    public bool TryTakeRumble(out PadRumble rumble)
    {
        rumble = _pendingRumble.GetValueOrDefault();
        var had = _pendingRumble.HasValue;
        _pendingRumble = null;
        return had;
    }

    internal void BeginFrame()
    {
        WasConnected = _rawConnected && !IsConnected;
        WasDisconnected = !_rawConnected && IsConnected;
        IsConnected = _rawConnected;
        Name = _rawName;
        LeftStick = _rawStick;
        if (WasDisconnected)
        {
            _pendingRumble = null;
        }

        for (var i = 0; i < ButtonCount; i++)
        {
            _pressedThisFrame[i] = _pressedSinceLastFrame[i];
            _buttons[i] = _rawButtons[i] || _pressedSinceLastFrame[i];
            _pressedSinceLastFrame[i] = false;
        }
    }
}
