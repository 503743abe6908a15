using System.Numerics;

namespace Bombslide.Engine.UI;

// How a rectangle node works out its rectangle and local placement from its parent, and keeps them until
// a placement number on the chain above changes.
public partial class RectNode
{
    // Worked out from the parent as of the chain's placement number in _geometryStamp.
    private long _geometryStamp = -1;
    private Rect _rect;
    private Vector3 _placedLocalPosition;
    private Vector3 _canvasRootScale;
    private bool _isCanvasRoot;
    private LayoutGroup? _layout;

    private protected override void ReadLocalPlacement(out Vector3 position, out Vector3 scale)
    {
        EnsureGeometry();
        position = _placedLocalPosition;
        scale = _isCanvasRoot ? _canvasRootScale : base.LocalScale;
    }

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

    /// <summary>The parent's rectangle, its layout (if any) brought up to date first.</summary>
    private Rect PlacedParentRect()
    {
        if (Parent is not RectNode p)
        {
            return default;
        }

        p.EnsureGeometry();
        return p._layout is { } layout ? layout.EnsureLayout(p) : p._rect;
    }

    /// <summary>
    /// Works out the rectangle and local placement again when a number on the chain above has changed. What
    /// it writes is this node's own cache and, through the parent's layout, the places that layout gives its
    /// children; both follow from nothing but what the numbers cover, so a read never changes what anyone sees.
    /// </summary>
    private void EnsureGeometry()
    {
        var stamp = PlacementVersion;
        if (stamp == _geometryStamp)
        {
            return;
        }

        _isCanvasRoot = Parent is not RectNode && Owner.GetComponent<Canvas>() != null;
        _layout = LayoutOrNull();
        if (_isCanvasRoot)
        {
            PlaceCanvasRoot();
        }
        else
        {
            var parent = PlacedParentRect();
            _rect = LocalRectIn(parent);
            var p = PivotPositionIn(parent);
            _placedLocalPosition = new Vector3(p.X, p.Y, _z);
        }

        _geometryStamp = stamp;
    }

    /// <summary>A canvas root sits at the screen centre, scaled to the screen, as large as the canvas's reference size.</summary>
    private void PlaceCanvasRoot()
    {
        var screen = Owner.World.Screen;
        var f = Canvas.ScaleFactorOf(this);
        _canvasRootScale = new Vector3(f, f, base.LocalScale.Z);
        var size = Canvas.ReferenceSizeOf(this);
        _rect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        var centre = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, _z);
        _placedLocalPosition = Parent != null && Matrix4x4.Invert(Parent.WorldMatrix, out var inverse)
            ? Vector3.Transform(centre, inverse)
            : centre;
    }

    /// <summary>The layout this node arranges its children with, if it has one switched on.</summary>
    private LayoutGroup? LayoutOrNull()
    {
        var group = Owner.GetComponent<LayoutGroup>();
        return group is { Enabled: true } ? group : null;
    }
}
