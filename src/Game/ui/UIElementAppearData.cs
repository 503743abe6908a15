using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Ostrel.UI;

/// <summary>How one panel of a screen pops in: its uniform scale from a start to an end value, after a wait.</summary>
public sealed class UIElementAppearData
{
    public const float DefaultStartValue = 0f;
    public const float DefaultEndValue = 1f;
    public const float DefaultAppearElementTime = 0.3f;
    public const float DefaultAppearElementDelay = 0.2f;
    public const Ease DefaultAppearElementEase = Ease.OutBounce;

    /// <summary>The panel whose scale is animated.</summary>
    public Node elementTransform = null!;

    public float startValue = DefaultStartValue;
    public float endValue = DefaultEndValue;

    /// <summary>Length of the scale tween, seconds.</summary>
    public float appearElementTime = DefaultAppearElementTime;

    /// <summary>Real-time wait before this panel starts, seconds, counted from the start of the panel before it.</summary>
    public float appearElementDelay = DefaultAppearElementDelay;

    public Ease appearElementEase = DefaultAppearElementEase;
}
