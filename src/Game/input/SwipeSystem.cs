using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// Turns each press and release on the input surface into one swipe with one of eight directions. A release
/// always sends a swipe, a tap included (as <see cref="SwipeDirection.None"/>): there is no least length and no
/// time limit.
/// </summary>
public sealed class SwipeSystem : MonoSingleton<SwipeSystem>
{
    /// <summary>Below this length, in pixels, a swipe has no direction at all.</summary>
    public const float StillLength = 0.00001f;

    /// <summary>
    /// A reference direction is taken when the swipe's unit vector has a dot product above this with it: about
    /// 25° either side of a straight direction (cos 25.04° = 0.906).
    /// </summary>
    public const float DirectionThreshold = 0.906f;

    /// <summary>
    /// The reference vectors in the order they are tried: the straight ones first, so they win at the border
    /// they share with a diagonal. The diagonals are not unit vectors, which widens them to cover every other
    /// angle.
    /// </summary>
    private static readonly (SwipeDirection Direction, Vector2 Vector)[] GetCardinalDirections =
    {
        (SwipeDirection.Up, new Vector2(0f, 1f)),
        (SwipeDirection.Down, new Vector2(0f, -1f)),
        (SwipeDirection.Left, new Vector2(-1f, 0f)),
        (SwipeDirection.Right, new Vector2(1f, 0f)),
        (SwipeDirection.UpRight, new Vector2(1f, 1f)),
        (SwipeDirection.UpLeft, new Vector2(-1f, 1f)),
        (SwipeDirection.DownLeft, new Vector2(-1f, -1f)),
        (SwipeDirection.DownRight, new Vector2(1f, -1f)),
    };

    private Vector3 startTouchPosition;
    private Vector3 endTouchPosition;
    private InputSystem? _input;

    public event Action<SwipeData>? OnSwipe;

    protected override void OnEnabled()
    {
        _input = InputSystem.Instance;
        if (_input != null)
        {
            _input.OnTouch += OnTouch;
            _input.OnRelease += OnRelease;
        }
    }

    protected override void OnDisabled()
    {
        if (_input.Exists())
        {
            _input!.OnTouch -= OnTouch;
            _input.OnRelease -= OnRelease;
        }

        _input = null;
    }

    public void OnTouch() => startTouchPosition = new Vector3(World.Input.PointerPosition, 0f);

    public void OnRelease()
    {
        endTouchPosition = new Vector3(World.Input.PointerPosition, 0f);
        DetectSwipe();
    }

    public void DetectSwipe()
    {
        var d = new Vector2(endTouchPosition.X - startTouchPosition.X, endTouchPosition.Y - startTouchPosition.Y);
        var length = d.Length();
        var u = length > StillLength ? d / length : Vector2.Zero;
        SendSwipe(FindSwipeDirection(u));
    }

    /// <summary>The direction of a unit vector (or none for the zero vector).</summary>
    public static SwipeDirection FindSwipeDirection(Vector2 currentSwipe)
    {
        for (var i = 0; i < GetCardinalDirections.Length; i++)
        {
            if (Vector2.Dot(currentSwipe, GetCardinalDirections[i].Vector) > DirectionThreshold)
            {
                return GetCardinalDirections[i].Direction;
            }
        }

        return SwipeDirection.None;
    }

    /// <summary>The champion is steered first, so a listener to the swipe sees the slide it started.</summary>
    public void SendSwipe(SwipeDirection direction)
    {
        SteeringInput.Instance?.Slide(direction);
        OnSwipe?.Invoke(new SwipeData(
            new Vector2(startTouchPosition.X, startTouchPosition.Y),
            new Vector2(endTouchPosition.X, endTouchPosition.Y),
            direction));
    }
}
