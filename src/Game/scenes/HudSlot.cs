using System.Numerics;
using Bombslide.Engine.UI;

/// <summary>
/// Where one HUD element goes in a tall window and in a wide one: an anchor of the canvas (the element's pivot
/// sits on the same point) and an offset from it, in reference pixels before the wide window's scale.
/// </summary>
public sealed class HudSlot
{
    public RectNode node = null!;
    public Vector2 portraitAnchor;
    public Vector2 portraitPosition;
    public Vector2 landscapeAnchor;
    public Vector2 landscapePosition;
}
