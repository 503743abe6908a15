/*
 * Moves one number linearly from a start to an end, whichever kind of source holds it. Each Setup
 * overload fills the fields of one source only, and CaptureStart and Write find that source by
 * testing the fields for null in the same order. Apply and StartFrom both go through Write, and
 * Recycle clears the source before the instance is reused.
 */
namespace Bombslide.Engine.Tweens;

/// <summary>
/// One number: an alpha target's alpha, a fill target's fill, or any value behind a getter and a setter
/// (plain, or taking a state object so that the caller can pass static lambdas and start with no closure).
/// </summary>
internal sealed class FloatTweener : Tweener
{
    private IAlphaTarget? _alpha;
    private IFillTarget? _fill;
    private Func<float>? _getter;
    private Action<float>? _setter;
    private Func<object?, float>? _stateGetter;
    private Action<object?, float>? _stateSetter;
    private object? _state;
    private float _start;
    private float _end;

    internal void Setup(TweenRunner runner, IAlphaTarget target, float end, float duration)
    {
        Setup(runner, target, duration);
        _alpha = target;
        _end = end;
    }

    internal void Setup(TweenRunner runner, IFillTarget target, float end, float duration)
    {
        Setup(runner, target, duration);
        _fill = target;
        _end = end;
    }

    /// <summary>
    /// The target goes only to the base setup; values are read and written through the delegates,
    /// so it may be null here.
    /// </summary>
    internal void Setup(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration, object? target)
    {
        Setup(runner, target, duration);
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    internal void Setup(TweenRunner runner, Func<object?, float> getter, Action<object?, float> setter, object? state, float end, float duration, object? target)
    {
        Setup(runner, target, duration);
        _stateGetter = getter;
        _stateSetter = setter;
        _state = state;
        _end = end;
    }

    internal override void StartFrom(float value)
    {
        _start = value;
        HasStartValue = true;
        // Written at once, so the source shows the start value without waiting for the first
        // Apply.
        Write(value);
    }

    protected override void CaptureStart()
    {
        if (_alpha != null)
        {
            _start = _alpha.Alpha;
        }
        else if (_fill != null)
        {
            _start = _fill.FillAmount;
        }
        else if (_stateGetter != null)
        {
            _start = _stateGetter(_state);
        }
        else
        {
            _start = _getter!();
        }
    }

    /// <summary>
    /// The factor is not clamped: from 2 to 10, a sum of 0.25 writes 4 and a sum of 1.25 writes 12.
    /// </summary>
    protected override void Apply(float eased, int loop) =>
        Write(_start + (_end - _start) * (eased + Increments(loop)));

    private void Write(float value)
    {
        if (_alpha != null)
        {
            _alpha.Alpha = value;
        }
        else if (_fill != null)
        {
            _fill.FillAmount = value;
        }
        else if (_stateSetter != null)
        {
            _stateSetter(_state, value);
        }
        else
        {
            _setter!(value);
        }
    }

    internal override void Recycle()
    {
        ResetTweener();
        // Setup does not clear the other sources' fields, so a leftover _alpha would win over a
        // newly set _fill or delegate. All must be null before the instance goes back.
        _alpha = null;
        _fill = null;
        _getter = null;
        _setter = null;
        _stateGetter = null;
        _stateSetter = null;
        _state = null;
        Runner.Floats.Return(this);
    }
}
