using System.Numerics;
using System.Runtime.CompilerServices;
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
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private float _spacing;
    private Padding _padding;
    private Alignment _childAlignment = Alignment.TopLeft;
    private bool _controlChildWidth;
    private bool _controlChildHeight;
    private bool _dirty = true;
    private bool _arranging;
    private Rect _lastRect;
    private int _lastSignature;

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
            _dirty = true;
        }
    }

    /// <summary>Where the run of children sits inside the padded area.</summary>
    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            _dirty = true;
        }
    }

    /// <summary>Children get their width from the container (a row shares it out; a column gives the full width).</summary>
    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set
        {
            _controlChildWidth = value;
            _dirty = true;
        }
    }

    /// <summary>Children get their height from the container (a column shares it out; a row gives the full height).</summary>
    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set
        {
            _controlChildHeight = value;
            _dirty = true;
        }
    }

    /// <summary>True for a row (children left to right), false for a column (top to bottom).</summary>
    protected abstract bool IsHorizontal { get; }

    /// <summary>Asks for a fresh placement at the next read; changes the container sees by itself need no call.</summary>
    public void MarkDirty() => _dirty = true;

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

        var signature = Signature(self);
        if (!_dirty && rect == _lastRect && signature == _lastSignature)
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

        _dirty = false;
        _lastRect = rect;
        _lastSignature = signature;
        return rect;
    }

    protected override void OnEnabled() => _dirty = true;

    protected override void OnDisabled() => _dirty = true;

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

    /// <summary>Which children take part, and in what order: a change here means a new placement.</summary>
    private static int Signature(RectNode self)
    {
        var hash = new HashCode();
        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.Owner.ActiveSelf);
        }

        return hash.ToHashCode();
    }

    private void Change(ref float field, float value)
    {
        field = value;
        _dirty = true;
    }
}
