using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// A pressable area: raises <see cref="OnClick"/> when a press that began on it is released on it, while it
/// is interactable (its own flag and every alpha group above). While held it tints its target graphic with
/// <see cref="PressedTint"/>; while not interactable with <see cref="DisabledTint"/>. The press is caught by
/// any ray-cast graphic on the button's object or below it.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private Graphic? _targetGraphic;
    private bool _targetResolved;

    public Button() => OnClick = new UiEvent(this);

    /// <summary>Listeners run on every click, in the order they were added.</summary>
    public UiEvent OnClick { get; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                _pressed = false;
            }

            ApplyTint();
        }
    }

    /// <summary>The graphic the button tints; the image on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            // Looked up until found, so an image added after the button is still the one it tints.
            if (!_targetResolved && IsAlive)
            {
                _targetGraphic = Owner.GetComponent<Image>();
                _targetResolved = _targetGraphic != null;
            }

            return _targetGraphic;
        }
        set
        {
            if (_targetGraphic != null && _targetGraphic != value)
            {
                _targetGraphic.Tint = Color.White;
            }

            _targetGraphic = value;
            _targetResolved = true;
            ApplyTint();
        }
    }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down right now by a press that began on it.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Its own flag, and no alpha group above that refuses interaction.</summary>
    public bool IsInteractable() => _interactable && IsAlive && CanvasGroup.IsInteractableAt(Owner);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        _pressed = true;
        ApplyTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        World.Pointer.RaiseButtonClicked(this);
        OnClick.Invoke();
    }

    protected override void OnEnabled() => ApplyTint();

    protected override void OnDisabled()
    {
        _pressed = false;
        if (_targetGraphic != null)
        {
            _targetGraphic.Tint = Color.White;
        }
    }

    // An alpha group above may change its interactable flag at any time; the tint follows within the frame.
    protected override void OnUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (!IsAlive)
        {
            return;
        }

        var target = TargetGraphic;
        if (target == null)
        {
            return;
        }

        target.Tint = !IsInteractable() ? DisabledTint : _pressed ? PressedTint : Color.White;
    }
}
