using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// Places the active rectangle-node children of its object one after another along an axis, with spacing,
/// padding and an alignment of the whole run inside the container. With the control flags on it also sizes
/// them (an equal share of the main axis, the full cross axis).
/// <para>
/// Placement happens on demand: reading any child's position or size first brings the container up to date
/// if its children, their sizes, its settings or its own rectangle have changed, so a child's place is right
/// the moment after it was added, without waiting for a frame. Positions written to a placed child are
/// replaced by the layout on the next read.
/// </para>
/// <para>
/// Each of those changes draws a new placement number on the container's node when it happens (a child
/// added, removed, moved among its siblings, switched on or off, resized; a setting here), so telling whether
/// the placement still holds is one comparison, not a look at every child.
/// </para>
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private float _spacing;
    private Padding _padding;
    private Alignment _childAlignment = Alignment.TopLeft;
    private bool _controlChildWidth;
    private bool _controlChildHeight;
    private bool _arranging;
    private long _arrangedStamp = -1;
    private Rect _arrangedRect;

    /// <summary>Gap between neighbouring children, in reference pixels.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public Padding Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            Invalidate();
        }
    }

    /// <summary>Where the run of children sits inside the padded area.</summary>
    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            Invalidate();
        }
    }

    /// <summary>Children get their width from the container (a row shares it out; a column gives the full width).</summary>
    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set
        {
            _controlChildWidth = value;
            Invalidate();
        }
    }

    /// <summary>Children get their height from the container (a column shares it out; a row gives the full height).</summary>
    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set
        {
            _controlChildHeight = value;
            Invalidate();
        }
    }

    /// <summary>True for a row (children left to right), false for a column (top to bottom).</summary>
    protected abstract bool IsHorizontal { get; }

    /// <summary>Asks for a fresh placement at the next read; changes the container sees by itself need no call.</summary>
    public void MarkDirty() => Invalidate();

    /// <summary>Places the children now if anything they depend on has changed.</summary>
    public void EnsureLayout()
    {
        if (Node is RectNode self)
        {
            EnsureLayout(self);
        }
    }

    /// <summary>Brings the placement up to date and returns the container's rectangle, computed once on the way.</summary>
    internal Rect EnsureLayout(RectNode self)
    {
        var rect = self.Rect;
        if (_arranging)
        {
            return rect;
        }

        // The node's own number covers its children and this layout's settings; the rectangle covers what
        // the chain above can change, so moving a panel around does not place its children again.
        var stamp = self.PlacementStamp;
        if (stamp == _arrangedStamp && rect == _arrangedRect)
        {
            return rect;
        }

        _arranging = true;
        try
        {
            Arrange(self, rect);
        }
        finally
        {
            _arranging = false;
        }

        _arrangedStamp = stamp;
        _arrangedRect = rect;
        return rect;
    }

    /// <summary>A layout switched off leaves its children where it last placed them; switched on, it places them again.</summary>
    internal override void OnEnabledFlagChanged()
    {
        if (!IsAttached)
        {
            return;
        }

        if (!Enabled)
        {
            EnsureLayout();
        }

        Invalidate();
    }

    private void Arrange(RectNode self, Rect rect)
    {
        var horizontal = IsHorizontal;
        var innerX = rect.X + _padding.Left;
        var innerY = rect.Y + _padding.Bottom;
        var innerW = Math.Max(0f, rect.Width - _padding.Left - _padding.Right);
        var innerH = Math.Max(0f, rect.Height - _padding.Top - _padding.Bottom);
        var innerMain = horizontal ? innerW : innerH;
        var innerCross = horizontal ? innerH : innerW;
        var controlMain = horizontal ? _controlChildWidth : _controlChildHeight;
        var controlCross = horizontal ? _controlChildHeight : _controlChildWidth;

        var count = 0;
        var total = 0f;
        for (var i = 0; i < self.ChildCount; i++)
        {
            if (Placed(self.GetChild(i)) is { } child)
            {
                count++;
                total += controlMain ? 0f : Main(child.SizeIn(rect), horizontal);
            }
        }

        if (count == 0)
        {
            return;
        }

        var gaps = _spacing * (count - 1);
        var share = controlMain ? Math.Max(0f, (innerMain - gaps) / count) : 0f;
        total = controlMain ? share * count + gaps : total + gaps;

        var alignH = AlignmentMath.Horizontal(_childAlignment);
        var alignV = AlignmentMath.Vertical(_childAlignment);
        var crossAlign = horizontal ? alignV : alignH;

        // A row runs left to right from its aligned start; a column runs downward from its aligned top.
        var cursor = horizontal
            ? innerX + (innerW - total) * alignH
            : innerY + innerH - (innerH - total) * (1f - alignV);

        for (var i = 0; i < self.ChildCount; i++)
        {
            if (Placed(self.GetChild(i)) is not { } child)
            {
                continue;
            }

            var size = child.SizeIn(rect);
            var main = controlMain ? share : Main(size, horizontal);
            var cross = controlCross ? innerCross : Cross(size, horizontal);
            Rect target;
            if (horizontal)
            {
                target = new Rect(cursor, innerY + (innerH - cross) * crossAlign, main, cross);
                cursor += main + _spacing;
            }
            else
            {
                target = new Rect(innerX + (innerW - cross) * crossAlign, cursor - main, cross, main);
                cursor -= main + _spacing;
            }

            child.PlaceByLayout(rect, target);
        }
    }

    private static RectNode? Placed(Node node) => node is RectNode r && r.Owner.ActiveSelf ? r : null;

    private static float Main(Vector2 size, bool horizontal) => horizontal ? size.X : size.Y;

    private static float Cross(Vector2 size, bool horizontal) => horizontal ? size.Y : size.X;

    private void Change(ref float field, float value)
    {
        field = value;
        Invalidate();
    }

    /// <summary>The children's places may have changed: the container's node draws a new number, which they all see.</summary>
    private void Invalidate()
    {
        if (IsAttached && Node is RectNode self)
        {
            self.TouchPlacement();
        }
    }
}
