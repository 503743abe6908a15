namespace Bombslide.Engine.Routines;

/// <summary>Resumes the routines whose waits have ended, once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _running = new();
    private bool _resuming;

    internal RoutineScheduler(World world) => _world = world;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in _running)
            {
                if (r.State == RoutineState.Running)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal void Start(Routine routine)
    {
        routine.Step(_world);
        if (routine.State == RoutineState.Running)
        {
            _running.Add(routine);
        }
        else
        {
            routine.Host.ForgetRoutine(routine);
        }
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
            // Routines started while resuming wait at least until the next frame, so the count is fixed here.
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var r = _running[i];
                if (r.State != RoutineState.Running)
                {
                    continue;
                }

                if (!r.Host.IsAlive || !r.Host.Owner.ActiveInHierarchy)
                {
                    r.MarkStopped();
                    continue;
                }

                if (r.LastResumedFrame != _world.Clock.FrameCount && r.IsReady(_world))
                {
                    r.Step(_world);
                }
            }

            // A routine that waits for one that ended later in this pass resumes now rather than a frame late.
            var progressed = true;
            while (progressed)
            {
                progressed = false;
                for (var i = 0; i < count; i++)
                {
                    var r = _running[i];
                    if (r.State == RoutineState.Running && r.IsWaitingOnEndedTarget && r.LastResumedFrame != _world.Clock.FrameCount
                        && r.Host.IsAlive && r.Host.Owner.ActiveInHierarchy && r.IsReady(_world))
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
                    _running[write++] = r;
                }
                else
                {
                    r.Host.ForgetRoutine(r);
                }
            }

            _running.RemoveRange(write, _running.Count - write);
        }
        finally
        {
            _resuming = false;
        }
    }
}
