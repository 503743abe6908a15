using Bombslide.Engine.Scenes;

/// <summary>
/// Lists the templates that get a pool and how large each is, builds the pools on its first frame and takes
/// every instance back when a level starts loading, so each level begins with full pools. The pool manager
/// sits on the same object, so every instance ends up below this one.
/// </summary>
public sealed class PoolGenerator : Behaviour
{
    public List<PoolData> pools = new();

    private PoolObject[] poolObjects = Array.Empty<PoolObject>();
    private readonly List<PoolObject> _collected = new();
    private int _collectedAtGrowth;

    /// <summary>The instances collected after the pools were built (grown ones join at the next level start).</summary>
    public IReadOnlyList<PoolObject> PoolObjects => poolObjects;

    protected override void OnFirstFrame()
    {
        CreatePools();
        GameC.Instance.OnLevelStartLoading += GameC_OnLevelStartLoading;
    }

    public void CreatePools()
    {
        var manager = PoolManager.Instance;
        for (var i = 0; i < pools.Count; i++)
        {
            var row = pools[i];
            if (row.template != null)
            {
                manager.CreatePool(row.template, row.count);
            }
        }

        Collect(manager);
    }

    /// <summary>Every instance that is out goes back to its pool, in the order they were collected.</summary>
    public void GameC_OnLevelStartLoading(int level)
    {
        var manager = PoolManager.Instance;
        if (manager.GrownCount != _collectedAtGrowth)
        {
            Collect(manager);
        }

        for (var i = 0; i < poolObjects.Length; i++)
        {
            var pooled = poolObjects[i];
            if (pooled.Exists() && !pooled.IsInPool)
            {
                pooled.Destroy();
            }
        }
    }

    protected override void OnValidate()
    {
        for (var i = 0; i < pools.Count; i++)
        {
            pools[i].name = pools[i].template?.Name ?? "";
        }
    }

    private void Collect(PoolManager manager)
    {
        _collected.Clear();
        GetComponentsInChildren(_collected, includeInactive: true);
        poolObjects = _collected.ToArray();
        _collectedAtGrowth = manager.GrownCount;
    }
}
