using System.Collections;
using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Ostrel.UI;

/// <summary>
/// The champion the person steers. Each swipe up, down, left or right turns it and slides it that way until
/// something stops it, and it lays a bomb where it stops; a swipe during a slide is dropped, not queued.
/// Every way of steering reaches it through <see cref="SteeringInput"/>, the one entry it listens to.
/// It keeps the HUD's bomb and fire counters up to date; a bonus's new count shows once its icon has flown in.
/// </summary>
public sealed class Player : Champion
{
    private bool _isGameOver;
    private Camera? _camera;
    private SteeringInput? _steering;
    private Action<SteeringCommand>? _onSteer;
    private Action? _onStopForUIClarity;
    private readonly Action _updateUI;

    /// <summary>The HUD's refresh is made with the player, so neither a bomb nor a bonus makes one.</summary>
    public Player() => _updateUI = UpdateUI;

    public bool IsGameOver => _isGameOver;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _camera = Camera.Main(World);
        _steering = SteeringInput.Instance;
        if (_steering != null)
        {
            _steering.OnSteer += _onSteer ??= Steer;
        }

        UpdateUI();
    }

    protected override void OnDisabled()
    {
        if (_steering.Exists())
        {
            _steering!.OnSteer -= _onSteer;
        }
    }

    /// <summary>Whatever the device: a slide does what a swipe does, and the bomb button lays its bomb even mid-slide.</summary>
    private void Steer(SteeringCommand command)
    {
        switch (command.Kind)
        {
            case SteeringKind.Slide:
                SlideUnlessBusy(command.Direction, StopMoveAction);
                break;
            case SteeringKind.DemonstratedSlide:
                UIClarityMovement(command.Direction);
                break;
            case SteeringKind.LayBomb:
                PutBomb();
                break;
        }
    }

    /// <summary>A swipe: it slides the champion, which lays a bomb where it stops.</summary>
    public void FindPosition(SwipeData direction) => SlideUnlessBusy(direction.Direction, StopMoveAction);

    /// <summary>A demonstrated swipe of the tutorial: it slides the champion without laying a bomb.</summary>
    public void UIClarityMovement(SwipeDirection direction) =>
        SlideUnlessBusy(direction, _onStopForUIClarity ??= StopMoveOverrideForUIClarity);

    /// <summary>Ignored while sliding or dead; otherwise a turn and a slide, and a bounce and a puff of dust either way.</summary>
    private void SlideUnlessBusy(SwipeDirection direction, Action callback)
    {
        if (_moveScript.IsMoving || _isGameOver)
        {
            return;
        }

        MoveAndRotate(direction, callback);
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
