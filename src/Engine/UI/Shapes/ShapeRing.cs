using System.Numerics;

namespace Bombslide.Engine.UI.Shapes;

/// <summary>
/// The band between two circles round one centre, whole or only from <see cref="StartDegrees"/> to
/// <see cref="EndDegrees"/> (an arc with square ends).
/// </summary>
public sealed record ShapeRing(Vector2 Centre, float InnerRadius, float OuterRadius, float StartDegrees = 0f, float EndDegrees = 360f)
    : ShapeGeometry
{
    public override ShapeGeometry Moved(Vector2 offset) => this with { Centre = Centre + offset };
}
