using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>The scene composition's ways of placing a UI rectangle, named so layouts read as what they do.</summary>
public static class UiPlacement
{
    /// <summary>Covers the whole parent rectangle.</summary>
    public static RectNode Stretch(SceneObject obj)
    {
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A fixed size at one anchor point of the parent, offset from it.</summary>
    public static RectNode Place(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
