using System.Numerics;
using Bombslide.Engine.Input;

/// <summary>
/// One gesture of the pilot's hand, played over a few frames through the engine's pointer: a press, a short
/// drag and a release, the way a mouse swipe reaches the game. <see cref="Step"/> is called once per frame
/// and writes the pointer for the next frame to read.
/// </summary>
public sealed class PilotSwipe
{
    /// <summary>Frames the finger moves between press and release.</summary>
    public const int DragFrames = 3;

    /// <summary>Pixels covered per drag frame: a swipe of a third of a small window's width all told.</summary>
    public const float DragStep = 40f;

    private Vector2 _at;
    private Vector2 _step;
    private int _frame = -1;

    /// <summary>A gesture is under way.</summary>
    public bool Busy => _frame >= 0;

    /// <summary>Starts a swipe from <paramref name="start"/> (screen pixels, y up) along a unit direction.</summary>
    public void Swipe(Vector2 start, Vector2 direction)
    {
        _at = start;
        _step = direction * DragStep;
        _frame = 0;
    }

    /// <summary>Starts a press and release on one spot: a click.</summary>
    public void Tap(Vector2 at) => Swipe(at, Vector2.Zero);

    /// <summary>Writes this frame's part of the gesture; true while the gesture goes on.</summary>
    public bool Step(InputState input)
    {
        if (_frame < 0)
        {
            return false;
        }

        if (_frame == 0)
        {
            input.SetPointer(_at);
            input.SetPointerButton(true);
        }
        else if (_frame <= DragFrames && _step != Vector2.Zero)
        {
            _at += _step;
            input.SetPointer(_at);
        }
        else
        {
            input.SetPointer(_at);
            input.SetPointerButton(false);
            _frame = -1;
            return false;
        }

        _frame++;
        return true;
    }

    /// <summary>Lets go of the pointer at once, wherever the gesture was.</summary>
    public void Cancel(InputState input)
    {
        if (_frame >= 0)
        {
            input.SetPointerButton(false);
            _frame = -1;
        }
    }
}
