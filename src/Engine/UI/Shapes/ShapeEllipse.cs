using System.Numerics;

namespace Bombslide.Engine.UI.Shapes;

/// <summary>A filled ellipse; equal radii make a circle.</summary>
public sealed record ShapeEllipse(Vector2 Centre, Vector2 Radii) : ShapeGeometry
{
    public static ShapeEllipse Circle(Vector2 centre, float radius) => new(centre, new Vector2(radius, radius));

    public override ShapeGeometry Moved(Vector2 offset) => this with { Centre = Centre + offset };
}
