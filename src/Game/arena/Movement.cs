using System.Numerics;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Tweens;

/// <summary>
/// A champion's slide: a straight, linear move of its node to an end point at the shared speed, and the ways it
/// ends. A completed slide runs the callback it was given; a bump by another champion stops it on its snapped
/// cell and runs the callback there; fire stops it on its snapped cell and the callback is dropped. Two champions
/// never share a cell: a bumped slide whose snapped cell is the other champion's stops on the cell before it.
/// </summary>
public sealed class Movement : ImprovedComponent
{
    public PlayersSettings _settings = null!;

    private Sequence _moveSequence;
    private bool _isMoving;
    private Action? _currentCallback;
    private readonly Action _onSlideDone;
    private Vector3 _slideStart;
    private Vector3 _slideDirection;

    /// <summary>Which way the slide under way goes (the last slide's way once it has ended).</summary>
    public Vector3 SlideDirection => _slideDirection;
    private readonly List<RayHit> _champions = new(2);

    private static readonly LayerMask ChampionsLayer = LayerMask.FromLayers(ArenaLayers.Champions);

    /// <summary>The slide's end callback is made with the component, so no slide makes one.</summary>
    public Movement() => _onSlideDone = SlideDone;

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
        _slideStart = ArenaGrid.SnapXZ(Node.Position);
        var way = end - Node.LocalPosition;
        _slideDirection = way.LengthSquared() > 0f ? Vector3.Normalize(way) : Vector3.Zero;
        var duration = Vector3.Distance(Node.LocalPosition, end) / _settings.MoveSpeed;
        _moveSequence.Kill();
        _moveSequence = World.Tweens.NewSequence()
            .Then(Node.TweenLocalPosition(end, duration).WithEase(Ease.Linear))
            .WhenCompleted(_onSlideDone);
    }

    /// <summary>
    /// Bumped by another champion: the slide ends here, on the snapped cell, and its callback runs there. When that
    /// cell is the one of the champion at <paramref name="bumper"/>, the slide ends on the cell before it: two
    /// champions that snapped onto one cell would move as one from then on. The cell is settled before the
    /// callback, so the bomb goes where the champion stays.
    /// </summary>
    public void StopPlayer(Vector3? bumper = null)
    {
        _moveSequence.Kill();
        var cell = ArenaGrid.SnapXZ(Node.Position);
        if (_isMoving && bumper is { } other && ArenaGrid.SameCell(cell, other))
        {
            cell = CellBefore(cell);
        }

        Node.Position = cell;
        StopMoving();
    }

    /// <summary>
    /// A slide that ran its full length. A long frame can carry it onto a champion's cell before their contact is
    /// seen: then it too ends on the cell before, and lays its bomb there.
    /// </summary>
    private void SlideDone()
    {
        var cell = ArenaGrid.SnapXZ(Node.Position);
        if (AnotherChampionOn(cell))
        {
            Node.Position = CellBefore(cell);
        }

        StopMoving();
    }

    /// <summary>A ray from the cell before along the slide meets whoever stands on the cell, this champion too.</summary>
    private bool AnotherChampionOn(Vector3 cell)
    {
        if (_slideDirection == Vector3.Zero)
        {
            return false;
        }

        var count = World.Physics.RaycastAll(cell - _slideDirection, _slideDirection, _champions, 1f, ChampionsLayer);
        var found = false;
        for (var i = 0; i < count && !found; i++)
        {
            var other = _champions[i].Object;
            found = other != Owner && ArenaGrid.SameCell(other.Node.Position, cell);
        }

        _champions.Clear();
        return found;
    }

    /// <summary>The cell before <paramref name="cell"/> on the slide's way, never behind the cell it started from.</summary>
    private Vector3 CellBefore(Vector3 cell)
    {
        var travelled = Vector3.Dot(cell - _slideStart, _slideDirection);
        return travelled >= 1f ? ArenaGrid.SnapXZ(cell - _slideDirection) : cell;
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
