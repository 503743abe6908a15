using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tweens;

/// <summary>
/// Shakes a node's local scale around its start: it passes through a series of offsets (one per shake, about
/// <c>vibrato</c> of them per second), alternating in sign, turned away from the strength direction by up to
/// <c>randomness</c> degrees, optionally shrinking towards the end, and comes back to the start exactly.
/// </summary>
internal sealed class ShakeTweener : Tweener
{
    private Node _node = null!;
    private Vector3 _strength;
    private int _vibrato;
    private float _randomness;
    private bool _fadeOut;
    private Vector3 _start;
    private Vector3[] _points = new Vector3[16];
    private int _segments;

    internal void Setup(TweenRunner runner, Node node, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        Setup(runner, node, duration);
        _node = node;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
    }

    protected override void CaptureStart()
    {
        _start = _node.LocalScale;
        _segments = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        if (_points.Length < _segments + 1)
        {
            _points = new Vector3[_segments + 1];
        }

        var random = World.Random;
        _points[0] = Vector3.Zero;
        _points[_segments] = Vector3.Zero;
        for (var i = 1; i < _segments; i++)
        {
            var offset = (i & 1) == 1 ? _strength : -_strength;
            if (_randomness > 0f && offset != Vector3.Zero)
            {
                var axis = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
                if (axis.LengthSquared() > 1e-6f)
                {
                    var angle = random.Range(-_randomness, _randomness) * (MathF.PI / 180f);
                    offset = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
                }
            }

            _points[i] = _fadeOut ? offset * (1f - i / (float)_segments) : offset;
        }
    }

    protected override void Apply(float eased, int loop)
    {
        var at = Math.Clamp(eased, 0f, 1f) * _segments;
        var k = Math.Min((int)at, _segments - 1);
        var offset = Vector3.Lerp(_points[k], _points[k + 1], at - k);
        _node.LocalScale = _start + offset;
    }

    internal override void Recycle()
    {
        ResetTweener();
        _node = null!;
        Runner.Shakes.Return(this);
    }
}
