using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tweens;

/// <summary>
/// Turns a node by an Euler amount on top of whatever else rotates it: each step applies only the part of the
/// turn added since the previous step, so several of these (and other rotation changes) add up. A restarted
/// loop turns by the amount again rather than turning back.
/// </summary>
internal sealed class RotateByTweener : Tweener
{
    private Node _node = null!;
    private Vector3 _amount;
    private Vector3 _applied;

    internal void Setup(TweenRunner runner, Node node, Vector3 amount, float duration)
    {
        Setup(runner, node, duration);
        _node = node;
        _amount = amount;
    }

    protected override void CaptureStart() => _applied = Vector3.Zero;

    protected override void Apply(float eased, int loop)
    {
        var whole = LoopType == LoopType.YoYo ? 0 : loop;
        var offset = _amount * (eased + whole);
        var delta = offset - _applied;
        _applied = offset;
        if (delta != Vector3.Zero)
        {
            _node.Rotation = Quaternion.Normalize(EulerMath.FromEuler(delta) * _node.Rotation);
        }
    }

    internal override void Rewind()
    {
        // A holding sequence starts a new pass: turn on from here instead of back.
        base.Rewind();
        _applied = Vector3.Zero;
    }

    internal override void Recycle()
    {
        ResetTweener();
        _node = null!;
        _applied = Vector3.Zero;
        Runner.RotateBys.Return(this);
    }
}
