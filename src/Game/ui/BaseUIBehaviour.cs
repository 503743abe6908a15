using Bombslide.Engine.Scenes;

namespace Ostrel.UI;

/// <summary>
/// Base of every screen: switches its content subtree on and off and tells listeners. Screens start listening on
/// their first frame and get their <see cref="Init"/> when the game controller announces that start-up is done.
/// The component sits outside its content, so routines it hosts outlive a hidden screen.
/// </summary>
public class BaseUIBehaviour : Behaviour
{
    /// <summary>Hide the screen at once when <see cref="Init"/> runs.</summary>
    public bool hideOnInit;

    /// <summary>The subtree that <see cref="Show"/> switches on and <see cref="HideInstant"/> off.</summary>
    public SceneObject content = null!;

    /// <summary>Raised after the content was switched on.</summary>
    public event Action? OnShow;

    /// <summary>Raised after the content was switched off.</summary>
    public event Action? OnHide;

    protected override void OnFirstFrame()
    {
        // Bound to the virtual, so the most derived Init answers.
        GameC.Instance.OnInitCompleted += Init;
    }

    public virtual void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }
    }

    public virtual void Show()
    {
        content.SetActive();
        OnShow?.Invoke();
    }

    public virtual void Hide() => HideInstant();

    public virtual void HideInstant()
    {
        content.SetInactive();
        OnHide?.Invoke();
    }
}
