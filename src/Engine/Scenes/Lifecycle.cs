namespace Bombslide.Engine.Scenes;

/// <summary>
/// Runs the components' lifecycle steps at the moments the frame order fixes, and keeps the lists
/// behind them: components awaiting their first frame, behaviours with updates, pending destructions.
/// The update list holds the live behaviours whose type has an update, in the order they were enabled: a
/// behaviour joins it just before its enable step and leaves it just before its disable step (destruction
/// disables first), so a frame walks only what it updates, however many pooled objects wait switched off.
/// </summary>
internal sealed partial class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly SlotList<Behaviour> _updates = new(SlotKind.Updated);
    private int _suspended;

    public Lifecycle(World world) => _world = world;

    public bool IsSuspended => _suspended > 0;

    public void Suspend() => _suspended++;

    public void Resume() => _suspended--;

    /// <summary>The behaviours the frame's updates walk, in enabling order (read by tests and benchmarks).</summary>
    public IReadOnlyList<Behaviour> Updated => _updates.Members;

    public void Register(Component component, ComponentTypeInfo info)
    {
        if (info.HasUpdate && component is Behaviour b)
        {
            b.HasUpdate = true;
        }
    }

    /// <summary>
    /// Room for <paramref name="copies"/> copies of an object tree whose behaviours all await their first frame at
    /// once (a pool's instances are handed out for the first time one blast at a time, long after they were made).
    /// </summary>
    public void Reserve(SceneObject root, int copies)
    {
        var updated = 0;
        var behaviours = CountBehaviours(root, ref updated) * copies;
        _startQueue.EnsureCapacity(_startQueue.Capacity + behaviours);
        _startBatch.EnsureCapacity(_startBatch.Capacity + behaviours);
        _updates.Reserve(updated * copies);
    }

    private static int CountBehaviours(SceneObject obj, ref int updated)
    {
        var n = 0;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                n++;
                updated += b.HasUpdate ? 1 : 0;
            }
        }

        var node = obj.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            n += CountBehaviours(node.GetChild(i).Owner, ref updated);
        }

        return n;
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
        var live = b.Is(BehaviourState.Live);
        if (shouldBeEnabled && !live)
        {
            Enable(b);
        }
        else if (!shouldBeEnabled && live)
        {
            Disable(b);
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
            b.Set(BehaviourState.FirstFrameQueued, false);
            if (b.Is(BehaviourState.Live) && !b.Is(BehaviourState.Started) && !b.IsDestroyed)
            {
                b.Set(BehaviourState.Started, true);
                Run(b, Step.FirstFrame);
            }
        }

        _startBatch.Clear();
    }

    /// <summary>
    /// Step 3, second half: updates of every started, live behaviour, in enabling order. The walk covers the list
    /// as it stood when the updates began: one that leaves during them is skipped from then on, and one that joins
    /// has its first update in the next frame.
    /// </summary>
    public void RunUpdates()
    {
        var count = _updates.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var b = _updates.At(i);
                if (b == null || !b.Is(BehaviourState.Started))
                {
                    continue;
                }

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
        finally
        {
            _updates.EndWalk();
        }
    }

    /// <summary>Live from here on: queued for its first frame if it has had none, on the update list, then its enable step.</summary>
    private void Enable(Behaviour b)
    {
        b.Set(BehaviourState.Live, true);
        if (!b.Is(BehaviourState.Started) && !b.Is(BehaviourState.FirstFrameQueued))
        {
            b.Set(BehaviourState.FirstFrameQueued, true);
            _startQueue.Add(b);
        }

        if (b.HasUpdate)
        {
            _updates.Add(b);
        }

        Run(b, Step.Enabled);
    }

    /// <summary>Off the update list, then its disable step.</summary>
    private void Disable(Behaviour b)
    {
        b.Set(BehaviourState.Live, false);
        if (b.HasUpdate)
        {
            _updates.Remove(b);
        }

        Run(b, Step.Disabled);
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
