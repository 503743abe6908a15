/*
 * Turns a node between two orientations, blending quaternions or Euler angles depending on the
 * mode. Setup must run before a start is set, because SetStart derives the turn from the end
 * rotation stored there. Apply computes each step from the stored start and end, not from the
 * node's present rotation, and Write puts it in world or local space.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tweens;

/// <summary>World or local rotation of a node to Euler angles, the shortest way or angle by angle.</summary>
internal sealed class RotationTweener : Tweener
{
    private Node _node = null!;
    private bool _local;
    private RotateMode _mode;
    private Vector3 _startEuler;
    private Vector3 _endEuler;
    private Quaternion _start;
    private Quaternion _end;
    private Quaternion _turn;
    private Quaternion _turnPower;
    private int _turnPowerLoop;

    internal void Setup(TweenRunner runner, Node node, bool local, Vector3 endEuler, float duration, RotateMode mode)
    {
        Setup(runner, node, duration);
        _node = node;
        _local = local;
        _mode = mode;
        _endEuler = endEuler;
        _end = EulerMath.FromEuler(endEuler);
    }

    internal override void StartFrom(Vector3 value)
    {
        HasStartValue = true;
        SetStart(value);
        Write(_start);
    }

    protected override void CaptureStart() => SetStart(_local ? _node.LocalEulerAngles : _node.EulerAngles);

    private void SetStart(Vector3 euler)
    {
        _startEuler = euler;
        _start = EulerMath.FromEuler(euler);
        // Chosen so that _turn * _start gives _end; the cached power belongs to this turn and is
        // reset with it.
        _turn = _end * Quaternion.Inverse(_start);
        _turnPower = Quaternion.Identity;
        _turnPowerLoop = 0;
    }

    protected override void Apply(float eased, int loop)
    {
        var increments = Increments(loop);
        if (_mode == RotateMode.Beyond360)
        {
            // Angles are scaled before conversion, so full revolutions survive: from 0° to 720°
            // with no increments, eased 0.25 gives 180°.
            Write(EulerMath.FromEuler(_startEuler + (_endEuler - _startEuler) * (eased + increments)));
            return;
        }

        var q = Quaternion.Slerp(_start, _end, eased);
        if (increments > 0)
        {
            // With one increment and eased at 0 this gives _turn * _start, which is _end, so loops
            // join without a jump.
            q = TurnPower(increments) * q;
        }

        Write(q);
    }

    /// <summary>The whole turn applied <paramref name="n"/> times; incremental loops step it one at a time.</summary>
    private Quaternion TurnPower(int n)
    {
        // The cached power only grows, so a smaller count rebuilds it from identity.
        if (n < _turnPowerLoop)
        {
            _turnPower = Quaternion.Identity;
            _turnPowerLoop = 0;
        }

        while (_turnPowerLoop < n)
        {
            _turnPower = Quaternion.Normalize(_turn * _turnPower);
            _turnPowerLoop++;
        }

        return _turnPower;
    }

    private void Write(Quaternion q)
    {
        if (_local)
        {
            _node.LocalRotation = q;
        }
        else
        {
            _node.Rotation = q;
        }
    }

    internal override void Recycle()
    {
        ResetTweener();
        _node = null!;
        Runner.Rotations.Return(this);
    }
}
