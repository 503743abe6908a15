using System.Numerics;

namespace Bombslide.Engine.Scenes;

/// <summary>
/// The placement of a scene object: parent, children, and local and world position, rotation and scale.
/// Rotations are quaternions; Euler angles are degrees applied Z, then X, then Y, read back in [0, 360).
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = new();
    private Node? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("This node belongs to no scene object.");

    public Node? Parent => _parent;

    public int ChildCount => _children.Count;

    public Node GetChild(int index) => _children[index];

    /// <summary>The children in order; do not change the hierarchy while walking this list.</summary>
    public IReadOnlyList<Node> Children => _children;

    public Node Root
    {
        get
        {
            var n = this;
            while (n._parent != null)
            {
                n = n._parent;
            }

            return n;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            TouchPlacement();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            TouchPlacement();
        }
    }

    public virtual Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            TouchPlacement();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            ReadLocalPlacement(out var position, out var scale);
            return ComposeLocal(position, scale);
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return _worldPosition;
        }

        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Matrix4x4.Invert(_parent.WorldMatrix, out var inv) ? Vector3.Transform(value, inv) : value;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshRotation();
            return _worldRotation;
        }

        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>Scale as seen in the world (the product of the chain's scales; rotation shear ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Moves the node under another parent (or to the top level with null).</summary>
    /// <param name="keepWorldPlacement">true keeps where the node is in the world; false keeps its local values.</param>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A node cannot become a child of its own subtree.");
            }
        }

        var oldParent = _parent;
        oldParent?.OnChildrenChanging();
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var oldScene = _owner?.Scene;
        var wasRoot = oldParent == null;

        oldParent?._children.Remove(this);
        oldParent?.CountColliders(-CollidersBelow);
        _parent = parent;
        parent?.CountColliders(CollidersBelow);
        _owner?.World.HierarchyChanged();
        parent?._children.Add(this);
        oldParent?.OnChildrenChanged();
        parent?.OnChildrenChanged();

        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }

        TouchPlacement();
        OnParentChanged();
        _owner?.Reparented(oldScene, wasRoot);
    }

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>
    /// Called before a child leaves or is switched off: the last moment its place among its siblings, as
    /// this node arranges them, still holds.
    /// </summary>
    protected virtual void OnChildrenChanging()
    {
    }

    /// <summary>Called after a child came, went, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Called when a component joins this node's object; some change how the node is placed.</summary>
    protected virtual void OnComponentAdded(Component component)
    {
    }

    /// <summary>Moves this node to the given position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            return;
        }

        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.OnChildrenChanged();
    }

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>Finds a direct child by its object's name.</summary>
    public Node? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c._owner?.Name == name)
            {
                return c;
            }
        }

        return null;
    }

    public bool IsChildOf(Node other)
    {
        for (var p = this; p != null; p = p._parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    internal void Bind(SceneObject owner) => _owner = owner;

    internal void ComponentAdded(Component component) => OnComponentAdded(component);

    internal void ChildActiveChanging() => OnChildrenChanging();

    internal void ChildActiveChanged() => OnChildrenChanged();

    internal void DetachForDestruction()
    {
        var oldParent = _parent;
        oldParent?._children.Remove(this);
        oldParent?.CountColliders(-CollidersBelow);
        _parent = null;
        _owner?.World.HierarchyChanged();
        TouchPlacement();
        oldParent?.OnChildrenChanged();
    }
}
