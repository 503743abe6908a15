using System.Numerics;

namespace Bombslide.Engine.Scenes;

/// <summary>
/// A recipe for a subtree of objects. Its prototype is built once, kept inactive outside every scene,
/// and serves as the identity pools key on and as the place to read the template's values.
/// Instantiating runs the recipe again and returns a fresh subtree.
/// </summary>
public class Template
{
    private readonly Func<World, SceneObject> _build;

    public Template(World world, Func<World, SceneObject> build)
    {
        World = world;
        _build = build;
        Prototype = Build(markPrototype: true);
    }

    public World World { get; }

    /// <summary>The template's own object: never active, never in a scene.</summary>
    public SceneObject Prototype { get; }

    public string Name => Prototype.Name;

    /// <summary>The prototype's instance id: the template's identity.</summary>
    public int InstanceId => Prototype.InstanceId;

    /// <summary>A copy in the active scene at the top level, placed as the template is.</summary>
    public SceneObject Instantiate() => Instantiate(null, keepWorldPlacement: false);

    /// <summary>A copy under a parent; its local values are the template's.</summary>
    public SceneObject Instantiate(Node? parent, bool keepWorldPlacement = false)
    {
        var copy = Build(markPrototype: false);
        World.Lifecycle.Suspend();
        try
        {
            if (parent != null)
            {
                copy.Node.SetParent(parent, keepWorldPlacement);
            }
            else
            {
                copy.PlaceInScene(World.CompositionTarget ?? World.Scenes.ActiveScene);
            }
        }
        finally
        {
            World.Lifecycle.Resume();
        }

        World.Lifecycle.SyncTree(copy);
        return copy;
    }

    /// <summary>A copy at a world position and rotation, in the active scene or under a parent.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = Build(markPrototype: false);
        World.Lifecycle.Suspend();
        try
        {
            if (parent != null)
            {
                copy.Node.SetParent(parent, keepWorldPlacement: false);
            }
            else
            {
                copy.PlaceInScene(World.CompositionTarget ?? World.Scenes.ActiveScene);
            }

            copy.Node.Position = position;
            copy.Node.Rotation = rotation;
        }
        finally
        {
            World.Lifecycle.Resume();
        }

        World.Lifecycle.SyncTree(copy);
        return copy;
    }

    private SceneObject Build(bool markPrototype)
    {
        var previousTarget = World.CompositionTarget;
        World.CompositionTarget = null;
        World.BuildingDetached++;
        World.Lifecycle.Suspend();
        try
        {
            var root = _build(World);
            if (root.Node.Parent != null)
            {
                throw new InvalidOperationException("A template's recipe must return the root of its subtree.");
            }

            root.PlaceInScene(null);
            if (markPrototype)
            {
                MarkPrototype(root);
            }

            return root;
        }
        finally
        {
            World.BuildingDetached--;
            World.Lifecycle.Resume();
            World.CompositionTarget = previousTarget;
        }
    }

    private static void MarkPrototype(SceneObject obj)
    {
        obj.IsPrototype = true;
        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            MarkPrototype(obj.Node.GetChild(i).Owner);
        }
    }
}

/// <summary>A template referenced through one of its components: copies yield that component.</summary>
public sealed class Template<T> : Template where T : Component
{
    public Template(World world, Func<World, SceneObject> build)
        : base(world, build)
    {
        Component = Prototype.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{Prototype.Name}' has no {typeof(T).Name} on its root.");
    }

    /// <summary>The component on the prototype, for reading the template's values.</summary>
    public T Component { get; }

    public new T Instantiate() => base.Instantiate().GetComponent<T>()!;

    public new T Instantiate(Node? parent, bool keepWorldPlacement = false) =>
        base.Instantiate(parent, keepWorldPlacement).GetComponent<T>()!;

    public new T Instantiate(Vector3 position, Quaternion rotation, Node? parent = null) =>
        base.Instantiate(position, rotation, parent).GetComponent<T>()!;
}
