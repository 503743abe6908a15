using System.Collections;
using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Ostrel.UI;

/// <summary>
/// The champion the person steers. Each swipe up, down, left or right turns it and slides it that way until
/// something stops it, and it lays a bomb where it stops; a swipe during a slide is dropped, not queued.
/// It keeps the HUD's bomb and fire counters up to date; a bonus's new count shows once its icon has flown in.
/// </summary>
public sealed class Player : Champion
{
    private bool _isGameOver;
    private Camera? _camera;
    private SwipeSystem? _swipes;
    private FingerUI? _finger;
    private Action<SwipeData>? _onSwipe;
    private Action<SwipeDirection>? _onFingerSwipe;
    private Action? _onBombButton;
    private Action? _onStopForUIClarity;
    private readonly Action _updateUI;

    /// <summary>The HUD's refresh is made with the player, so neither a bomb nor a bonus makes one.</summary>
    public Player() => _updateUI = UpdateUI;

    public bool IsGameOver => _isGameOver;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _camera = Camera.Main(World);
        _swipes = SwipeSystem.Instance;
        if (_swipes != null)
        {
            _swipes.OnSwipe += _onSwipe ??= FindPosition;
        }

        _finger = FingerUI.Instance;
        if (_finger != null)
        {
            _finger.OnSwipeFinger += _onFingerSwipe ??= UIClarityMovement;
            _finger.OnPutBombButtonClicked += _onBombButton ??= PutBomb;
        }

        UpdateUI();
    }

    protected override void OnDisabled()
    {
        if (_swipes.Exists())
        {
            _swipes!.OnSwipe -= _onSwipe;
        }

        if (_finger.Exists())
        {
            _finger!.OnSwipeFinger -= _onFingerSwipe;
            _finger.OnPutBombButtonClicked -= _onBombButton;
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

    /// <summary>
    /// Shows the bombs free now, the bombs it may have out, and its blast range on the HUD. An icon may land after
    /// its level has gone (a restart pressed as the bonus was taken); the counter then belongs to the champion
    /// playing now, so a champion no longer alive leaves it be.
    /// </summary>
    public void UpdateUI()
    {
        if (!IsAlive)
        {
            return;
        }

        BombsAndFireUI.Instance?.UpdateBombsAndFiresUI(_currentBombCount, _bombTottalCount, _bangRange);
    }

    /// <summary>The counts change at once; the HUD shows them when the bonus's icon lands on it.</summary>
    public override void AddBonus(BonusType type, Vector3 position)
    {
        switch (type)
        {
            case BonusType.FireRange:
                _bangRange++;
                FireUIAnimator.Instance?.Animate(ScreenPoint(position), _updateUI);
                break;
            case BonusType.AdditionalBomb:
                _bombTottalCount++;
                _currentBombCount++;
                var bombs = BombUIAnimator.Instance;
                bombs?.StartRoutine(bombs.AnimateRoutine(1, ScreenPoint(position), _updateUI));
                break;
        }
    }

    /// <summary>The base's bomb counter, and the HUD refreshed after the count goes down and after it comes back.</summary>
    protected override IEnumerator BombCounter() => BombSlots.Take().Begin(_updateUI);

    public override void Kill()
    {
        if (GameC.Instance.IsLevelGameOver)
        {
            return;
        }

        GameC.Instance.LevelGameOver(DyingOf);
        base.Kill();
        _isGameOver = true;
    }

    /// <summary>Where a point of the arena is on the screen, in pixels from the bottom left.</summary>
    private Vector3 ScreenPoint(Vector3 position)
    {
        if (_camera == null || !_camera.IsAlive)
        {
            _camera = Camera.Main(World);
        }

        var screen = _camera?.WorldToScreenPoint(position) ?? Vector3.Zero;
        return new Vector3(screen.X, screen.Y, 0f);
    }
}
