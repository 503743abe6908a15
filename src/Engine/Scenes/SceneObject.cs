namespace Bombslide.Engine.Scenes;

/// <summary>A named object in a scene: its node, its components, tag, layer and active flag.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Scene? _scene;

    // The last answer of ActiveInHierarchy and the world's hierarchy version it was worked out at: a parent's
    // flag, a parent, or a scene's loading changes the version, so the answer is walked up for again only then.
    private long _activeVersion = -1;
    private bool _activeInHierarchy;

    internal SceneObject(World world, string name, Node node, Scene? scene)
    {
        World = world;
        Name = name;
        Node = node;
        InstanceId = world.NextInstanceId();
        node.Bind(this);
        _scene = scene;
        scene?.AddRoot(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public Node Node { get; }

    /// <summary>Stable while the object lives, unique within its world.</summary>
    public int InstanceId { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (!_activeSelf)
            {
                return false;
            }

            var version = World.HierarchyVersion;
            if (_activeVersion == version)
            {
                return _activeInHierarchy;
            }

            var parent = Node.Parent;
            _activeInHierarchy = parent != null ? parent.Owner.ActiveInHierarchy : _scene is { IsLoaded: true };
            _activeVersion = version;
            return _activeInHierarchy;
        }
    }

    /// <summary>The scene this object belongs to (its root's); none for templates.</summary>
    public Scene? Scene => Node.Parent == null ? _scene : Node.Root.Owner._scene;

    /// <summary>Kept by a template as its identity: never in a scene, never active, its lifecycle never runs.</summary>
    public bool IsPrototype { get; internal set; }

    /// <summary>Marked for destruction; it leaves its scene at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Gone: destroyed at the end of an earlier frame (or its scene was unloaded).</summary>
    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    public int ComponentCount => _components.Count;

    /// <summary>
    /// Components that hear trigger contacts; physics only keeps track of overlaps an object on one side can hear.
    /// Components leave only with their object, so the count only grows.
    /// </summary>
    internal int TriggerListenerCount { get; private set; }

    public Component GetComponentAt(int index) => _components[index];

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        var parent = Node.Parent;
        parent?.ChildActiveChanging();
        _activeSelf = active;
        World.HierarchyChanged();
        parent?.ChildActiveChanged();
        World.Lifecycle.SyncTree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>
    /// Adds a component. On an active object its creation and enable steps run at once;
    /// companions it requires are added first.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to '{Name}': it has been destroyed.");
        }

        var info = ComponentTypeInfo.Of(component.GetType());
        var required = info.Required;
        for (var i = 0; i < required.Length; i++)
        {
            if (!HasComponentOfType(required[i]))
            {
                AddComponent((Component)Activator.CreateInstance(required[i])!);
            }
        }

        component.Attach(this);
        component.CreationIndex = World.NextCreationIndex();
        _components.Add(component);
        if (component is Physics.ITriggerListener)
        {
            TriggerListenerCount++;
        }

        Node.ComponentAdded(component);
        World.Lifecycle.Register(component, info);
        World.Lifecycle.SyncComponent(component);
        return component;
    }

    private bool HasComponentOfType(Type type)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]))
            {
                return true;
            }
        }

        return false;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The nearest component of a type on this object or its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var n = Node; n != null; n = n.Parent)
        {
            var o = n.Owner;
            if (includeInactive || o.ActiveInHierarchy || o.IsPrototype)
            {
                var found = o.GetComponent<T>();
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first component of a type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsPrototype)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Node.ChildCount; i++)
        {
            var found = Node.GetChild(i).Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsPrototype)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).Owner.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Destroys the object and everything below it at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delaySeconds = 0f) => World.Destroy(this, delaySeconds);

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>The scene whose list of roots holds this object, kept by the scene itself.</summary>
    internal Scene? ListedAsRootIn { get; set; }

    internal void Reparented(Scene? oldScene, bool wasRoot)
    {
        var isRoot = Node.Parent == null;
        if (wasRoot && !isRoot)
        {
            _scene?.RemoveRoot(this);
            _scene = null;
            World.HierarchyChanged();
        }
        else if (!wasRoot && isRoot && !IsPrototype)
        {
            _scene = oldScene ?? World.Scenes.ActiveScene;
            World.HierarchyChanged();
            _scene?.AddRoot(this);
        }

        World.Lifecycle.SyncTree(this);
    }

    internal void PlaceInScene(Scene? scene)
    {
        if (Node.Parent != null || _scene == scene)
        {
            return;
        }

        _scene?.RemoveRoot(this);
        _scene = scene;
        World.HierarchyChanged();
        scene?.AddRoot(this);
    }

    public override string ToString() => Name;
}
