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
    private bool _enabled = true;
    private List<RoutineCore>? _routines;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            OnEnabledFlagChanged();
            if (IsCreated || value)
            {
                Owner.World.Lifecycle.SyncComponent(this);
            }
        }
    }

    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;

    internal bool IsEnableState { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsStartQueued { get; set; }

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

        core.End(RoutineState.Stopped);
        core.Host._routines?.Remove(core);
    }

    /// <summary>Stops every routine hosted on this component.</summary>
    public void StopAllRoutines()
    {
        if (_routines == null)
        {
            return;
        }

        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            _routines[i].End(RoutineState.Stopped);
        }

        _routines.Clear();
    }

    /// <summary>Called when the flag itself changes, active object or not (the enable step runs only on active ones).</summary>
    internal virtual void OnEnabledFlagChanged()
    {
    }

    internal void TrackRoutine(RoutineCore routine) => (_routines ??= new List<RoutineCore>()).Add(routine);

    internal void ForgetRoutine(RoutineCore routine) => _routines?.Remove(routine);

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
