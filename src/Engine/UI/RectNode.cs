using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// The placement of a UI element: a rectangle defined against its parent's rectangle by anchors
/// (fractions of the parent's rectangle), a pivot (a fraction of its own), an anchored position
/// (pivot offset from the anchors' reference point) and a size delta (size beyond what the anchors span).
/// Everything is worked out from the parent when read, so a value read is right at once after any change,
/// including a change of screen size or of a layout container's children. What was worked out is kept until
/// something on the chain above changes (every setter here draws a new placement number), so reading a deep
/// node over and over climbs no chain of rectangles.
/// <para>
/// Units are reference pixels (the canvas scales them to the screen). The root node of a canvas sits at the
/// screen centre and is as large as the canvas's reference size; a rectangle node under a plain node gets an
/// empty parent rectangle at the parent's origin, so only its size delta and anchored position count.
/// </para>
/// <para>
/// <see cref="LocalPosition"/> is the pivot's position relative to the parent's pivot; writing it moves
/// <see cref="AnchoredPosition"/>, so tweens of positions move UI elements like any other node.
/// </para>
/// </summary>
public partial class RectNode : Node
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;

    public RectNode()
    {
        FollowsScreen = true;
    }

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle; apart from the lower-left one, the node stretches.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the node is placed, rotated and scaled by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchors' reference point, in reference pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureGeometry();
            return _anchoredPosition;
        }
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Size beyond the span of the anchors; with both anchors at one point it is simply the size.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            EnsureGeometry();
            return _sizeDelta;
        }
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The node's own rectangle, relative to its pivot, in its local units.</summary>
    public Rect Rect
    {
        get
        {
            EnsureGeometry();
            return _rect;
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>
    /// True for the node that carries a canvas and has no rectangle node above it: it follows the screen
    /// (centre, scale, reference size) rather than anchors.
    /// </summary>
    public bool IsCanvasRoot
    {
        get
        {
            EnsureGeometry();
            return _isCanvasRoot;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            EnsureGeometry();
            return _placedLocalPosition;
        }
        set
        {
            if (_z != value.Z)
            {
                _z = value.Z;
                TouchPlacement();
            }

            if (IsCanvasRoot)
            {
                return;
            }

            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReferenceIn(PlacedParentRect());
        }
    }

    /// <summary>A canvas root is scaled by the screen; any other node keeps the scale it was given.</summary>
    public override Vector3 LocalScale
    {
        get
        {
            EnsureGeometry();
            return _isCanvasRoot ? _canvasRootScale : base.LocalScale;
        }
        set => base.LocalScale = value;
    }

    /// <summary>Sets the size delta so that the node's rectangle gets this size with its current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        SizeDelta = size - PlacedParentRect().Size * (_anchorMax - _anchorMin);
    }

    /// <summary>Sets both anchors to one point (the node no longer stretches).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>
    /// The node's rectangle on the screen, in pixels with the origin bottom-left: positioned around the pivot's
    /// screen point and scaled by the chain's scale. Rotation is not applied (see the draw list's rotation).
    /// </summary>
    public Rect GetScreenRect() => GetScreenRect(out _, out _);

    /// <summary>The screen rectangle, with the pivot's screen point and the chain's scale it was made from.</summary>
    public Rect GetScreenRect(out Vector3 pivot, out Vector3 scale)
    {
        var rect = Rect;
        pivot = Position;
        scale = LossyScale;
        return new Rect(pivot.X + rect.X * scale.X, pivot.Y + rect.Y * scale.Y, rect.Width * scale.X, rect.Height * scale.Y);
    }

    /// <summary>A screen point in this node's local units, relative to its pivot; false when the node is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(screenPoint, Position.Z), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a screen point lies inside the node's rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>A child that leaves a layout, or is switched off, keeps the place the layout gave it.</summary>
    protected override void OnChildrenChanging()
    {
        base.OnChildrenChanging();
        LayoutOrNull()?.EnsureLayout(this);
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        if (LayoutOrNull() != null)
        {
            TouchPlacement();
        }
    }

    protected override void OnComponentAdded(Component component)
    {
        base.OnComponentAdded(component);
        if (component is Canvas or LayoutGroup)
        {
            TouchPlacement();
        }
    }

    // ---- used by layout containers: raw values that neither trigger a layout nor draw a placement number ----

    internal Vector2 SizeIn(Rect parent) => parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Places the node so that its rectangle covers <paramref name="target"/> in the parent's local space.</summary>
    internal void PlaceByLayout(Rect parent, Rect target)
    {
        _sizeDelta = target.Size - parent.Size * (_anchorMax - _anchorMin);
        var pivotPosition = target.Min + target.Size * _pivot;
        _anchoredPosition = pivotPosition - AnchorReferenceIn(parent);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        TouchPlacement();

        // Siblings in a layout make room for a node that changed; the layout covers its children by its own number.
        if (Parent is RectNode p && p.LayoutOrNull() != null)
        {
            p.TouchPlacement();
        }
    }
}
