namespace Bombslide.Engine.Routines;

/// <summary>
/// A handle to a frame-stepped procedure hosted on a behaviour. The routine advances at most once per frame, only
/// while its host's object is active, and ends for good when it finishes, is stopped, or its host goes away.
/// The engine reuses the insides of ended routines, so a handle remembers which run it was given for: it keeps
/// telling how that run ended however long it is kept, and stopping it never touches a later run.
/// <c>default</c> is a handle to no routine; it counts as finished. To wait for a routine from another one, yield
/// <see cref="Wait.For(Routine)"/> (yielding the handle itself works too, at the cost of boxing it).
/// </summary>
public readonly struct Routine : IAwaitable, IEquatable<Routine>
{
    private readonly RoutineCore? _core;
    private readonly int _run;

    internal Routine(RoutineCore core)
    {
        _core = core;
        _run = core.Run;
    }

    public RoutineState State => _core?.StateOf(_run) ?? RoutineState.Finished;

    public bool IsDone => State != RoutineState.Running;

    /// <summary>The routine's insides while this run is still theirs; null once they serve another run.</summary>
    internal RoutineCore? Live => _core != null && _core.Run == _run ? _core : null;

    public static bool operator ==(Routine a, Routine b) => a.Equals(b);

    public static bool operator !=(Routine a, Routine b) => !a.Equals(b);

    /// <summary>Stops this routine, wherever it is hosted; a routine that has ended is left alone.</summary>
    public void Stop()
    {
        if (Live is { State: RoutineState.Running } core)
        {
            core.Host.StopRoutine(this);
        }
    }

    public bool Equals(Routine other) => ReferenceEquals(_core, other._core) && _run == other._run;

    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _run);
}
