using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// Keeps an element of a fixed size whole inside a parent whose shape the layout changes (a wide band in a tall
/// window, a narrow one in a wide window): scaled down evenly to fit, never up, and centred.
/// </summary>
public sealed class FitInParent : Behaviour
{
    private Vector2 _fittedTo = new(-1f, -1f);

    /// <summary>The size the element is laid out for.</summary>
    public Vector2 naturalSize;

    protected override void OnCreated() => Fit();

    // A window resized while the element was switched off is caught up before it is drawn again.
    protected override void OnEnabled() => Fit();

    // The parent's size is read each frame: whatever reshapes it, the element follows within the frame.
    protected override void OnUpdate() => Fit();

    public void Fit()
    {
        var rect = (RectNode)Node;
        var parent = (rect.Parent as RectNode)?.Rect.Size ?? naturalSize;
        if (parent == _fittedTo)
        {
            return;
        }

        _fittedTo = parent;
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = naturalSize;
        var scale = MathF.Min(1f, MathF.Min(parent.X / naturalSize.X, parent.Y / naturalSize.Y));
        rect.LocalScale = new Vector3(scale, scale, 1f);
    }
}
