/*
 * Destroys scene objects in two stages: requests are queued during the frame, and a later pass
 * carries them out. A delayed request waits with its due time and joins the immediate queue once
 * that time is reached. Each subtree is walked twice, first to disable behaviours and stop
 * routines, then to run destruction steps and set the destroyed flags.
 */
namespace Bombslide.Engine.Scenes;

internal sealed partial class Lifecycle
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Obj, double DueTime)> _delayed = new();

    public void ScheduleDestroy(SceneObject obj, float delaySeconds)
    {
        if (obj.IsDestroyed || obj.IsDestroying)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            // The object is not marked here, so it may be delayed twice; whichever request comes
            // later finds it marked and is dropped.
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
        // Backwards, so RemoveAt never shifts an entry still to be visited.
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
            // An object queued along with its parent may already be gone by its turn; DestroyNow
            // then returns at once.
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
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
    }

    private void DisableTree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                if (b.Is(BehaviourState.Live))
                {
                    Disable(b);
                }

                // Outside the Live check because a disabled behaviour on an active object can
                // still host routines.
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

            // Set after the step, so IsDestroyed is still false while the component's own
            // destruction code runs.
            c.IsDestroyed = true;
        }

        obj.IsDestroyed = true;
        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            DestroyTree(obj.Node.GetChild(i).Owner);
        }
    }
}
