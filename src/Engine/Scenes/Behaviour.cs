using System.Collections;
using Bombslide.Engine.Routines;

namespace Bombslide.Engine.Scenes;

/// <summary>
/// A component with an enabled flag, per-frame callbacks and routines.
/// Enable runs every time it becomes active and enabled; first frame runs once, at the start of the
/// updates of the first frame that begins after it was enabled, before its first update.
/// </summary>
public abstract class Behaviour : Component
{
    private BehaviourState _state = BehaviourState.Enabled;

    // The routines hosted here, linked through the routines themselves: hosting one makes nothing, and a routine
    // leaves its host in constant time however many it has.
    private RoutineCore? _lastRoutine;

    public bool Enabled
    {
        get => Is(BehaviourState.Enabled);
        set
        {
            if (Is(BehaviourState.Enabled) == value)
            {
                return;
            }

            Set(BehaviourState.Enabled, value);
            OnEnabledFlagChanged();
            if (IsCreated || value)
            {
                Owner.World.Lifecycle.SyncComponent(this);
            }
        }
    }

    public override bool IsActiveAndEnabled => Is(BehaviourState.Enabled) && base.IsActiveAndEnabled;

    /// <summary>Its type has a per-frame update, so it is on the update list whenever it is live.</summary>
    internal bool HasUpdate { get; set; }

    // Its places on the update list and on a drawn list (−1 while off one), as fields: the lists take them by reference.
    internal int UpdateSlot = -1;
    internal int DrawSlot = -1;

    internal bool Is(BehaviourState state) => (_state & state) == state;

    internal void Set(BehaviourState state, bool on) => _state = on ? _state | state : _state & ~state;

    /// <summary>
    /// Starts a routine hosted here; it runs at once up to its first wait, inside this call.
    /// A routine cannot start on an inactive object: it is reported and an ended handle returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!IsAlive || !Owner.ActiveInHierarchy)
        {
            World.Log.Warning($"A routine cannot start on '{Owner.Name}': the object is not active.", this);
            return new Routine(RoutineCore.NeverStarted);
        }

        return World.Routines.Start(this, body);
    }

    /// <summary>Stops one routine, wherever it is hosted; a routine that has ended, or none, is left alone.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine?.Live is not { State: RoutineState.Running } core)
        {
            return;
        }

        core.Host.ForgetRoutine(core);
        core.End(RoutineState.Stopped);
    }

    /// <summary>
    /// Stops every routine hosted on this component, the latest first. Each leaves the list before it ends, so a
    /// body's <c>finally</c> that stops or starts routines here finds the list whole.
    /// </summary>
    public void StopAllRoutines()
    {
        while (_lastRoutine is { } core)
        {
            ForgetRoutine(core);
            core.End(RoutineState.Stopped);
        }
    }

    /// <summary>Called when the flag itself changes, active object or not (the enable step runs only on active ones).</summary>
    internal virtual void OnEnabledFlagChanged()
    {
    }

    internal void TrackRoutine(RoutineCore routine)
    {
        if (routine.TrackedBy != null)
        {
            return;
        }

        routine.TrackedBy = this;
        routine.PreviousOnHost = _lastRoutine;
        routine.NextOnHost = null;
        if (_lastRoutine != null)
        {
            _lastRoutine.NextOnHost = routine;
        }

        _lastRoutine = routine;
    }

    /// <summary>Takes a routine off this host's list; one that is not on it is left alone.</summary>
    internal void ForgetRoutine(RoutineCore routine)
    {
        if (routine.TrackedBy != this)
        {
            return;
        }

        var previous = routine.PreviousOnHost;
        var next = routine.NextOnHost;
        if (previous != null)
        {
            previous.NextOnHost = next;
        }

        if (next != null)
        {
            next.PreviousOnHost = previous;
        }
        else
        {
            _lastRoutine = previous;
        }

        routine.TrackedBy = null;
        routine.PreviousOnHost = null;
        routine.NextOnHost = null;
    }

    internal void RunEnabled() => OnEnabled();

    internal void RunDisabled() => OnDisabled();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunUpdate() => OnUpdate();

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnUpdate()
    {
    }
}
