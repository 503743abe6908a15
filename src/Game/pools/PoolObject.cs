using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

/// <summary>
/// What every pooled template carries: it knows its pool's record and holder and goes back there instead of
/// being destroyed, at once or after a delay. A delayed return lives on the instance itself, so taking the
/// instance back any other way first drops it.
/// </summary>
public class PoolObject : Behaviour
{
    private bool destroyActivated;
    private Node? poolParent;
    private ObjectInstance? objectInstance;
    private RoutineBodies<PoolReturnCountdown>? _returns;

    /// <summary>Waiting in its pool rather than out in play.</summary>
    public bool IsInPool => objectInstance is { IsWaiting: true };

    /// <summary>A delayed return has been asked for since the instance was last handed out.</summary>
    public bool IsDestroyScheduled => destroyActivated;

    /// <summary>Back to the pool now. An instance already waiting there is left alone.</summary>
    public void Destroy()
    {
        if (objectInstance == null || objectInstance.IsWaiting)
        {
            return;
        }

        Owner.SetActive(false);
        Node.SetParent(poolParent, keepWorldPlacement: true);
        PoolManager.Instance.EnqueueObject(objectInstance);
    }

    /// <summary>Back to the pool after <paramref name="t"/> seconds of game time; asked again before the next hand-out, ignored.</summary>
    public void Destroy(float t)
    {
        if (destroyActivated)
        {
            return;
        }

        destroyActivated = true;
        StartRoutine(DestroyRoutine(t));
    }

    public virtual void OnObjectReuse() => destroyActivated = false;

    /// <summary>
    /// A pool makes its instances when the main scene loads and hands them out oldest first, so an instance's first
    /// hand-out may come long into the game: its delayed return is made ready here, not then.
    /// </summary>
    protected override void OnCreated() => Returns.Prepare(1);

    public void SetObjectInstance(ObjectInstance value) => objectInstance = value;

    public void SetPoolParent(Node parent) => poolParent = parent;

    /// <summary>Waits <paramref name="t"/> seconds of game time, then sends the instance back; reused from hand-out to hand-out.</summary>
    public IEnumerator DestroyRoutine(float t) => Returns.Take().Begin(t);

    private RoutineBodies<PoolReturnCountdown> Returns => _returns ??= new(() => new PoolReturnCountdown(this));
}
