namespace Bombslide.Engine.Scenes;

/// <summary>
/// Runs the components' lifecycle steps at the moments the frame order fixes, and keeps the lists
/// behind them: components awaiting their first frame, behaviours with updates, pending destructions.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<Behaviour> _updates = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Obj, double DueTime)> _delayed = new();
    private int _suspended;
    private bool _updatesDirty;

    public Lifecycle(World world) => _world = world;

    public bool IsSuspended => _suspended > 0;

    public void Suspend() => _suspended++;

    public void Resume() => _suspended--;

    public void Register(Component component, ComponentTypeInfo info)
    {
        if (info.HasUpdate && component is Behaviour b)
        {
            _updates.Add(b);
        }
    }

    /// <summary>Brings every component of a subtree in line with its active and enabled state.</summary>
    public void SyncTree(SceneObject root)
    {
        if (_suspended > 0 || root.IsPrototype || root.IsDestroyed)
        {
            return;
        }

        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            SyncComponent(components[i]);
        }

        var node = root.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            SyncTree(node.GetChild(i).Owner);
        }
    }

    public void SyncComponent(Component c)
    {
        if (_suspended > 0 || c.IsDestroyed)
        {
            return;
        }

        var owner = c.Owner;
        if (owner.IsPrototype || owner.IsDestroyed)
        {
            return;
        }

        if (!c.IsCreated && owner.ActiveInHierarchy)
        {
            c.IsCreated = true;
            Run(c, Step.Created);
        }

        if (c is not Behaviour b || !b.IsCreated)
        {
            return;
        }

        var active = owner.ActiveInHierarchy;
        var shouldBeEnabled = active && b.Enabled && !b.IsDestroyed;
        if (shouldBeEnabled && !b.IsEnableState)
        {
            b.IsEnableState = true;
            if (!b.HasStarted && !b.IsStartQueued)
            {
                b.IsStartQueued = true;
                _startQueue.Add(b);
            }

            Run(b, Step.Enabled);
        }
        else if (!shouldBeEnabled && b.IsEnableState)
        {
            b.IsEnableState = false;
            Run(b, Step.Disabled);
        }

        if (!owner.ActiveInHierarchy)
        {
            b.StopAllRoutines();
        }
    }

    /// <summary>Step 3, first half: first-frame steps of behaviours enabled before this frame began.</summary>
    public void RunFirstFrames()
    {
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        for (var i = 0; i < _startBatch.Count; i++)
        {
            var b = _startBatch[i];
            b.IsStartQueued = false;
            if (b.IsEnableState && !b.HasStarted && !b.IsDestroyed)
            {
                b.HasStarted = true;
                Run(b, Step.FirstFrame);
            }
        }

        _startBatch.Clear();
    }

    /// <summary>Step 3, second half: updates of every started, active and enabled behaviour, in creation order.</summary>
    public void RunUpdates()
    {
        var count = _updates.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _updates[i];
            if (b.IsDestroyed)
            {
                _updatesDirty = true;
                continue;
            }

            if (b.HasStarted && b.IsEnableState)
            {
                // Written out rather than through Run: this is the step every behaviour takes every frame.
                try
                {
                    b.RunUpdate();
                }
                catch (Exception e)
                {
                    _world.Log.Exception(e, b);
                }
            }
        }
    }

    public void ScheduleDestroy(SceneObject obj, float delaySeconds)
    {
        if (obj.IsDestroyed || obj.IsDestroying)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            _delayed.Add((obj, _world.Clock.Time + delaySeconds));
            return;
        }

        obj.IsDestroying = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Step 7: destructions that are due run now; destroyed objects leave their scenes.</summary>
    public void ProcessDestructions()
    {
        var now = _world.Clock.Time;
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].DueTime <= now + 1e-6)
            {
                var obj = _delayed[i].Obj;
                _delayed.RemoveAt(i);
                ScheduleDestroy(obj, 0f);
            }
        }

        // Destruction steps may destroy more objects; they go in this same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();

        if (_updatesDirty)
        {
            _updates.RemoveAll(static b => b.IsDestroyed);
            _updatesDirty = false;
        }
    }

    /// <summary>Disables, destroys and removes a subtree at once (end of frame, or a scene unload).</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        obj.IsDestroying = true;
        DisableTree(obj);
        DestroyTree(obj);
        obj.Node.DetachForDestruction();
        obj.PlaceInScene(null);
        _updatesDirty = true;
    }

    private void DisableTree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                if (b.IsEnableState)
                {
                    b.IsEnableState = false;
                    Run(b, Step.Disabled);
                }

                b.StopAllRoutines();
            }
        }

        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            DisableTree(obj.Node.GetChild(i).Owner);
        }
    }

    private void DestroyTree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsCreated && !c.IsDestroyed)
            {
                Run(c, Step.Destroyed);
            }

            c.IsDestroyed = true;
        }

        obj.IsDestroyed = true;
        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            DestroyTree(obj.Node.GetChild(i).Owner);
        }
    }

    /// <summary>
    /// Runs one step, so that a component that throws is reported and the others still run theirs.
    /// The step is named rather than passed as a delegate: pooled objects switch on and off all the time,
    /// and a delegate per call would be garbage each time.
    /// </summary>
    private void Run(Component c, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Created:
                    c.RunCreated();
                    break;
                case Step.Enabled:
                    ((Behaviour)c).RunEnabled();
                    break;
                case Step.Disabled:
                    ((Behaviour)c).RunDisabled();
                    break;
                case Step.FirstFrame:
                    ((Behaviour)c).RunFirstFrame();
                    break;
                case Step.Destroyed:
                    c.RunDestroyed();
                    break;
            }
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, c);
        }
    }

    private enum Step
    {
        Created,
        Enabled,
        Disabled,
        FirstFrame,
        Destroyed,
    }
}
