using System.Numerics;

namespace Bombslide.Engine.Scenes;

/// <summary>
/// The placement of a scene object: parent, children, and local and world position, rotation and scale.
/// Rotations are quaternions; Euler angles are degrees applied Z, then X, then Y, read back in [0, 360).
/// </summary>
public class Node
{
    private readonly List<Node> _children = new();
    private Node? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private SceneObject? _owner;

    // Every placement change draws a fresh number from one rising counter, so physics can tell whether a
    // node or any of its parents moved since it last looked by comparing the largest number along the chain.
    private static long _placementCounter;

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

    public Vector3 LocalScale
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

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;

    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : Vector3.Transform(LocalPosition, _parent.WorldMatrix);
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
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>Scale as seen in the world (the product of the chain's scales; rotation shear ignored).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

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

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var oldScene = _owner?.Scene;
        var wasRoot = _parent == null;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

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

    /// <summary>Called after the parent changed; rectangle nodes recompute their layout here.</summary>
    protected virtual void OnParentChanged()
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

    /// <summary>The latest placement number handed out to any node.</summary>
    internal static long LatestPlacementStamp => Interlocked.Read(ref _placementCounter);

    /// <summary>The number drawn by this node's last change of local placement or parent.</summary>
    internal long PlacementStamp { get; private set; }

    /// <summary>The largest placement number along the chain up to the root: it changes whenever the world placement may have.</summary>
    internal long ChainPlacementStamp
    {
        get
        {
            var stamp = PlacementStamp;
            for (var p = _parent; p != null; p = p._parent)
            {
                if (p.PlacementStamp > stamp)
                {
                    stamp = p.PlacementStamp;
                }
            }

            return stamp;
        }
    }

    /// <summary>Records a change of placement; a node that keeps its placement another way calls this itself.</summary>
    protected void TouchPlacement() => PlacementStamp = Interlocked.Increment(ref _placementCounter);

    internal void Bind(SceneObject owner) => _owner = owner;

    internal void DetachForDestruction()
    {
        _parent?._children.Remove(this);
        _parent = null;
        TouchPlacement();
    }
}
