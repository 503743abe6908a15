namespace Bombslide.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data on a scene object.
/// Lifecycle, in order: creation (once, the first time the object is active), then for behaviours
/// enable, first frame (at the start of the next frame's updates), per-frame updates, disable;
/// destruction at the end of the frame the object was destroyed in.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("This component is not on a scene object.");

    public Node Node => Owner.Node;

    public World World => Owner.World;

    public string Name => Owner.Name;

    /// <summary>False once the component or its object has been destroyed (after the end of that frame).</summary>
    public bool IsAlive => !IsDestroyed && _owner is { IsDestroyed: false };

    /// <summary>On a scene object already (a component can be set up before it is added).</summary>
    internal bool IsAttached => _owner != null;

    internal bool IsCreated { get; set; }

    internal bool IsDestroyed { get; set; }

    internal int CreationIndex { get; set; }

    /// <summary>Active in the hierarchy and, for behaviours, enabled.</summary>
    public virtual bool IsActiveAndEnabled => _owner is { ActiveInHierarchy: true } && IsAlive;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => Owner.TryGetComponent(out component);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => Owner.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        Owner.GetComponentsInChildren(results, includeInactive);

    /// <summary>The scene editor's hook: the scene composition calls this after it has set the component's values.</summary>
    public void Validate()
    {
        OnValidate();
    }

    internal void Attach(SceneObject owner) => _owner = owner;

    internal void RunCreated() => OnCreated();

    internal void RunDestroyed() => OnDestroyed();

    /// <summary>Once, before anything else the component does; values set by the composition are already in place.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>When the component's object is destroyed (only if its creation step ran).</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>When values are edited in the scene composition.</summary>
    protected virtual void OnValidate()
    {
    }

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
