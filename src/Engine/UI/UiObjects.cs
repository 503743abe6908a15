using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>Short ways to build UI trees in scene composition and tests.</summary>
public static class UiObjects
{
    /// <summary>A new root object with a rectangle node and a canvas.</summary>
    public static Canvas CreateCanvas(this World world, string name, int sortOrder = 0)
    {
        var obj = world.CreateObject<RectNode>(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A new object with a rectangle node under <paramref name="parent"/>, of a size, anchored at the parent's centre.</summary>
    public static RectNode CreateRect(this World world, string name, Node parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var node = (RectNode)world.CreateObject<RectNode>(name, parent).Node;
        node.SizeDelta = size;
        node.AnchoredPosition = anchoredPosition;
        return node;
    }

    /// <summary>A new object with a rectangle node stretched over the whole of its parent.</summary>
    public static RectNode CreateStretched(this World world, string name, Node parent)
    {
        var node = (RectNode)world.CreateObject<RectNode>(name, parent).Node;
        node.SetAnchors(Vector2.Zero, Vector2.One);
        node.SizeDelta = Vector2.Zero;
        return node;
    }

    /// <summary>The rectangle node of a component's object, or none when the object has a plain node.</summary>
    public static RectNode? GetRectNode(this Component component) => component.Node as RectNode;
}
