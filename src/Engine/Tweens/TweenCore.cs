namespace Bombslide.Engine.Tweens;

/// <summary>
/// What tweens and sequences share: timing (delay, loops), callbacks and the pooled lifecycle. A core is placed
/// on its own time line with <see cref="Goto"/>; only the root of a tree (a top-level tween or sequence) keeps
/// an elapsed time, which the runner advances each frame.
/// </summary>
internal abstract class TweenCore
{
    /// <summary>Tolerance on time comparisons, so a sum of frame steps lands on a duration.</summary>
    internal const double TimeEpsilon = 1e-6;

    /// <summary>Bumped whenever the core ends, so the handles given out for it go stale.</summary>
    internal int Version = 1;
    internal bool Alive;
    internal TweenRunner Runner = null!;
    internal SequenceCore? Parent;
    internal bool InRunnerList;
    internal bool Pooled;
    internal int CreatedFrame;

    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal bool RealTime;

    internal bool Started;
    internal bool PassCompleted;
    /// <summary>The tree stops without completing: a target was destroyed, or writing to one threw.</summary>
    internal bool Aborted;
    internal bool Completing;
    internal double Elapsed;

    internal TweenCallback Updated;
    internal TweenCallback Completed;
    internal TweenCallback Ended;

    /// <summary>The length of one loop, delay excluded.</summary>
    internal abstract double LoopDuration { get; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration
    {
        get
        {
            if (Loops < 0)
            {
                return double.PositiveInfinity;
            }

            return Delay + LoopDuration * Loops;
        }
    }

    internal TweenCore Root
    {
        get
        {
            TweenCore c = this;
            while (c.Parent != null)
            {
                c = c.Parent;
            }

            return c;
        }
    }

    internal World World => Runner.World;

    /// <summary>Timing may still change: not started, and not yet laid out in a sequence.</summary>
    internal bool IsConfigurable => Alive && !Started && (Parent == null || Parent.IsOpen);

    /// <summary>Puts the core at <paramref name="time"/> on its own time line (delay included), firing what it passes.</summary>
    internal abstract void Goto(double time);

    /// <summary>
    /// False while the delay has not passed; the first time it has, marks the tween started and runs
    /// <see cref="OnFirstStep"/> (capturing start values, laying out a sequence).
    /// </summary>
    private protected bool ReachedStart(double time)
    {
        if (Started)
        {
            return true;
        }

        if (time < Delay - TimeEpsilon)
        {
            return false;
        }

        Started = true;
        OnFirstStep();
        return true;
    }

    private protected abstract void OnFirstStep();

    /// <summary>Jumps to the end of the loop in progress (used to complete endless loops).</summary>
    internal abstract void FinishLoopInProgress();

    /// <summary>Makes the core ready for a new pass of the sequence that holds it.</summary>
    internal virtual void Rewind() => PassCompleted = false;

    internal void Activate(TweenRunner runner)
    {
        Runner = runner;
        Alive = true;
        CreatedFrame = runner.World.Clock.FrameCount;
    }

    /// <summary>Marks the core (and what it holds) ended; every handle to it goes stale.</summary>
    internal virtual void Die()
    {
        Alive = false;
        Version++;
    }

    /// <summary>Clears the core for reuse and hands it back to its pool.</summary>
    internal abstract void Recycle();

    protected void ResetCore()
    {
        Alive = false;
        Parent = null;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        RealTime = false;
        Started = false;
        PassCompleted = false;
        Aborted = false;
        Completing = false;
        Elapsed = 0d;
        Updated.Clear();
        Completed.Clear();
        Ended.Clear();
    }

    /// <summary>Fires the completion of a pass reached at <paramref name="time"/>, once per pass.</summary>
    protected void CompleteIfAtEnd(double time)
    {
        if (Loops >= 0 && !PassCompleted && time >= FullDuration - TimeEpsilon)
        {
            PassCompleted = true;
            Completed.Invoke(World);
        }
    }
}
