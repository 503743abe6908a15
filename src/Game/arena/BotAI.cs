using System.Collections;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

/// <summary>
/// A computer champion. On a fixed beat it probes the four directions and slides the first way that is open,
/// has room for more than one cell, does not lead straight back and has no bomb or fire first; failing that it
/// allows going back, then a short slide; a bot whose every open way ends at a bomb or fire waits. It never
/// looks at the player or at blast lines (a sharp bot does as well; see <see cref="ChoseSharply"/>). Its death wins the level.
/// </summary>
public sealed partial class BotAI : Champion
{
    /// <summary>Beyond the stopping distance, this much free room makes a direction open.</summary>
    public const float OpenMargin = 0.05f;

    /// <summary>Beyond the stopping distance, more than this much free room is room for a real slide.</summary>
    public const float SlideRoom = 1f;

    public float _movingDelay = 1.5f;

    private Routine? _botMovingRoutine;
    private Vector3 _lastMovement;
    private readonly List<Vector3> _openDirections = new(4);

    public Vector3 LastMovement => _lastMovement;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _botMovingRoutine = StartRoutine(MovingRoutine());
    }

    /// <summary>
    /// Decides on its beat for as long as it lives. The first decision waits for the cover to let the player's
    /// touches through, so no bot moves while the player cannot; the beat counts from there.
    /// </summary>
    public IEnumerator MovingRoutine()
    {
        var cover = World.FindFirstOfType<Ostrel.SceneFaders.SceneFaderContoller>();
        while (cover.Exists() && cover!.BlocksTouches)
        {
            yield return Wait.NextFrame;
        }

        while (true)
        {
            if (!_moveScript.IsMoving)
            {
                FindDirectionAndMove();
            }

            yield return Wait.ForSeconds(_movingDelay);
        }
    }

    public void FindDirectionAndMove()
    {
        if (_looksAhead && ChoseSharply())
        {
            return;
        }

        var open = AvailableDirections();
        if (open.Count == 0)
        {
            return;
        }

        var room = _moveScript.SkinOffset + SlideRoom;
        for (var i = 0; i < open.Count; i++)
        {
            var d = open[i];
            if (!Numbers.SameVector(d + _lastMovement, Vector3.Zero) && GetDistanceToMove(d) > room && !IsBombOnDirection(d))
            {
                ChooseThisDirection(d);
                return;
            }
        }

        for (var i = 0; i < open.Count; i++)
        {
            var d = open[i];
            if (GetDistanceToMove(d) > room && !IsBombOnDirection(d))
            {
                ChooseThisDirection(d);
                return;
            }
        }

        for (var i = 0; i < open.Count; i++)
        {
            var d = open[i];
            if (!IsBombOnDirection(d))
            {
                ChooseThisDirection(d);
                return;
            }
        }
    }

    /// <summary>The open directions in the order forward, back, left, right (the list is reused by the next call).</summary>
    public List<Vector3> AvailableDirections()
    {
        _openDirections.Clear();
        for (var i = 0; i < ArenaGrid.Directions.Count; i++)
        {
            if (RaycastToFindDirections(ArenaGrid.Directions[i]))
            {
                _openDirections.Add(ArenaGrid.Directions[i]);
            }
        }

        return _openDirections;
    }

    /// <summary>Open when the first obstacle is farther than the stopping distance plus a little; a way with no obstacle at all is closed.</summary>
    public bool RaycastToFindDirections(Vector3 direction) =>
        Probe(direction, out var hit) && hit.Distance > _moveScript.SkinOffset + OpenMargin;

    public float GetDistanceToMove(Vector3 direction) => Probe(direction, out var hit) ? hit.Distance : 0f;

    /// <summary>Whether the first thing that way is a laid bomb or fire; one behind another obstacle is not seen.</summary>
    public bool IsBombOnDirection(Vector3 direction)
    {
        if (!Probe(direction, out var hit))
        {
            return false;
        }

        var obj = hit.Object;
        return obj.GetComponent<Bomb>() != null || obj.CompareTag(ObjectTags.Fire);
    }

    public void ChooseThisDirection(Vector3 direction)
    {
        if (!Numbers.SameVector(direction, Vector3.Zero))
        {
            _playerVFX.PlayJumpVfx();
            _playerBounce.Bounce();
            _bodyRotator.RotateToward(direction);
        }

        _moveScript.MoveTo(RaycastTo(direction), SlideEndAction);
        _playerAnimator.PlayPushAnimation(true);
        _lastMovement = direction;
    }

    public override void Kill()
    {
        if (GameC.Instance.IsLevelGameOver)
        {
            return;
        }

        GameC.Instance.LevelGameOver(DyingOf);
        base.Kill();
        StopRoutine(_botMovingRoutine);
    }

    protected override IEnumerator FinishGameDelay()
    {
        yield return Wait.ForSeconds(FinishGameDelaySeconds);
        EndLevel(playerWin: true);
    }

    private bool Probe(Vector3 direction, out Bombslide.Engine.Physics.RayHit hit) =>
        World.Physics.Raycast(Node.Position, direction, out hit, ArenaGrid.EndlessRay, _layerMask);
}
