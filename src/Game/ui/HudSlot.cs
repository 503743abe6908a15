using System.Numerics;
using Bombslide.Engine.UI;

/// <summary>
/// Where one HUD element goes in a tall window and in a wide one: an anchor of the canvas (the element's pivot
/// sits on the same point) and an offset from it, in reference pixels before the wide window's scale; and a size
/// for each, where the element takes another shape there (zero keeps the size it has).
/// </summary>
public sealed class HudSlot
{
    public RectNode node = null!;
    public Vector2 portraitAnchor;
    public Vector2 portraitPosition;
    public Vector2 landscapeAnchor;
    public Vector2 landscapePosition;
    public Vector2 portraitSize;
    public Vector2 landscapeSize;
}
