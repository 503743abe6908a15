using System.Collections;

namespace Bombslide.Engine.Routines;

/// <summary>
/// A routine's body written as a small state machine instead of an iterator method, so that one object serves
/// run after run: a bomb's countdown, a flash after every slide. An iterator method makes a new object each time
/// it is called; a body is set up again and started again. The scheduler tells the body which run it serves, so
/// <see cref="IsRunning"/> knows when that run has ended, however it ended (finished, stopped, its host gone).
/// Keep several in a <see cref="RoutineBodies{T}"/> where runs of the same kind can overlap.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    private Routine _run;

    /// <summary>What the body waits for now; set it in <see cref="MoveNext"/> before returning true.</summary>
    public object? Current { get; protected set; }

    /// <summary>True from the start of a run until it ends; a body that is not running may be set up and started again.</summary>
    public bool IsRunning => _run.State == RoutineState.Running;

    /// <summary>Runs the body to its next wait (put in <see cref="Current"/>, true) or to its end (false).</summary>
    public abstract bool MoveNext();

    /// <summary>A body is wound back by whoever sets it up for its next run, with that run's values.</summary>
    public void Reset() => throw new NotSupportedException("Set the body up again for its next run instead.");

    internal void Serve(Routine run) => _run = run;
}
