using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// The placement of a UI element: a rectangle defined against its parent's rectangle by anchors
/// (fractions of the parent's rectangle), a pivot (a fraction of its own), an anchored position
/// (pivot offset from the anchors' reference point) and a size delta (size beyond what the anchors span).
/// Everything is computed on demand from the parent, so a value read is right at once after any change,
/// including a change of screen size or of a layout container's children.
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
public class RectNode : Node
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;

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
            EnsurePlaced();
            return _anchoredPosition;
        }
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Size beyond the span of the anchors; with both anchors at one point it is simply the size.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            EnsurePlaced();
            return _sizeDelta;
        }
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The node's own rectangle, relative to its pivot, in its local units.</summary>
    public Rect Rect
    {
        get => IsCanvasRoot ? CanvasRootRect() : LocalRectIn(PlacedParentRect());
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>
    /// True for the node that carries a canvas and has no rectangle node above it: it follows the screen
    /// (centre, scale, reference size) rather than anchors.
    /// </summary>
    public bool IsCanvasRoot => Parent is not RectNode && Owner.GetComponent<Canvas>() != null;

    public override Vector3 LocalPosition
    {
        get
        {
            if (IsCanvasRoot)
            {
                return CanvasRootLocalPosition();
            }

            var p = PivotPositionIn(PlacedParentRect());
            return new Vector3(p.X, p.Y, _z);
        }
        set
        {
            _z = value.Z;
            if (IsCanvasRoot)
            {
                return;
            }

            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReferenceIn(PlacedParentRect());
        }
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

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        MarkParentLayoutDirty();
    }

    // ---- used by layout containers: raw values that neither trigger nor dirty a layout ----

    internal Vector2 RawPivot => _pivot;

    internal Vector2 SizeIn(Rect parent) => parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Places the node so that its rectangle covers <paramref name="target"/> in the parent's local space.</summary>
    internal void PlaceByLayout(Rect parent, Rect target)
    {
        _sizeDelta = target.Size - parent.Size * (_anchorMax - _anchorMin);
        var pivotPosition = target.Min + target.Size * _pivot;
        _anchoredPosition = pivotPosition - AnchorReferenceIn(parent);
    }

    // ---- geometry ----

    private Rect LocalRectIn(Rect parent)
    {
        var size = SizeIn(parent);
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    private Vector2 AnchorReferenceIn(Rect parent)
    {
        var min = parent.Min + parent.Size * _anchorMin;
        var max = parent.Min + parent.Size * _anchorMax;
        return min + (max - min) * _pivot;
    }

    private Vector2 PivotPositionIn(Rect parent) => AnchorReferenceIn(parent) + _anchoredPosition;

    /// <summary>The parent's rectangle, its layout (if any) brought up to date first; computed once per call.</summary>
    private Rect PlacedParentRect()
    {
        if (Parent is not RectNode p)
        {
            return default;
        }

        return p.ActiveLayout() is { } layout ? layout.EnsureLayout(p) : p.Rect;
    }

    private Rect CanvasRootRect()
    {
        SyncCanvasRootScale();
        var size = Canvas.ReferenceSizeOf(this);
        return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
    }

    private Vector3 CanvasRootLocalPosition()
    {
        SyncCanvasRootScale();
        var screen = Owner.World.Screen;
        var centre = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, _z);
        if (Parent == null || !Matrix4x4.Invert(Parent.WorldMatrix, out var inverse))
        {
            return centre;
        }

        return Vector3.Transform(centre, inverse);
    }

    /// <summary>
    /// The canvas sets the root's scale when it is created and when the screen changes; a canvas still being
    /// composed has not been created yet, so reads keep the scale right in the meantime.
    /// </summary>
    private void SyncCanvasRootScale()
    {
        var f = Canvas.ScaleFactorOf(this);
        var scale = LocalScale;
        if (scale.X != f || scale.Y != f)
        {
            LocalScale = new Vector3(f, f, scale.Z);
        }
    }

    private void EnsurePlaced()
    {
        if (Parent is RectNode p)
        {
            p.ActiveLayout()?.EnsureLayout(p);
        }
    }

    internal LayoutGroup? ActiveLayout()
    {
        var group = Owner.GetComponent<LayoutGroup>();
        return group is { Enabled: true } ? group : null;
    }

    private void MarkParentLayoutDirty()
    {
        if (Parent is RectNode p)
        {
            p.Owner.GetComponent<LayoutGroup>()?.MarkDirty();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        MarkParentLayoutDirty();
    }
}
