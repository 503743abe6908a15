/*
 * Animates one vector value of a node, with a property tag choosing which node member is read and
 * written. Setup stores the node, tag and end value; the start comes from StartFrom or, failing
 * that, from CaptureStart at the first step. From then on the inherited Goto calls Apply with
 * eased progress, and Write stores the result on the node. Recycle clears the tweener and returns
 * it to the runner's pool.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tweens;

/// <summary>World position, local position or local scale of a node, or the anchored position of a rectangle node (z unused).</summary>
internal sealed class VectorTweener : Tweener
{
    private Node _node = null!;
    private Property _property;
    private Vector3 _start;
    private Vector3 _end;

    internal enum Property : byte
    {
        Position,
        LocalPosition,
        LocalScale,
        AnchoredPosition,
    }

    internal void Setup(TweenRunner runner, Node node, Property property, Vector3 end, float duration)
    {
        Setup(runner, node, duration);
        _node = node;
        _property = property;
        _end = end;
    }

    internal override void StartFrom(Vector3 value)
    {
        _start = value;
        HasStartValue = true;
        // Written at once, so the node shows the start value even while the delay is still
        // running.
        Write(value);
    }

    internal override void StartFrom(Vector2 value)
    {
        if (_property != Property.AnchoredPosition)
        {
            // The base method throws, so only anchored positions get past this check.
            base.StartFrom(value);
        }

        StartFrom(new Vector3(value, 0f));
    }

    internal override void StartFrom(float value)
    {
        if (_property != Property.LocalScale)
        {
            base.StartFrom(value);
        }

        StartFrom(new Vector3(value));
    }

    protected override void CaptureStart() => _start = _property switch
    {
        Property.Position => _node.Position,
        Property.LocalPosition => _node.LocalPosition,
        Property.AnchoredPosition => new Vector3(((RectNode)_node).AnchoredPosition, 0f),
        _ => _node.LocalScale,
    };

    protected override void Apply(float eased, int loop)
    {
        // With start 2, end 5, eased 0.5 and incremental loop 1, the value written is 2 + 3 * 1.5
        // = 6.5.
        var change = _end - _start;
        Write(_start + change * (eased + Increments(loop)));
    }

    private void Write(Vector3 value)
    {
        switch (_property)
        {
            case Property.Position:
                _node.Position = value;
                break;
            case Property.LocalPosition:
                _node.LocalPosition = value;
                break;
            case Property.AnchoredPosition:
                ((RectNode)_node).AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            default:
                _node.LocalScale = value;
                break;
        }
    }

    internal override void Recycle()
    {
        ResetTweener();
        _node = null!;
        // Needs Runner, which ResetTweener leaves set.
        Runner.Vectors.Return(this);
    }
}
