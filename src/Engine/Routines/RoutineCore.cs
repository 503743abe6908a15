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

    /// <summary>Ends the run: it never resumes again, and it lets go of the body and whatever it waited for.</summary>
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

        _body = null;
        if (_nested != null)
        {
            Array.Clear(_nested, 0, _depth);
        }

        _depth = 0;
        ClearWait();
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
