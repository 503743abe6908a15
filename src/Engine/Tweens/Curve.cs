namespace Bombslide.Engine.Tweens;

/// <summary>
/// A curve drawn through keys (time, value, in and out slopes), evaluated piecewise as cubic Hermite segments.
/// Outside its first and last keys it holds their values. Serves as an editor value and as a tween's ease
/// (evaluated over progress 0..1).
/// </summary>
public sealed class Curve
{
    private Keyframe[] _keys;
    private int _count;

    public Curve(params Keyframe[] keys)
    {
        _keys = new Keyframe[Math.Max(keys.Length, 2)];
        for (var i = 0; i < keys.Length; i++)
        {
            AddKey(keys[i]);
        }
    }

    /// <summary>Keys in time order.</summary>
    public ReadOnlySpan<Keyframe> Keys => new(_keys, 0, _count);

    public int Length => _count;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1) with flat ends: the smoothstep 3x² − 2x³ on 0..1.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Adds a key in time order; a key at the same time as an existing one goes after it.</summary>
    public void AddKey(Keyframe key)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
        }

        var at = _count;
        while (at > 0 && _keys[at - 1].Time > key.Time)
        {
            _keys[at] = _keys[at - 1];
            at--;
        }

        _keys[at] = key;
        _count++;
    }

    public void Clear() => _count = 0;

    public float Evaluate(float time)
    {
        if (_count == 0)
        {
            return 0f;
        }

        if (_count == 1 || time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        var last = _keys[_count - 1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var i = 1;
        while (_keys[i].Time < time)
        {
            i++;
        }

        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
