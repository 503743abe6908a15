using System.Numerics;

namespace Bombslide.Engine.UI.Shapes;

/// <summary>
/// A line through its points, <see cref="Width"/> wide, with round ends and round joins, like a felt pen's
/// mark.
/// </summary>
public sealed record ShapeStroke : ShapeGeometry
{
    private readonly Vector2[] _points;

    public ShapeStroke(float width, params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 2)
        {
            throw new ArgumentException("a stroke needs at least two points", nameof(points));
        }

        Width = width;
        _points = (Vector2[])points.Clone();
    }

    public float Width { get; }

    public IReadOnlyList<Vector2> Points => _points;

    public override ShapeGeometry Moved(Vector2 offset)
    {
        var moved = new Vector2[_points.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            moved[i] = _points[i] + offset;
        }

        return new ShapeStroke(Width, moved);
    }
}
