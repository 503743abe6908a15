using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.UI;

/// <summary>
/// Groups a UI subtree: its alpha multiplies into every graphic below (nested groups multiply together),
/// <see cref="BlocksRaycasts"/> off lets presses pass through the whole subtree, and
/// <see cref="Interactable"/> off makes every widget below refuse input.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While false nothing in the subtree is hit by the pointer, so presses reach what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>While false buttons, sliders and input fields below ignore the pointer (they are still hit).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False when this object or any parent carries a group that is not interactable.</summary>
    public static bool IsInteractableAt(SceneObject obj)
    {
        for (var n = obj.Node; n != null; n = n.Parent)
        {
            var group = n.Owner.GetComponent<CanvasGroup>();
            if (group is { Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
