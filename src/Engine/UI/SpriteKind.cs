namespace Bombslide.Engine.UI;

/// <summary>How the window draws a sprite: the game draws its own shapes and icons, no image files.</summary>
public enum SpriteKind
{
    /// <summary>A plain filled rectangle.</summary>
    Solid,

    /// <summary>A filled rectangle with rounded corners (<see cref="Sprite.CornerRadius"/>).</summary>
    Rounded,

    /// <summary>A filled ellipse inscribed in the rectangle (a circle on a square).</summary>
    Circle,

    /// <summary>A vector shape (<see cref="Sprite.Shape"/>), drawn in the largest square that fits.</summary>
    Icon,
}
