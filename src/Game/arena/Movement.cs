using System.Numerics;
using Bombslide.Engine.Tweens;

/// <summary>
/// A champion's slide: a straight, linear move of its node to an end point at the shared speed, and the ways it
/// ends. A completed slide runs the callback it was given; a bump by another champion stops it on its snapped
/// cell and runs the callback there; fire stops it on its snapped cell and the callback is dropped.
/// </summary>
public sealed class Movement : ImprovedComponent
{
    public PlayersSettings _settings = null!;

    private Sequence _moveSequence;
    private bool _isMoving;
    private Action? _currentCallback;
    private readonly Action _onSlideDone;

    /// <summary>The slide's end callback is made with the component, so no slide makes one.</summary>
    public Movement() => _onSlideDone = StopMoving;

    public PlayerAnimator? PlayerAnimator { get; set; }

    public bool IsMoving => _isMoving;

    public float SkinOffset => _settings.SkinOffset;

    /// <summary>
    /// Slides to <paramref name="position"/> and runs <paramref name="callback"/> when the slide ends. With no end
    /// point (a blocked direction) nothing moves and the callback is dropped: a bump later on lays no bomb that
    /// nobody asked for.
    /// </summary>
    public void MoveTo(Vector3? position, Action? callback)
    {
        if (position is not { } end)
        {
            return;
        }

        _currentCallback = callback;
        _isMoving = true;
        PlayerAnimator?.PlayPushAnimation(true);
        var duration = Vector3.Distance(Node.LocalPosition, end) / _settings.MoveSpeed;
        _moveSequence.Kill();
        _moveSequence = World.Tweens.NewSequence()
            .Then(Node.TweenLocalPosition(end, duration).WithEase(Ease.Linear))
            .WhenCompleted(_onSlideDone);
    }

    /// <summary>Bumped by another champion: the slide ends here, on the snapped cell, and its callback runs.</summary>
    public void StopPlayer()
    {
        _moveSequence.Kill();
        StopMoving();
        Node.Position = ArenaGrid.SnapXZ(Node.Position);
    }

    /// <summary>Touched by fire: the slide ends on the snapped cell and its callback does not run.</summary>
    public void StopPlayerFromFire()
    {
        _moveSequence.Kill();
        Node.Position = ArenaGrid.SnapXZ(Node.Position);
        PlayerAnimator?.PlayPushAnimation(false);
        _isMoving = false;
    }

    public void StopMoving()
    {
        PlayerAnimator?.PlayPushAnimation(false);
        _isMoving = false;
        var callback = _currentCallback;
        _currentCallback = null;
        callback?.Invoke();
    }
}
