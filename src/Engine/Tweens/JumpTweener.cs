using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tweens;

/// <summary>
/// Moves a node's world position to an end point in a number of parabolic hops of a given height;
/// the ease shapes the progress along the whole path, hops included.
/// </summary>
internal sealed class JumpTweener : Tweener
{
    private Node _node = null!;
    private Vector3 _start;
    private Vector3 _end;
    private float _height;
    private int _jumps;

    internal void Setup(TweenRunner runner, Node node, Vector3 end, float height, int jumps, float duration)
    {
        Setup(runner, node, duration);
        _node = node;
        _end = end;
        _height = height;
        _jumps = Math.Max(1, jumps);
    }

    internal override void StartFrom(Vector3 value)
    {
        _start = value;
        HasStartValue = true;
        _node.Position = value;
    }

    protected override void CaptureStart() => _start = _node.Position;

    protected override void Apply(float eased, int loop)
    {
        var p = _start + (_end - _start) * (eased + Increments(loop));
        var hop = eased * _jumps;
        var s = hop - MathF.Floor(hop);
        p.Y += 4f * _height * s * (1f - s);
        _node.Position = p;
    }

    internal override void Recycle()
    {
        ResetTweener();
        _node = null!;
        Runner.Jumps.Return(this);
    }
}
