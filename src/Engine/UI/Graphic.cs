using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.UI;

/// <summary>
/// Something a canvas draws on a rectangle node: a colour, a tint that widgets apply on top of it
/// (a pressed button darkens without touching the colour the game set or tweens), and whether it
/// catches the pointer. Its object must have a <see cref="RectNode"/>.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    /// <summary>The graphic's own colour; the drawn colour is this × <see cref="Tint"/> × the alphas of the groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier owned by widgets (button states); white when no widget drives it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; presses on it go to the nearest handler above it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle the graphic fills (null if the object was made with a plain node).</summary>
    public RectNode? RectNode => Node as RectNode;

    /// <summary>Sets the alpha and keeps red, green and blue.</summary>
    public void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);
}
