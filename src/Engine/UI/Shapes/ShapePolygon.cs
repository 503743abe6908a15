using System.Numerics;

namespace Bombslide.Engine.UI.Shapes;

/// <summary>
/// A filled polygon through its corners in order, either way round; it may be concave (a star) but must not
/// cross itself.
/// </summary>
public sealed record ShapePolygon : ShapeGeometry
{
    private readonly Vector2[] _points;

    public ShapePolygon(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3)
        {
            throw new ArgumentException("a polygon needs at least three corners", nameof(points));
        }

        _points = (Vector2[])points.Clone();
    }

    public IReadOnlyList<Vector2> Points => _points;

    public override ShapeGeometry Moved(Vector2 offset)
    {
        var moved = new Vector2[_points.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            moved[i] = _points[i] + offset;
        }

        return new ShapePolygon(moved);
    }
}
