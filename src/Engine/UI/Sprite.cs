using Bombslide.Engine.UI.Shapes;

namespace Bombslide.Engine.UI;

/// <summary>
/// A picture an image shows, described as a shape the window draws itself: a rectangle, a rounded
/// rectangle, a circle, or a vector shape (an icon). Immutable, so one sprite can be shared by many images.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, SpriteKind kind, float cornerRadius, VectorShape? shape, float aspect)
    {
        Name = name;
        Kind = kind;
        CornerRadius = cornerRadius;
        Shape = shape;
        Aspect = aspect > 0f ? aspect : 1f;
    }

    public string Name { get; }

    public SpriteKind Kind { get; }

    /// <summary>Corner radius in reference pixels, for <see cref="SpriteKind.Rounded"/>.</summary>
    public float CornerRadius { get; }

    /// <summary>The picture drawn, for <see cref="SpriteKind.Icon"/>.</summary>
    public VectorShape? Shape { get; }

    /// <summary>Natural width / height, used when an image preserves the aspect.</summary>
    public float Aspect { get; }

    public static Sprite Solid(string name) => new(name, SpriteKind.Solid, 0f, null, 1f);

    public static Sprite Rounded(string name, float cornerRadius) =>
        new(name, SpriteKind.Rounded, Math.Max(0f, cornerRadius), null, 1f);

    public static Sprite Circle(string name) => new(name, SpriteKind.Circle, 0f, null, 1f);

    public static Sprite Icon(string name, VectorShape shape, float aspect = 1f)
    {
        ArgumentNullException.ThrowIfNull(shape);
        return new Sprite(name, SpriteKind.Icon, 0f, shape, aspect);
    }

    public override string ToString() => Name;
}
