namespace Bombslide.Engine.UI.Shapes;

/// <summary>
/// How a part's colour follows the colour of the image showing the shape, so one shape serves every tint and
/// fade: the part's own colour combined with the image's (<see cref="Tint"/>), then darkened by
/// <see cref="Shade"/>, mixed towards white by <see cref="Lighten"/>, and made more transparent by
/// <see cref="Opacity"/>.
/// </summary>
public sealed record ShapePaint
{
    /// <summary>The image's own colour.</summary>
    public static readonly ShapePaint Tinted = new();

    public Color Colour { get; init; } = Color.White;

    public TintUse Tint { get; init; } = TintUse.Multiply;

    /// <summary>The colour channels are multiplied by this: 1 keeps them, below 1 darkens.</summary>
    public float Shade { get; init; } = 1f;

    /// <summary>How far the colour moves towards white: 0 keeps it, 1 is white.</summary>
    public float Lighten { get; init; }

    /// <summary>The opacity is multiplied by this.</summary>
    public float Opacity { get; init; } = 1f;

    /// <summary>A colour of the part's own, times the image's.</summary>
    public static ShapePaint Own(Color colour) => new() { Colour = colour };

    /// <summary>A colour of the part's own that only fades with the image.</summary>
    public static ShapePaint Fixed(Color colour) => new() { Colour = colour, Tint = TintUse.AlphaOnly };

    public ShapePaint Shaded(float shade) => this with { Shade = shade };

    public ShapePaint Lightened(float lighten) => this with { Lighten = lighten };

    public ShapePaint Faded(float opacity) => this with { Opacity = opacity };
}
