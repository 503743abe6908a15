using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// Holds one queue of waiting instances per template and hands them out. A template is one pool however many
/// users ask for it: the key is the instance id of the template's own object.
/// <para>
/// A pool that runs dry grows by one instance rather than failing its caller: a bomb or a flame that silently
/// did not appear would change the game. The first time each pool grows it says so once in the log, since its
/// count in the pool list is then too small; later growths of that pool are only counted.
/// </para>
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    public const string HolderSuffix = " pool";

    private readonly Dictionary<int, Queue<ObjectInstance>> poolDictionary = new();
    private readonly Dictionary<int, Pool> _pools = new();
    private readonly HashSet<int> _missingReported = new();

    /// <summary>Instances made because a pool was empty when asked (none in a well-sized game).</summary>
    public int GrownCount { get; private set; }

    /// <summary>Instances waiting in the pool of a template now; -1 when it has no pool.</summary>
    public int WaitingCount(Template template) =>
        poolDictionary.TryGetValue(template.InstanceId, out var queue) ? queue.Count : -1;

    /// <summary>Every instance a template's pool owns, waiting or out; -1 when it has no pool.</summary>
    public int SizeOf(Template template) =>
        _pools.TryGetValue(template.InstanceId, out var pool) ? pool.Size : -1;

    /// <summary>Builds a template's pool of <paramref name="poolSize"/> instances; a second pool for the same template is ignored.</summary>
    public void CreatePool(Template template, int poolSize)
    {
        var poolKey = template.InstanceId;
        if (poolDictionary.ContainsKey(poolKey))
        {
            return;
        }

        var queue = new Queue<ObjectInstance>(Math.Max(poolSize, 0));
        poolDictionary.Add(poolKey, queue);
        var holder = World.CreateObject(template.Name + HolderSuffix, Node);
        var pool = new Pool(template, holder.Node);
        _pools.Add(poolKey, pool);
        for (var i = 0; i < poolSize; i++)
        {
            queue.Enqueue(MakeInstance(pool, poolKey));
        }

        // Every instance may be out at once (a ring of flames, say): the engine makes room for that now.
        World.Reserve(template.Prototype, poolSize);
    }

    /// <summary>The next waiting instance of the template's pool, placed at a world position and rotation; none without a pool.</summary>
    public T? ReuseObject<T>(Template<T> template, Vector3 position, Quaternion rotation) where T : PoolObject =>
        (T?)ReuseObject((Template)template, position, rotation);

    /// <summary>The same for a template referenced as a plain template; its pooled component comes back.</summary>
    public PoolObject? ReuseObject(Template template, Vector3 position, Quaternion rotation)
    {
        var instance = Take(template);
        if (instance == null)
        {
            return null;
        }

        instance.Reuse(position, rotation);
        return instance.GetPoolObject();
    }

    /// <summary>An instance placed at the origin and then hung under <paramref name="parent"/> with its local placement (the HUD's icons).</summary>
    public T? ReuseObject<T>(Template<T> template, Node parent) where T : PoolObject =>
        (T?)ReuseObject((Template)template, parent);

    public PoolObject? ReuseObject(Template template, Node parent)
    {
        var instance = Take(template);
        if (instance == null)
        {
            return null;
        }

        instance.Reuse(Vector3.Zero, Quaternion.Identity);
        instance.Node.SetParent(parent, keepWorldPlacement: false);
        return instance.GetPoolObject();
    }

    /// <summary>Puts a record at the back of its pool's queue.</summary>
    public void EnqueueObject(ObjectInstance instance)
    {
        if (instance.IsWaiting || !poolDictionary.TryGetValue(instance.GetPoolKey(), out var queue))
        {
            return;
        }

        instance.IsWaiting = true;
        queue.Enqueue(instance);
    }

    private ObjectInstance? Take(Template template)
    {
        var poolKey = template.InstanceId;
        if (!poolDictionary.TryGetValue(poolKey, out var queue))
        {
            if (_missingReported.Add(poolKey))
            {
                World.Log.Error($"'{template.Name}' has no pool: add it to the pool list.", this);
            }

            return null;
        }

        if (queue.Count == 0)
        {
            Grow(_pools[poolKey], poolKey);
        }

        var instance = queue.Dequeue();
        instance.IsWaiting = false;
        return instance;
    }

    private void Grow(Pool pool, int poolKey)
    {
        GrownCount++;
        if (!pool.HasGrown)
        {
            pool.HasGrown = true;
            World.Log.Warning($"The pool of '{pool.Template.Name}' ran out at {pool.Size} instances; it grows by one each time it does. Raise its count in the pool list.", this);
        }

        poolDictionary[poolKey].Enqueue(MakeInstance(pool, poolKey));
    }

    private static ObjectInstance MakeInstance(Pool pool, int poolKey)
    {
        var copy = pool.Template.Instantiate();
        var instance = new ObjectInstance(copy, poolKey) { IsWaiting = true };
        instance.SetParent(pool.Holder);
        pool.Size++;
        return instance;
    }

    private sealed class Pool
    {
        public Pool(Template template, Node holder)
        {
            Template = template;
            Holder = holder;
        }

        public Template Template { get; }

        public Node Holder { get; }

        public int Size { get; set; }

        public bool HasGrown { get; set; }
    }
}
