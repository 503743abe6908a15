namespace Bombslide.Engine.UI.Shapes;

/// <summary>One filled piece of a <see cref="VectorShape"/>: where it is, and how its colour follows the image's.</summary>
public sealed record ShapePart(ShapeGeometry Geometry, ShapePaint Paint);
