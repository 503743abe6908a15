/*
 * Moves a target's colour linearly from a start to an end as eased progress advances. A setup
 * picks full-colour or alpha-only mode and must run before anything else. The start is then either
 * read from the target by CaptureStart or imposed by StartFrom, which also writes it to the target
 * at once. Recycle drops the target and returns the instance to the runner for reuse.
 */
namespace Bombslide.Engine.Tweens;

/// <summary>The colour of a colour target, all four channels or the alpha alone (red, green and blue kept).</summary>
internal sealed class ColorTweener : Tweener
{
    private IColorTarget _target = null!;
    private bool _alphaOnly;
    private Color _start;
    private Color _end;

    internal void Setup(TweenRunner runner, IColorTarget target, Color end, float duration)
    {
        Setup(runner, target, duration);
        _target = target;
        _alphaOnly = false;
        _end = end;
    }

    internal void SetupAlpha(TweenRunner runner, IColorTarget target, float endAlpha, float duration)
    {
        Setup(runner, target, duration);
        _target = target;
        _alphaOnly = true;
        // Only A is read in alpha-only mode, so the zeros never reach the target.
        _end = new Color(0f, 0f, 0f, endAlpha);
    }

    internal override void StartFrom(Color value)
    {
        if (_alphaOnly)
        {
            StartFrom(value.A);
            return;
        }

        _start = value;
        HasStartValue = true;
        _target.Color = value;
    }

    internal override void StartFrom(float value)
    {
        if (!_alphaOnly)
        {
            base.StartFrom(value);
        }

        _start = new Color(0f, 0f, 0f, value);
        HasStartValue = true;
        _target.Color = _target.Color.WithAlpha(value);
    }

    protected override void CaptureStart() => _start = _target.Color;

    protected override void Apply(float eased, int loop)
    {
        var k = eased + Increments(loop);
        if (_alphaOnly)
        {
            // Red, green and blue are read afresh at each step, so changes made to them elsewhere
            // during the tween survive.
            _target.Color = _target.Color.WithAlpha(_start.A + (_end.A - _start.A) * k);
            return;
        }

        _target.Color = new Color(
            _start.R + (_end.R - _start.R) * k,
            _start.G + (_end.G - _start.G) * k,
            _start.B + (_end.B - _start.B) * k,
            _start.A + (_end.A - _start.A) * k);
    }

    internal override void Recycle()
    {
        ResetTweener();
        _target = null!;
        Runner.Colors.Return(this);
    }
}
