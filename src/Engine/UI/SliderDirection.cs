namespace Bombslide.Engine.UI;

/// <summary>Which way a slider's value grows across its area.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
