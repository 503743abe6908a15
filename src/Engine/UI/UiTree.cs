using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>The rules, shared by drawing and hit testing, for which parts of a UI tree take part.</summary>
internal static class UiTree
{
    /// <summary>
    /// Whether an object (whose parents have already passed) is drawn: active, not under a disabled nested canvas.
    /// The walk starts at an enabled root canvas, so ancestors need no second look.
    /// </summary>
    public static bool IsOpenForDrawing(SceneObject obj, out CanvasGroup? group)
    {
        group = null;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return false;
        }

        var canvas = obj.GetComponent<Canvas>();
        if (canvas is { Enabled: false })
        {
            return false;
        }

        group = obj.GetComponent<CanvasGroup>();
        return true;
    }

    /// <summary>As <see cref="IsOpenForDrawing"/>, and a group that lets presses through closes the subtree.</summary>
    public static bool IsOpenForPointer(SceneObject obj)
    {
        if (!IsOpenForDrawing(obj, out var group))
        {
            return false;
        }

        return group is not { BlocksRaycasts: false };
    }
}
