using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The demonstration finger. On a keyboard, an arrow key makes the finger swipe across the screen and then moves
/// the champion as a swipe would; T makes it tap the bomb button, which lays a bomb halfway through the button's
/// tint. Both reach the champion through <see cref="SteeringInput"/>. A new demonstration starts only once the last
/// one has finished playing.
/// </summary>
public sealed class FingerUI : MonoSingleton<FingerUI>
{
    public static readonly Color DefaultTransparentWhite = new(1f, 1f, 1f, 0f);
    public static readonly Color DefaultClickedButtonColor = new(0.85f, 0.85f, 0.85f, 1f);

    public Node _finger = null!;
    public Image _fingerImage = null!;
    public Node _arrowLeft = null!;
    public Image _arrowLeftImage = null!;
    public Node _arrowRight = null!;
    public Image _arrowRightImage = null!;
    public Node _arrowUp = null!;
    public Image _arrowUpImage = null!;
    public Node _arrowDown = null!;
    public Image _arrowDownImage = null!;

    /// <summary>The four ends of the swipes: upper, lower, left and right.</summary>
    public Node _upDownPosition = null!;
    public Node _downUpPosition = null!;
    public Node _leftRightPosition = null!;
    public Node _rightLeftPosition = null!;

    public Node _buttonPlace = null!;
    public Image _buttonToClickImage = null!;

    public Ease _putOnFingerEase = Ease.OutQuad;
    public Ease _putOffFingerEase = Ease.InQuad;
    public Ease _showArrowEase = Ease.OutQuad;
    public float _fingerFadeDuration;
    public float _fingerScaleDuration;
    public float _swipeDuration;
    public float _arrowFadeDuration;
    public float _clickButtonDuration;

    /// <summary>The finger's scale while lifted off the screen.</summary>
    public float _fingerScaleModifier = 1f;

    /// <summary>How opaque an arrow is while it shows.</summary>
    public float _arrowsAlfa = 1f;

    public Color _transparentWhite = DefaultTransparentWhite;
    public Color _clickedButtonColor = DefaultClickedButtonColor;

    /// <summary>The demonstration in progress.</summary>
    public Sequence moveFingerSequence;

    /// <summary>Raised when a demonstrated swipe ends, with its direction.</summary>
    public event Action<SwipeDirection>? OnSwipeFinger;

    /// <summary>Raised when a demonstrated tap presses the bomb button.</summary>
    public event Action? OnPutBombButtonClicked;

    protected override void OnFirstFrame()
    {
        _fingerImage.Color = _transparentWhite;
        _arrowLeftImage.Color = _transparentWhite;
        _arrowRightImage.Color = _transparentWhite;
        _arrowUpImage.Color = _transparentWhite;
        _arrowDownImage.Color = _transparentWhite;
    }

    protected override void OnUpdate()
    {
        if (moveFingerSequence.IsPlaying || GamePause.Of(World).IsPaused)
        {
            return;
        }

        // The first key that went down wins; two keys in one frame make one demonstration.
        var input = World.Input;
        if (input.WasKeyPressed(Key.Up))
        {
            OnSwipe(SwipeDirection.Up);
        }
        else if (input.WasKeyPressed(Key.Down))
        {
            OnSwipe(SwipeDirection.Down);
        }
        else if (input.WasKeyPressed(Key.Right))
        {
            OnSwipe(SwipeDirection.Right);
        }
        else if (input.WasKeyPressed(Key.Left))
        {
            OnSwipe(SwipeDirection.Left);
        }
        else if (input.WasKeyPressed(Key.T))
        {
            ClickOnButton();
        }
    }

    public void OnSwipe(SwipeDirection swipeData)
    {
        var sequence = World.Tweens.NewSequence();
        moveFingerSequence = sequence;
        if (!TryRoute(swipeData, out var start, out var end, out var arrow))
        {
            return;
        }

        sequence.Then(PutFingerOn(start).WhenCompleted(() => ShowArrow(arrow)));
        sequence.Then(Swipe(end).WhenCompleted(() =>
        {
            HideArrow(arrow);
            SteeringInput.Instance?.DemonstrateSlide(swipeData);
            OnSwipeFinger?.Invoke(swipeData);
        }));
        sequence.Then(PutFingerOff());
    }

    public void ClickOnButton()
    {
        moveFingerSequence = World.Tweens.NewSequence()
            .Then(PutFingerOn(_buttonPlace))
            .Then(ClickButtonAnimation(_buttonToClickImage))
            .Then(PutFingerOff());
    }

    public Sequence PutFingerOn(Node node)
    {
        _finger.Position = node.Position;
        _finger.LocalScale = _fingerScaleModifier * Vector3.One;
        _fingerImage.Color = _transparentWhite;
        return World.Tweens.NewSequence()
            .With(_finger.TweenLocalScale(Vector3.One, _fingerScaleDuration).WithEase(_putOnFingerEase))
            .With(_fingerImage.TweenAlpha(1f, _fingerFadeDuration).WithEase(_putOnFingerEase));
    }

    public Sequence PutFingerOff() => World.Tweens.NewSequence()
        .With(_finger.TweenLocalScale(_fingerScaleModifier * Vector3.One, _fingerScaleDuration).WithEase(_putOffFingerEase))
        .With(_fingerImage.TweenAlpha(0f, _fingerFadeDuration).WithEase(_putOffFingerEase));

    public Tween Swipe(Node node) => _finger.TweenPosition(node.Position, _swipeDuration);

    public Tween ShowArrow(Image image) => image.TweenAlpha(_arrowsAlfa, _arrowFadeDuration).WithEase(_showArrowEase);

    public Tween HideArrow(Image image) => image.TweenAlpha(0f, _arrowFadeDuration).WithEase(_showArrowEase);

    /// <summary>The button darkens, the bomb goes down at the darkest point, and the button comes back.</summary>
    public Sequence ClickButtonAnimation(Image image)
    {
        var half = _clickButtonDuration * 0.5f;
        return World.Tweens.NewSequence()
            .Then(image.TweenColor(_clickedButtonColor, half).WhenCompleted(PressBombButton))
            .Then(image.TweenColor(Color.White, half));
    }

    private void PressBombButton()
    {
        SteeringInput.Instance?.LayBomb();
        OnPutBombButtonClicked?.Invoke();
    }

    private bool TryRoute(SwipeDirection direction, out Node start, out Node end, out Image arrow)
    {
        switch (direction)
        {
            case SwipeDirection.Up:
                (start, end, arrow) = (_downUpPosition, _upDownPosition, _arrowUpImage);
                return true;
            case SwipeDirection.Down:
                (start, end, arrow) = (_upDownPosition, _downUpPosition, _arrowDownImage);
                return true;
            case SwipeDirection.Left:
                (start, end, arrow) = (_rightLeftPosition, _leftRightPosition, _arrowLeftImage);
                return true;
            case SwipeDirection.Right:
                (start, end, arrow) = (_leftRightPosition, _rightLeftPosition, _arrowRightImage);
                return true;
            default:
                (start, end, arrow) = (null!, null!, null!);
                return false;
        }
    }
}
