using System.Numerics;

namespace Bombslide.Engine.Input;

/// <summary>
/// Pointer, keyboard and gamepad state for this frame. The host writes the raw state between frames;
/// the frame turns it into "went down / held / went up this frame".
/// Pointer positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.Minus + 1;
    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _pressedThisFrame = new bool[KeyCount];
    private readonly bool[] _pressedSinceLastFrame = new bool[KeyCount];
    private readonly List<char> _rawTyped = new();
    private readonly List<char> _typed = new();
    private bool _rawPointerDown;
    private bool _pointerDownSinceLastFrame;
    private bool _pointerUpSinceLastFrame;
    private Vector2 _rawPointer;
    private float _rawScroll;

    /// <summary>Primary pointer position in screen pixels (bottom-left origin).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement of the pointer since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame: positive away from the user (scroll up), negative towards.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Whether more than one touch is tracked; a mouse has one pointer whatever this says.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The first gamepad; not connected until the host (or a test) says so.</summary>
    public GamepadState Pad { get; } = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsKeyDown(Key key) => _keys[(int)key];

    /// <summary>True only in the frame in which the key went down.</summary>
    public bool WasKeyPressed(Key key) => _pressedThisFrame[(int)key];

    // ---- written by the host between frames ----

    public void SetPointer(Vector2 position) => _rawPointer = position;

    public void SetPointerButton(bool down)
    {
        if (down && !_rawPointerDown)
        {
            _pointerDownSinceLastFrame = true;
        }
        else if (!down && _rawPointerDown)
        {
            _pointerUpSinceLastFrame = true;
        }

        _rawPointerDown = down;
    }

    public void SetKey(Key key, bool down)
    {
        if (key == Key.None)
        {
            return;
        }

        if (down && !_rawKeys[(int)key])
        {
            _pressedSinceLastFrame[(int)key] = true;
        }

        _rawKeys[(int)key] = down;
    }

    public void Type(char c) => _rawTyped.Add(c);

    /// <summary>Adds wheel notches turned since the last frame; several reports between two frames add up.</summary>
    public void AddScroll(float notches)
    {
        if (float.IsFinite(notches))
        {
            _rawScroll += notches;
        }
    }

    /// <summary>Step 2 of the frame: this frame's view of what the host wrote.</summary>
    internal void BeginFrame()
    {
        var previous = PointerPosition;
        PointerPosition = _rawPointer;
        PointerDelta = PointerPosition - previous;

        // A press and release between two frames still counts as both.
        PointerPressed = _pointerDownSinceLastFrame;
        PointerReleased = _pointerUpSinceLastFrame;
        PointerHeld = _rawPointerDown || PointerPressed;
        ScrollDelta = _rawScroll;
        _rawScroll = 0f;
        _pointerDownSinceLastFrame = false;
        _pointerUpSinceLastFrame = false;

        for (var i = 0; i < KeyCount; i++)
        {
            _pressedThisFrame[i] = _pressedSinceLastFrame[i];
            _keys[i] = _rawKeys[i] || _pressedSinceLastFrame[i];
            _pressedSinceLastFrame[i] = false;
        }

        _typed.Clear();
        _typed.AddRange(_rawTyped);
        _rawTyped.Clear();
        Pad.BeginFrame();
    }
}
