using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tweens;

/// <summary>
/// A tween of one value: it reads its start when it starts (after its delay) unless a start value was given,
/// and writes start + change × eased progress on every step.
/// </summary>
internal abstract class Tweener : TweenCore
{
    internal float Duration;
    internal Ease Ease = Tween.DefaultEase;
    internal Curve? Curve;
    internal object? Target;
    internal bool HasStartValue;

    private SceneObject? _liveObject;
    private Component? _liveComponent;
    private int _lastLoop;

    internal override double LoopDuration => Duration;

    internal void Setup(TweenRunner runner, object? target, float duration)
    {
        Activate(runner);
        Duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        Target = target;
        switch (target)
        {
            case Node node:
                _liveObject = node.Owner;
                break;
            case Component component:
                _liveComponent = component;
                break;
            case SceneObject obj:
                _liveObject = obj;
                break;
        }
    }

    internal bool IsTargetAlive =>
        (_liveObject == null || _liveObject.IsAlive) && (_liveComponent == null || _liveComponent.IsAlive);

    private protected override void OnFirstStep()
    {
        if (!HasStartValue)
        {
            CaptureStart();
        }
    }

    internal override void Goto(double time)
    {
        if (!Alive || Aborted)
        {
            return;
        }

        if (!IsTargetAlive)
        {
            // Quietly: the whole tree stops without completing, no error from a tween that outlived its object.
            Aborted = true;
            Root.Aborted = true;
            return;
        }

        if (!ReachedStart(time))
        {
            return;
        }

        var t = Math.Max(0d, time - Delay);
        int loop;
        double x;
        if (Duration <= 0f)
        {
            loop = Loops > 0 ? Loops - 1 : 0;
            x = 1d;
        }
        else
        {
            var loops = t / Duration;
            loop = loops >= int.MaxValue ? int.MaxValue - 1 : (int)Math.Floor(loops + TimeEpsilon);
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                x = 1d;
            }
            else
            {
                x = Math.Clamp((t - loop * (double)Duration) / Duration, 0d, 1d);
            }
        }

        ApplyAt(loop, (float)x);
        Updated.Invoke(World);
        if (!Alive)
        {
            return;
        }

        CompleteIfAtEnd(time);
    }

    internal override void FinishLoopInProgress()
    {
        if (!Alive || Aborted)
        {
            return;
        }

        if (!Started)
        {
            Goto(Delay);
        }

        ApplyAt(_lastLoop, 1f);
        Updated.Invoke(World);
    }

    private void ApplyAt(int loop, float x)
    {
        _lastLoop = loop;
        if (LoopType == LoopType.YoYo && (loop & 1) == 1)
        {
            x = 1f - x;
        }

        var eased = Curve != null ? Curve.Evaluate(x) : Easing.Evaluate(Ease, x);
        Apply(eased, loop);
    }

    /// <summary>How many whole changes the loop in progress adds to the start (incremental loops only).</summary>
    protected int Increments(int loop) => LoopType == LoopType.Incremental ? loop : 0;

    /// <summary>Reads the target's current value as the start.</summary>
    protected abstract void CaptureStart();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> of loop number <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, int loop);

    internal virtual void StartFrom(float value) => throw WrongStart("a number");

    internal virtual void StartFrom(Vector2 value) => throw WrongStart("a flat vector");

    internal virtual void StartFrom(Vector3 value) => throw WrongStart("a vector");

    internal virtual void StartFrom(Color value) => throw WrongStart("a colour");

    private InvalidOperationException WrongStart(string kind) =>
        new($"A {GetType().Name} cannot start from {kind}.");

    protected void ResetTweener()
    {
        ResetCore();
        Duration = 0f;
        Ease = Tween.DefaultEase;
        Curve = null;
        Target = null;
        HasStartValue = false;
        _liveObject = null;
        _liveComponent = null;
        _lastLoop = 0;
    }
}
