using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// Lets a label's box grow taller, up to <see cref="maxExtraHeight"/>, when a larger text size needs more lines
/// than its rectangle holds: the text sizer reads it. The box grows away from its pivot (a hint pinned at the
/// bottom grows upwards) and the label, filling it, grows with it.
/// </summary>
public sealed class GrowWithText : Component
{
    public RectNode box = null!;

    /// <summary>Reference pixels the box may add to its height.</summary>
    public float maxExtraHeight;

    private float _grownTo = -1f;

    /// <summary>What the box has added to the height the layout gave it; none once the layout has sized the box again.</summary>
    public float Extra
    {
        get
        {
            if (box.SizeDelta.Y != _grownTo)
            {
                _extra = 0f;
            }

            return _extra;
        }
    }

    private float _extra;

    /// <summary>Gives the box <paramref name="extra"/> more height than the layout gave it (clamped to the allowance).</summary>
    public void Grow(float extra)
    {
        extra = Math.Clamp(extra, 0f, maxExtraHeight);
        var size = box.SizeDelta;
        _grownTo = size.Y - Extra + extra;
        box.SizeDelta = new System.Numerics.Vector2(size.X, _grownTo);
        _extra = extra;
    }
}
