using System.Numerics;

namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// A vector shape cut into triangles, in the shape's unit square, every triangle turning counter-clockwise as
/// seen (Raylib leaves the others out). Made once per shape; drawing only scales and moves the points.
/// </summary>
public sealed class ShapeMesh
{
    private readonly Vector2[] _points;
    private readonly ShapeRun[] _runs;

    public ShapeMesh(Vector2[] points, ShapeRun[] runs)
    {
        _points = points;
        _runs = runs;
        for (var i = 0; i < runs.Length; i++)
        {
            LongestRun = Math.Max(LongestRun, runs[i].Count);
        }
    }

    public ReadOnlySpan<Vector2> Points => _points;

    public ReadOnlySpan<ShapeRun> Runs => _runs;

    public int LongestRun { get; }

    /// <summary>The <paramref name="index"/>-th triangle of run <paramref name="run"/>, corners in the order Raylib is given them.</summary>
    public (Vector2 A, Vector2 B, Vector2 C) Triangle(int run, int index)
    {
        var r = _runs[run];
        var p = _points.AsSpan(r.Start, r.Count);
        switch (r.Kind)
        {
            case ShapeRunKind.Fan:
                return (p[0], p[index + 1], p[index + 2]);
            case ShapeRunKind.Strip:
                var i = index + 2;
                return i % 2 == 0 ? (p[i], p[i - 2], p[i - 1]) : (p[i], p[i - 1], p[i - 2]);
            default:
                return (p[index * 3], p[index * 3 + 1], p[index * 3 + 2]);
        }
    }

    /// <summary>Twice the signed area of a triangle as seen with v down: negative when it turns counter-clockwise.</summary>
    public static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
