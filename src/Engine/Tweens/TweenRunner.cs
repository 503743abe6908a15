namespace Bombslide.Engine.Tweens;

/// <summary>
/// Runs every tween and sequence of one world. A tween started in a frame first moves in the next frame's tween
/// step (so even a zero-length tween takes effect, and completes, a frame after it was asked for); its update,
/// completion and end callbacks are all delivered from that step, or from a kill call. Ended tweens go back to
/// pools, so starting and finishing tweens in steady state allocates nothing.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly World _world;
    private readonly List<TweenCore> _running = new();
    private int _busy;
    private int _reserved;

    internal TweenRunner(World world) => _world = world;

    /// <summary>Top-level tweens and sequences that have not ended yet.</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                var c = _running[i];
                if (c.Alive && c.Parent == null && !c.Pooled)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal World World => _world;

    internal TweenPool<VectorTweener> Vectors { get; } = new();

    internal TweenPool<RotationTweener> Rotations { get; } = new();

    internal TweenPool<RotateByTweener> RotateBys { get; } = new();

    internal TweenPool<ColorTweener> Colors { get; } = new();

    internal TweenPool<FloatTweener> Floats { get; } = new();

    internal TweenPool<ShakeTweener> Shakes { get; } = new();

    internal TweenPool<JumpTweener> Jumps { get; } = new();

    internal TweenPool<SequenceCore> Sequences { get; } = new();

    /// <summary>
    /// Room for <paramref name="tweens"/> more node and colour tweens and <paramref name="sequences"/> more sequences
    /// of up to <paramref name="entriesPerSequence"/> parts running at once, made now (when a level loads) so that
    /// starting and ending them in play allocates nothing.
    /// </summary>
    public void Reserve(int tweens, int sequences, int entriesPerSequence)
    {
        Vectors.Reserve(tweens);
        Colors.Reserve(tweens);
        Sequences.Reserve(sequences, core => core.ReserveEntries(entriesPerSequence));
        _reserved += tweens * 2 + sequences;
        _running.EnsureCapacity(_reserved);
    }

    /// <summary>
    /// Ends every running tween and sequence, inside this call. With <paramref name="complete"/> each first jumps to
    /// its end state (an endless loop: the end of the loop in progress) and runs its completion. Tweens that those
    /// callbacks start keep running.
    /// </summary>
    public void KillAll(bool complete)
    {
        _busy++;
        try
        {
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                Kill(_running[i], complete);
            }
        }
        finally
        {
            _busy--;
        }

        Compact();
    }

    /// <summary>
    /// Ends the top-level tweens whose target is <paramref name="target"/> itself (a node's tweens, not those of its
    /// material; parts of sequences go with their sequence). Returns how many ended.
    /// </summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        _busy++;
        try
        {
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var core = _running[i];
                if (core is Tweener t && ReferenceEquals(t.Target, target) && core.Alive && core.Parent == null)
                {
                    Kill(core, complete);
                    killed++;
                }
            }
        }
        finally
        {
            _busy--;
        }

        Compact();
        return killed;
    }

    /// <summary>Step 5 of the frame.</summary>
    internal void Advance(float scaledDelta, float realDelta)
    {
        var frame = _world.Clock.FrameCount;
        _busy++;
        try
        {
            // Tweens started during this loop (by callbacks) join after it and wait for the next frame.
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var core = _running[i];
                if (!core.Alive || core.Parent != null || core.Pooled || core.CreatedFrame >= frame)
                {
                    continue;
                }

                var dt = core.RealTime ? realDelta : scaledDelta;
                if (dt <= 0f && core.Started)
                {
                    continue;
                }

                core.Elapsed += dt;
                Move(core, core.Elapsed);
                if (core.Alive && (core.Aborted || core.PassCompleted))
                {
                    End(core);
                }
            }
        }
        finally
        {
            _busy--;
        }

        Compact();
    }

    internal void Kill(TweenCore core, bool complete)
    {
        if (!core.Alive || core.Parent != null || core.Pooled || core.Completing)
        {
            return;
        }

        if (complete && !core.Aborted)
        {
            // A kill from the tween's own callbacks while it jumps to its end must not start over.
            core.Completing = true;
            if (!double.IsPositiveInfinity(core.FullDuration))
            {
                Move(core, core.FullDuration);
            }
            else
            {
                try
                {
                    core.FinishLoopInProgress();
                }
                catch (Exception e)
                {
                    Fault(core, e);
                }

                if (core.Alive && !core.Aborted && !core.PassCompleted)
                {
                    core.PassCompleted = true;
                    core.Completed.Invoke(_world);
                }
            }

            if (!core.Alive)
            {
                return;
            }
        }

        End(core);
    }

    /// <summary>Moves a top-level core; a target that throws ends its tween instead of the frame.</summary>
    private void Move(TweenCore core, double time)
    {
        try
        {
            core.Goto(time);
        }
        catch (Exception e)
        {
            Fault(core, e);
        }
    }

    private void Fault(TweenCore core, Exception e)
    {
        _world.Log.Exception(e);
        core.Aborted = true;
    }

    internal Tween Track(TweenCore core)
    {
        if (!core.InRunnerList)
        {
            core.InRunnerList = true;
            _running.Add(core);
        }

        return new Tween(core);
    }

    private void End(TweenCore core)
    {
        var ended = core.Ended;
        core.Die();
        ended.Invoke(_world);
    }

    /// <summary>Drops ended and nested cores from the list; ended top-level ones go back to their pools.</summary>
    private void Compact()
    {
        if (_busy > 0)
        {
            return;
        }

        var kept = 0;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _running[i];
            if (core.Alive && core.Parent == null && !core.Pooled)
            {
                _running[kept++] = core;
                continue;
            }

            core.InRunnerList = false;
            if (!core.Alive && core.Parent == null && !core.Pooled)
            {
                core.Recycle();
            }
        }

        _running.RemoveRange(kept, count - kept);
    }
}
