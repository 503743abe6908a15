using System.Collections;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Routines;

/// <summary>
/// Resumes the routines whose waits have ended, once per frame, in the order they were started. Ended routines
/// hand their insides back for the next start, so starting a routine in steady state makes no garbage.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<RoutineCore> _running = new();
    private readonly Stack<RoutineCore> _free = new();
    private int _reserved;
    private bool _resuming;

    internal RoutineScheduler(World world) => _world = world;

    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                if (_running[i].State == RoutineState.Running)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>This world's timed waits, one per duration.</summary>
    internal WaitTable Waits { get; } = new();

    /// <summary>
    /// Room for <paramref name="routines"/> more routines running at once (a pool's instances each counting down
    /// their return, say), made now so starting and stopping them in play allocates nothing.
    /// </summary>
    internal void Reserve(int routines)
    {
        _reserved += routines;
        _running.EnsureCapacity(_reserved);
        _free.EnsureCapacity(_reserved);

        // Cores made before now were made bare; a stop in play must not be the first to need its record.
        foreach (var core in _free)
        {
            core.PrepareStops();
        }

        for (var i = 0; i < _running.Count; i++)
        {
            _running[i].PrepareStops();
        }

        while (_free.Count + _running.Count < _reserved)
        {
            var core = new RoutineCore();
            core.PrepareStops();
            _free.Push(core);
        }
    }

    /// <summary>Starts a routine on an active host and runs it up to its first wait.</summary>
    internal Routine Start(Behaviour host, IEnumerator body)
    {
        var core = _free.Count > 0 ? _free.Pop() : new RoutineCore();
        core.Begin(host, body);
        var handle = new Routine(core);

        // A reusable body learns its run before its first step, so it counts as running from here on.
        (body as RoutineBody)?.Serve(handle);

        // Known to the host before its first step, so a body that stops its host's routines stops itself too.
        host.TrackRoutine(core);
        core.Step(_world);
        if (core.State == RoutineState.Running)
        {
            _running.Add(core);
        }
        else
        {
            host.ForgetRoutine(core);
            Recycle(core);
        }

        return handle;
    }

    /// <summary>Step 4 of the frame.</summary>
    internal void Resume()
    {
        if (_resuming)
        {
            return;
        }

        _resuming = true;
        try
        {
            var frame = _world.Clock.FrameCount;

            // Routines started while resuming wait at least until the next frame, so the count is fixed here.
            var count = _running.Count;
            var targetWaiters = false;
            for (var i = 0; i < count; i++)
            {
                var r = _running[i];
                if (r.State != RoutineState.Running)
                {
                    continue;
                }

                if (!r.Host.IsAlive || !r.Host.Owner.ActiveInHierarchy)
                {
                    r.End(RoutineState.Stopped);
                    continue;
                }

                if (r.LastResumedFrame != frame && r.IsReady(_world.Clock))
                {
                    r.Step(_world);
                }

                // A wait changes only when its routine steps: those left waiting on something else are all seen here.
                targetWaiters |= r.WaitsOnTarget;
            }

            // A routine that waits for one that ended later in this pass resumes now rather than a frame late.
            var progressed = targetWaiters;
            while (progressed)
            {
                progressed = false;
                for (var i = 0; i < count; i++)
                {
                    var r = _running[i];
                    if (r.State == RoutineState.Running && r.IsWaitingOnEndedTarget && r.LastResumedFrame != frame
                        && r.Host.IsAlive && r.Host.Owner.ActiveInHierarchy && r.IsReady(_world.Clock))
                    {
                        r.Step(_world);
                        progressed = true;
                    }
                }
            }

            var write = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                var r = _running[i];
                if (r.State == RoutineState.Running)
                {
                    // Most frames nothing ends: a slot written with what it holds still costs a barrier.
                    if (write != i)
                    {
                        _running[write] = r;
                    }

                    write++;
                }
                else
                {
                    r.Host.ForgetRoutine(r);
                    Recycle(r);
                }
            }

            _running.RemoveRange(write, _running.Count - write);
        }
        finally
        {
            _resuming = false;
        }
    }

    /// <summary>Called once per run, after the run has left every list: the core goes back into the pool.</summary>
    private void Recycle(RoutineCore core)
    {
        core.Release();
        if (core.CanServeAnotherRun)
        {
            _free.Push(core);
        }
    }
}
