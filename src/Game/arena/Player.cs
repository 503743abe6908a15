using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// The champion the person steers. Each swipe up, down, left or right turns it and slides it that way until
/// something stops it, and it lays a bomb where it stops; a swipe during a slide is dropped, not queued.
/// </summary>
public sealed class Player : Champion
{
    private bool _isGameOver;
    private SwipeSystem? _swipes;
    private Action<SwipeData>? _onSwipe;
    private Action? _onStopForUIClarity;

    public bool IsGameOver => _isGameOver;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _swipes = SwipeSystem.Instance;
        if (_swipes != null)
        {
            _swipes.OnSwipe += _onSwipe ??= FindPosition;
        }
    }

    protected override void OnDisabled()
    {
        if (_swipes.Exists())
        {
            _swipes!.OnSwipe -= _onSwipe;
        }
    }

    /// <summary>A swipe: ignored while sliding or dead; otherwise a turn and a slide, and a bounce and a puff of dust either way.</summary>
    public void FindPosition(SwipeData direction)
    {
        if (_moveScript.IsMoving || _isGameOver)
        {
            return;
        }

        MoveAndRotate(direction.Direction, StopMoveAction);
        _playerBounce.Bounce();
        _playerVFX.PlayJumpVfx();
    }

    /// <summary>A demonstrated swipe of the tutorial: it slides the champion without laying a bomb.</summary>
    public void UIClarityMovement(SwipeDirection direction)
    {
        if (_moveScript.IsMoving || _isGameOver)
        {
            return;
        }

        MoveAndRotate(direction, _onStopForUIClarity ??= StopMoveOverrideForUIClarity);
        _playerBounce.Bounce();
        _playerVFX.PlayJumpVfx();
    }

    /// <summary>Up, down, left and right turn and slide; a diagonal or no direction does neither.</summary>
    public void MoveAndRotate(SwipeDirection direction, Action callback)
    {
        Vector3 way;
        switch (direction)
        {
            case SwipeDirection.Up:
                way = ArenaGrid.Forward;
                break;
            case SwipeDirection.Down:
                way = ArenaGrid.Back;
                break;
            case SwipeDirection.Left:
                way = ArenaGrid.Left;
                break;
            case SwipeDirection.Right:
                way = ArenaGrid.Right;
                break;
            default:
                return;
        }

        _bodyRotator.RotateToward(way);
        _moveScript.MoveTo(RaycastTo(way), callback);
    }

    public void StopMoveOverrideForUIClarity()
    {
        _playerVFX.PlayHitVfx();
        _playerBounce.Bounce();
        _playerAnimator.PlayPushAnimation(false);
    }

    public override void Kill()
    {
        if (GameC.Instance.IsLevelGameOver)
        {
            return;
        }

        GameC.Instance.LevelGameOver();
        base.Kill();
        _isGameOver = true;
    }
}
