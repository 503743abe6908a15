using System.Collections;
using System.Runtime.CompilerServices;
using Bombslide.Engine.Time;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Routines;

internal sealed partial class RoutineCore
{
    // Frame times add up in floats; a wait that ends a hair after a frame boundary still ends on that frame.
    private const double TimeTolerance = 1e-6;

    private WaitKind _waitKind;
    private int _waitUntilFrame;
    private double _waitUntilTime;
    private IAwaitable? _waitTarget;
    private RoutineCore? _waitRoutine;
    private int _waitRun;
    private Tween _waitTween;
    private bool _warnedAboutYield;

    /// <summary>Waits for another routine, an operation or a tween that has ended by now.</summary>
    /// <summary>Waiting for something else to end (a routine, a tween, an awaitable) rather than for time or frames.</summary>
    public bool WaitsOnTarget => _waitKind is WaitKind.Awaitable or WaitKind.Routine or WaitKind.Tween;

    public bool IsWaitingOnEndedTarget => (_waitKind is WaitKind.Awaitable or WaitKind.Routine or WaitKind.Tween) && IsTargetDone;

    private bool IsTargetDone => _waitKind switch
    {
        WaitKind.Awaitable => _waitTarget == null || _waitTarget.IsDone,
        WaitKind.Routine => _waitRoutine!.StateOf(_waitRun) != RoutineState.Running,
        WaitKind.Tween => !_waitTween.IsPlaying,
        _ => true,
    };

    public bool IsReady(Clock clock)
    {
        if (clock.FrameCount < _waitUntilFrame)
        {
            return false;
        }

        return _waitKind switch
        {
            WaitKind.Scaled => clock.Time >= _waitUntilTime - TimeTolerance,
            WaitKind.Real => clock.UnscaledTime >= _waitUntilTime - TimeTolerance,
            WaitKind.Frames => true,
            _ => IsTargetDone,
        };
    }

    /// <summary>
    /// Runs the body up to its next wait. An enumerator it yields runs inside it, at once, as part of this routine;
    /// when that one ends the body goes on in the same step, except when it ended without ever waiting: that still
    /// costs the rest of the frame, so a loop of empty steps cannot lock the frame up.
    /// </summary>
    public void Step(World world)
    {
        _stepping = true;
        try
        {
            StepBody(world);
        }
        finally
        {
            _stepping = false;
            if (State != RoutineState.Running)
            {
                DisposeEnumerators();
            }
        }
    }

    private void StepBody(World world)
    {
        var clock = world.Clock;
        LastResumedFrame = clock.FrameCount;
        var justPushed = false;
        while (true)
        {
            var moved = Advance(world, out var yielded);
            if (State != RoutineState.Running)
            {
                // The body failed, stopped its own routine, or switched its host off.
                return;
            }

            // Waits first: they are nearly all that is ever yielded, and an exact type test is the cheapest.
            if (yielded is Wait w)
            {
                SetWait(clock, w);
                return;
            }

            if (!moved)
            {
                if (_depth == 0)
                {
                    End(RoutineState.Finished);
                    return;
                }

                // Ended on its own; disposed as a loop disposes what it went through.
                var done = _nested![--_depth];
                _nested[_depth] = null;
                DisposeQuietly(done);
                if (State != RoutineState.Running)
                {
                    return;
                }

                if (justPushed)
                {
                    SetWait(world, null);
                    return;
                }

                continue;
            }

            if (yielded is IEnumerator nested)
            {
                Push(nested);
                justPushed = true;
                continue;
            }

            SetWait(world, yielded);
            return;
        }
    }

    /// <summary>Moves the innermost running body on; a body that throws ends the routine, and the error is logged.</summary>
    private bool Advance(World world, out object? yielded)
    {
        var body = _depth == 0 ? _body! : _nested![_depth - 1]!;
        try
        {
            var moved = body.MoveNext();
            yielded = moved ? body.Current : null;
            return moved;
        }
        catch (Exception e)
        {
            yielded = null;
            End(RoutineState.Finished);
            world.Log.Exception(e, Host);
            return false;
        }
    }

    private void SetWait(World world, object? yielded)
    {
        var clock = world.Clock;
        ForgetTargetIfAny();
        _waitKind = WaitKind.Frames;
        _waitUntilFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case null:
                break;
            case Routine r:
                WaitForRoutine(r);
                break;
            case Tween t:
                WaitForTween(t);
                break;
            case Sequence s:
                WaitForTween(s);
                break;
            case IAwaitable awaitable:
                _waitKind = WaitKind.Awaitable;
                _waitTarget = awaitable;
                break;
            default:
                WarnOnce(world, yielded);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SetWait(Clock clock, Wait w)
    {
        ForgetTargetIfAny();
        _waitUntilFrame = clock.FrameCount + 1;
        _waitKind = w.Kind;
        switch (w.Kind)
        {
            case WaitKind.Frames:
                _waitUntilFrame = clock.FrameCount + w.Frames;
                break;
            case WaitKind.Scaled:
                _waitUntilTime = clock.Time + w.Seconds;
                break;
            case WaitKind.Real:
                _waitUntilTime = clock.UnscaledTime + w.Seconds;
                break;
            case WaitKind.Awaitable:
                _waitTarget = w.Target;
                break;
            case WaitKind.Routine:
                _waitRoutine = w.Routine;
                _waitRun = w.Run;
                break;
            case WaitKind.Tween:
                _waitTween = w.Tween;
                break;
        }
    }

    private void WaitForRoutine(Routine routine)
    {
        if (routine.Live is { } core)
        {
            _waitKind = WaitKind.Routine;
            _waitRoutine = core;
            _waitRun = core.Run;
        }
    }

    private void WaitForTween(Tween tween)
    {
        _waitKind = WaitKind.Tween;
        _waitTween = tween;
    }

    private void WarnOnce(World world, object yielded)
    {
        if (_warnedAboutYield)
        {
            return;
        }

        _warnedAboutYield = true;
        world.Log.Warning(
            $"A routine on '{Host.Owner.Name}' yielded a {yielded.GetType().Name}, which is nothing it can wait for; it waits one frame each time.",
            Host);
    }
}
