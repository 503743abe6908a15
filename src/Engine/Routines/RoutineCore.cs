using System.Collections;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Routines;

/// <summary>
/// The insides of a routine: its body, the enumerators it yielded and is running inside itself, and what it waits
/// for. The scheduler reuses a core for run after run; handles tell runs apart by the run number.
/// </summary>
internal sealed partial class RoutineCore
{
    // A handle asks its core how its run ended, long after the core moved on. Finished is the answer unless the
    // run's bit below says stopped. A core keeps the bits of its last runs and is only reused while doing so drops
    // no "stopped" bit; otherwise it retires and a new core takes its place, so every answer stays true.
    private const int OutcomeWindow = 1024;

    // Both made the first time they are needed, so a core that only ever runs plain routines stays small.
    private ulong[]? _stoppedRuns;
    private IEnumerator?[]? _nested;
    private IEnumerator? _body;
    private int _depth;
    private Wait? _completion;

    // True while the body runs a step: an end that comes from inside it leaves the disposing to the step's end.
    private bool _stepping;

    public RoutineCore()
    {
    }

    private RoutineCore(RoutineState state, int run)
    {
        State = state;
        Run = run;
    }

    /// <summary>What a start on an inactive object hands back: a run that was stopped before it began.</summary>
    public static RoutineCore NeverStarted { get; } = new(RoutineState.Stopped, 1);

    public Behaviour Host { get; private set; } = null!;

    /// <summary>The host whose list of routines this one is on, and its neighbours there; null when on none.</summary>
    public Behaviour? TrackedBy { get; set; }

    public RoutineCore? PreviousOnHost { get; set; }

    public RoutineCore? NextOnHost { get; set; }

    /// <summary>Rises by one at each start; the run a fresh handle belongs to.</summary>
    public int Run { get; private set; }

    public RoutineState State { get; private set; } = RoutineState.Finished;

    public int LastResumedFrame { get; private set; } = -1;

    /// <summary>The one wait for this run's end, made the first time someone waits for it.</summary>
    public Wait Completion => _completion ??= new Wait(this, Run);

    /// <summary>Whether the next run can take this core without losing how an earlier run ended.</summary>
    public bool CanServeAnotherRun => !IsStoppedBit(Run + 1);

    public RoutineState StateOf(int run)
    {
        if (run == Run)
        {
            return State;
        }

        // A run's bit is written over only when that run had finished.
        if (Run - run >= OutcomeWindow || !IsStoppedBit(run))
        {
            return RoutineState.Finished;
        }

        return RoutineState.Stopped;
    }

    public void Begin(Behaviour host, IEnumerator body)
    {
        Run++;
        SetStoppedBit(Run, false);
        Host = host;
        _body = body;
        _depth = 0;
        _completion = null;
        _warnedAboutYield = false;
        LastResumedFrame = -1;
        ClearWait();
        State = RoutineState.Running;
    }

    /// <summary>
    /// Ends the run: it never resumes again, it lets go of whatever it waited for, and its enumerators are disposed,
    /// the innermost first, so the <c>finally</c> blocks of a stopped body run as a loop's would. A routine that ends
    /// itself from inside its own step (stops itself, switches its host off) is disposed once that step is over:
    /// a body's <c>finally</c> must not run while the body is still running.
    /// </summary>
    public void End(RoutineState how)
    {
        if (State != RoutineState.Running)
        {
            return;
        }

        State = how;
        if (how == RoutineState.Stopped)
        {
            SetStoppedBit(Run, true);
        }

        ClearWait();
        if (!_stepping)
        {
            DisposeEnumerators();
        }
    }

    /// <summary>
    /// Disposes the nested enumerators from the innermost out, then the body, letting go of each first: a
    /// <c>finally</c> that stops this routine again, or throws, finds nothing left to dispose twice.
    /// </summary>
    private void DisposeEnumerators()
    {
        while (_depth > 0)
        {
            var nested = _nested![--_depth];
            _nested[_depth] = null;
            DisposeQuietly(nested);
        }

        var body = _body;
        _body = null;
        DisposeQuietly(body);
    }

    /// <summary>A <c>finally</c> that throws is reported like a body that throws; the others are still disposed.</summary>
    private void DisposeQuietly(IEnumerator? enumerator)
    {
        if (enumerator is not IDisposable disposable)
        {
            return;
        }

        try
        {
            disposable.Dispose();
        }
        catch (Exception e)
        {
            Host.World.Log.Exception(e, Host);
        }
    }

    /// <summary>Back from the scheduler's lists: forget the host so a pooled core keeps nothing alive.</summary>
    public void Release() => Host = null!;

    /// <summary>Makes the record of stopped runs now, so the first stop in play allocates nothing.</summary>
    public void PrepareStops() => _stoppedRuns ??= new ulong[OutcomeWindow / 64];

    private bool IsStoppedBit(int run)
    {
        if (_stoppedRuns == null)
        {
            return false;
        }

        var slot = run & (OutcomeWindow - 1);
        return (_stoppedRuns[slot >> 6] & (1UL << (slot & 63))) != 0;
    }

    private void SetStoppedBit(int run, bool stopped)
    {
        if (_stoppedRuns == null)
        {
            if (!stopped)
            {
                return;
            }

            _stoppedRuns = new ulong[OutcomeWindow / 64];
        }

        var slot = run & (OutcomeWindow - 1);
        var bit = 1UL << (slot & 63);
        if (stopped)
        {
            _stoppedRuns[slot >> 6] |= bit;
        }
        else
        {
            _stoppedRuns[slot >> 6] &= ~bit;
        }
    }

    private void Push(IEnumerator nested)
    {
        _nested ??= new IEnumerator?[2];
        if (_depth == _nested.Length)
        {
            Array.Resize(ref _nested, _depth * 2);
        }

        _nested[_depth++] = nested;
    }

    private void ClearWait()
    {
        _waitKind = WaitKind.Frames;
        _waitUntilFrame = 0;
        _waitUntilTime = 0;
        ForgetTarget();
    }

    private void ForgetTargetIfAny()
    {
        if (_waitKind is WaitKind.Awaitable or WaitKind.Routine or WaitKind.Tween)
        {
            ForgetTarget();
        }
    }

    private void ForgetTarget()
    {
        _waitTarget = null;
        _waitRoutine = null;
        _waitRun = 0;
        _waitTween = default(Tween);
    }
}
