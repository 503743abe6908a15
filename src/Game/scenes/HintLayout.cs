using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// Puts the hints' lines where they leave the arena free: a wide strip under the arena of a tall window, a narrow
/// box in the right-hand column of a wide one. Applied at once and whenever the window changes size.
/// </summary>
public sealed class HintLayout : Behaviour
{
    /// <summary>A canvas root whose size tells the window's shape.</summary>
    public RectNode reference = null!;

    public List<RectNode> lines = new();

    public Vector2 portraitAnchor;
    public Vector2 portraitPosition;
    public Vector2 portraitSize;
    public Vector2 landscapeAnchor;
    public Vector2 landscapePosition;
    public Vector2 landscapeSize;

    private bool _subscribed;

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
        var landscape = size.X > size.Y;
        var anchor = landscape ? landscapeAnchor : portraitAnchor;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            line.SetAnchors(anchor, anchor);
            line.Pivot = anchor;
            line.AnchoredPosition = landscape ? landscapePosition : portraitPosition;
            line.SizeDelta = landscape ? landscapeSize : portraitSize;
        }
    }
}
