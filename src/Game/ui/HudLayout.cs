using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// Keeps the HUD off the arena in any window shape. A tall window has room above and below the arena, so the
/// HUD runs in rows along the top (and the bomb button at the bottom); a wide one has room at the sides, so the
/// same elements stand in two columns, a little larger since the canvas there has more reference pixels to give.
/// Applied at once and whenever the window changes size.
/// </summary>
public sealed class HudLayout : Behaviour
{
    /// <summary>A canvas root whose size tells the window's shape.</summary>
    public RectNode reference = null!;

    public List<HudSlot> slots = new();

    /// <summary>Scale of every element in a wide window.</summary>
    public float landscapeScale = 1f;

    private bool _subscribed;

    /// <summary>True while the elements stand in columns.</summary>
    public bool IsLandscape { get; private set; }

    protected override void OnCreated()
    {
        World.Screen.SizeChanged += Apply;
        _subscribed = true;
        Apply();
    }

    protected override void OnValidate() => Apply();

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            World.Screen.SizeChanged -= Apply;
            _subscribed = false;
        }
    }

    public void Apply()
    {
        var size = reference.Rect.Size;
        IsLandscape = size.X > size.Y;
        var scale = IsLandscape ? landscapeScale : 1f;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var anchor = IsLandscape ? slot.landscapeAnchor : slot.portraitAnchor;
            var position = IsLandscape ? slot.landscapePosition * scale : slot.portraitPosition;
            slot.node.SetAnchors(anchor, anchor);
            slot.node.Pivot = anchor;
            slot.node.AnchoredPosition = position;
            slot.node.LocalScale = new Vector3(scale, scale, 1f);
            var shape = IsLandscape ? slot.landscapeSize : slot.portraitSize;
            if (shape != Vector2.Zero)
            {
                slot.node.SizeDelta = shape;
            }
        }
    }
}
