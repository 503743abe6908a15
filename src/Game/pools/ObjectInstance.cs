using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// The pool's record of one instance: the object, its node, its pooled component and the key of its pool.
/// Its queue holds it while it waits; its pooled component holds it for good.
/// </summary>
public sealed class ObjectInstance
{
    private readonly SceneObject instanceObject;
    private readonly Node transform;
    private readonly bool hasPoolObjectComponent;
    private readonly PoolObject? poolObjectComponent;
    private readonly int poolKey;

    public ObjectInstance(SceneObject objectInstance, int poolKey)
    {
        instanceObject = objectInstance;
        transform = objectInstance.Node;
        objectInstance.SetActive(false);
        this.poolKey = poolKey;
        poolObjectComponent = objectInstance.GetComponent<PoolObject>();
        if (poolObjectComponent != null)
        {
            hasPoolObjectComponent = true;
            poolObjectComponent.SetObjectInstance(this);
        }
    }

    public SceneObject Object => instanceObject;

    public Node Node => transform;

    /// <summary>Waiting in its queue now; a record is queued at most once.</summary>
    public bool IsWaiting { get; internal set; }

    /// <summary>
    /// Hands the instance out: placed first, then its pooled component hears of the reuse while the object is
    /// still inactive, then it is activated, so whatever runs on enabling sees the new placement.
    /// </summary>
    public void Reuse(Vector3 position, Quaternion rotation)
    {
        transform.Position = position;
        transform.Rotation = rotation;
        if (hasPoolObjectComponent)
        {
            poolObjectComponent!.OnObjectReuse();
        }

        instanceObject.SetActive(true);
    }

    /// <summary>Hangs the instance under its pool's holder, keeping its local placement.</summary>
    public void SetParent(Node parent)
    {
        transform.SetParent(parent, keepWorldPlacement: false);
        if (hasPoolObjectComponent)
        {
            poolObjectComponent!.SetPoolParent(parent);
        }
    }

    public PoolObject? GetPoolObject() => poolObjectComponent;

    public int GetPoolKey() => poolKey;
}
