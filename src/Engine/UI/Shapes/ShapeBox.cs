using System.Numerics;

namespace Bombslide.Engine.UI.Shapes;

/// <summary>
/// An upright box from its top-left corner, with rounded corners when <see cref="CornerRadius"/> is above
/// zero; a radius beyond half the shorter side is taken as half of it, which makes a pill.
/// </summary>
public sealed record ShapeBox(Vector2 TopLeft, Vector2 Size, float CornerRadius = 0f) : ShapeGeometry
{
    public override ShapeGeometry Moved(Vector2 offset) => this with { TopLeft = TopLeft + offset };
}
