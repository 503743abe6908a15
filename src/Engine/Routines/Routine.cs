using System.Collections;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Routines;

/// <summary>
/// A frame-stepped procedure hosted on a behaviour. It advances at most once per frame, only while its
/// host's object is active, and ends for good when it finishes, is stopped, or its host goes away.
/// Yield it from another routine to wait until it has ended.
/// </summary>
public sealed class Routine : IAwaitable
{
    private readonly IEnumerator _body;
    private WaitKind _waitKind;
    private int _waitUntilFrame;
    private double _waitUntilTime;
    private IAwaitable? _waitTarget;
    private Routine? _child;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        _body = body;
    }

    public Behaviour Host { get; }

    internal int LastResumedFrame { get; set; } = -1;

    internal bool IsWaitingOnEndedTarget => _waitKind == WaitKind.Awaitable && _waitTarget is { IsDone: true };

    public RoutineState State { get; private set; } = RoutineState.Running;

    public bool IsDone => State != RoutineState.Running;

    /// <summary>Stops this routine; the same as stopping it on its host.</summary>
    public void Stop() => Host.StopRoutine(this);

    internal void MarkStopped()
    {
        if (State == RoutineState.Running)
        {
            State = RoutineState.Stopped;
            _child?.MarkStopped();
        }
    }

    internal bool IsReady(World world)
    {
        var clock = world.Clock;
        if (clock.FrameCount < _waitUntilFrame)
        {
            return false;
        }

        return _waitKind switch
        {
            WaitKind.Scaled => clock.Time >= _waitUntilTime - 1e-6,
            WaitKind.Real => clock.UnscaledTime >= _waitUntilTime - 1e-6,
            WaitKind.Awaitable => _waitTarget == null || _waitTarget.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs the body up to its next wait.</summary>
    internal void Step(World world)
    {
        LastResumedFrame = world.Clock.FrameCount;
        object? yielded;
        try
        {
            if (!_body.MoveNext())
            {
                State = RoutineState.Finished;
                return;
            }

            yielded = _body.Current;
        }
        catch (Exception e)
        {
            State = RoutineState.Finished;
            world.Log.Exception(e, Host);
            return;
        }

        if (State != RoutineState.Running)
        {
            // The body stopped its own routine.
            return;
        }

        var clock = world.Clock;
        _waitUntilFrame = clock.FrameCount + 1;
        _waitTarget = null;
        switch (yielded)
        {
            case null:
                _waitKind = WaitKind.Frames;
                break;
            case Wait w:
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
                        // A target already done is not waited for a frame.
                        _waitUntilFrame = clock.FrameCount;
                        break;
                }

                Wait.Return(w);
                break;
            case IEnumerator nested:
                _child = Host.StartRoutine(nested);
                _waitKind = WaitKind.Awaitable;
                _waitTarget = _child;
                break;
            case IAwaitable awaitable:
                _waitKind = WaitKind.Awaitable;
                _waitTarget = awaitable;
                _waitUntilFrame = clock.FrameCount;
                break;
            default:
                _waitKind = WaitKind.Frames;
                break;
        }
    }
}
