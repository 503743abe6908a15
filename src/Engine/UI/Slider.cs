using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> chosen by pressing or dragging along the slider.
/// The value is always clamped to the range and, with <see cref="WholeNumbers"/>, rounded (an exact half to
/// the even neighbour); listeners hear every change with the new value. The slider keeps its fill and handle
/// rectangles' anchors in step with the value; the pointer maps onto the handle's parent rectangle
/// (the slide area), else the fill's parent, else the slider's own rectangle.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private float _value;
    private SliderDirection _direction = SliderDirection.LeftToRight;

    public Slider() => OnValueChanged = new UiEvent<float>(this);

    public UiEvent<float> OnValueChanged { get; }

    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get
        {
            var span = _max - _min;
            return span == 0f ? 0f : (_value - _min) / span;
        }
        set => Value = _min + (_max - _min) * value;
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>A rectangle stretched from the start of the range to the value.</summary>
    public RectNode? FillRect { get; set; }

    /// <summary>A rectangle kept at the value along the slide area.</summary>
    public RectNode? HandleRect { get; set; }

    /// <summary>Sets the value (clamped and rounded) without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    protected override void OnCreated() => UpdateVisuals();

    private void FollowPointer(Vector2 screenPosition)
    {
        if (!Interactable || !CanvasGroup.IsInteractableAt(Owner))
        {
            return;
        }

        var area = HandleRect?.Parent as RectNode ?? FillRect?.Parent as RectNode ?? Node as RectNode;
        if (area == null || !area.ScreenToLocal(screenPosition, out var local))
        {
            return;
        }

        var rect = area.Rect;
        var t = Horizontal
            ? (rect.Width == 0f ? 0f : (local.X - rect.X) / rect.Width)
            : (rect.Height == 0f ? 0f : (local.Y - rect.Y) / rect.Height);
        if (_direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }

        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private void Set(float value, bool notify)
    {
        var next = Constrain(value);
        if (next.Equals(_value))
        {
            return;
        }

        _value = next;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(_value);
        }
    }

    private float Constrain(float value)
    {
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            // A range with no whole number inside keeps the plain rounding rather than leave the range reversed.
            var wholeLo = MathF.Ceiling(lo);
            var wholeHi = MathF.Floor(hi);
            v = wholeLo <= wholeHi ? Math.Clamp(MathF.Round(v), wholeLo, wholeHi) : MathF.Round(v);
        }

        return v;
    }

    private void UpdateVisuals()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        var reversed = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var start = reversed ? 1f - t : 0f;
        var end = reversed ? 1f : t;
        var at = reversed ? 1f - t : t;
        if (FillRect != null)
        {
            FillRect.SetAnchors(
                Horizontal ? new Vector2(start, 0f) : new Vector2(0f, start),
                Horizontal ? new Vector2(end, 1f) : new Vector2(1f, end));
        }

        if (HandleRect != null)
        {
            HandleRect.SetAnchors(
                Horizontal ? new Vector2(at, 0f) : new Vector2(0f, at),
                Horizontal ? new Vector2(at, 1f) : new Vector2(1f, at));
        }
    }
}
