using System.Collections;

namespace Bombslide.Engine.Routines;

/// <summary>
/// A routine's body written as a small state machine instead of an iterator method, so that one object serves
/// run after run: a bomb's countdown, a flash after every slide. An iterator method makes a new object each time
/// it is called; a body is wound back with <see cref="Rewind"/> and started again. The scheduler tells the body
/// which run it serves, so <see cref="IsRunning"/> knows when that run has ended, however it ended (finished,
/// stopped, its host gone). Keep several in a <see cref="RoutineBodies{T}"/> where runs of the same kind can overlap.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    private Routine _run;
    private bool _begun;

    // Made the first time the body waits a duration of its own or for a routine, then set anew for each such wait.
    private Wait? _own;

    /// <summary>What the body waits for now.</summary>
    public object? Current { get; private set; }

    /// <summary>True from the start of a run until it ends; a body that is not running may be set up and started again.</summary>
    public bool IsRunning => _run.State == RoutineState.Running;

    public bool MoveNext()
    {
        var first = !_begun;
        _begun = true;
        return Step(first);
    }

    /// <summary>A body is wound back by whoever sets it up for its next run, with that run's values.</summary>
    public void Reset() => throw new NotSupportedException("Rewind the body and set it up for its next run instead.");

    internal void Serve(Routine run) => _run = run;

    /// <summary>
    /// Runs the body from where it waited (from its start when <paramref name="first"/>) to its next wait, returning
    /// <see cref="WaitFor(Wait)"/>, or to its end, returning <see cref="End"/>.
    /// </summary>
    protected abstract bool Step(bool first);

    /// <summary>Makes the next step the first of a new run; the owner's set-up calls it before starting the body.</summary>
    protected void Rewind()
    {
        _begun = false;
        Current = null;
    }

    protected bool WaitFor(Wait wait)
    {
        Current = wait;
        return true;
    }

    /// <summary>
    /// Waits scaled seconds, as <see cref="Wait.ForSeconds"/> does, for a duration that differs from run to run (a
    /// distance over a speed): the world keeps one wait per duration only up to a point, and this one is the body's
    /// own, so an odd duration makes nothing.
    /// </summary>
    protected bool WaitForSeconds(float seconds) => WaitFor((_own ??= Wait.Own()).Retime(WaitKind.Scaled, WaitTable.Clean(seconds)));

    /// <summary>
    /// Waits until another routine has ended, as <see cref="Wait.For(Routine)"/> does, without the wait that run
    /// would make the first time someone waits for it.
    /// </summary>
    protected bool WaitFor(Routine routine) =>
        routine.Live is { State: RoutineState.Running } core ? WaitFor((_own ??= Wait.Own()).Retarget(core, core.Run)) : WaitFor(Wait.Done);

    protected bool End()
    {
        Current = null;
        return false;
    }
}
