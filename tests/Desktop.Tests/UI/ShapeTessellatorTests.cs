using System.Numerics;
using Bombslide.Engine.Desktop.UI;
using Bombslide.Engine.UI.Shapes;

namespace Bombslide.Desktop.Tests.UI;

public class ShapeTessellatorTests
{
    private static readonly ShapePaint Paint = ShapePaint.Tinted;

    [Theory]
    // A quarter-circle corner of radius 0.25: the very corner is cut off, a point within the radius is not.
    [InlineData("rounded box", 0.05f, 0.05f, false)]
    [InlineData("rounded box", 0.1f, 0.1f, true)]
    [InlineData("rounded box", 0.5f, 0.02f, true)]
    [InlineData("rounded box", 0.98f, 0.98f, false)]
    [InlineData("sharp box", 0.01f, 0.01f, true)]
    // A radius past half the shorter side is half of it: the ends are half circles.
    [InlineData("pill", 0.02f, 0.5f, true)]
    [InlineData("pill", 0.02f, 0.32f, false)]
    [InlineData("pill", 0.5f, 0.31f, true)]
    // A ring leaves its middle open up to the inner edge.
    [InlineData("ring", 0.5f, 0.5f, false)]
    [InlineData("ring", 0.69f, 0.5f, false)]
    [InlineData("ring", 0.8f, 0.5f, true)]
    [InlineData("ring", 0.91f, 0.5f, false)]
    [InlineData("ring given outside in", 0.69f, 0.5f, false)]
    [InlineData("ring given outside in", 0.8f, 0.5f, true)]
    // From +u towards +v is the lower right as the picture is seen.
    [InlineData("quarter arc", 0.71f, 0.71f, true)]
    [InlineData("quarter arc", 0.29f, 0.29f, false)]
    [InlineData("quarter arc", 0.71f, 0.29f, false)]
    [InlineData("quarter arc given backwards", 0.71f, 0.71f, true)]
    [InlineData("quarter arc given backwards", 0.71f, 0.29f, false)]
    // A star's notches stay empty.
    [InlineData("star", 0.5f, 0.5f, true)]
    [InlineData("star", 0.5f, 0.1f, true)]
    [InlineData("star", 0.5f, 0.85f, false)]
    [InlineData("stroke", 0.07f, 0.5f, true)]
    [InlineData("stroke", 0.5f, 0.43f, false)]
    [InlineData("clockwise triangle", 0.3f, 0.6f, true)]
    public void ShapesCoverWhatTheyOutlineWithEveryTriangleFacingTheViewer(string shape, float u, float v, bool covered)
    {
        var mesh = ShapeTessellator.Tessellate(new VectorShape(shape, new ShapePart(Geometry(shape), Paint)));

        Assert.Equal(covered, Covers(mesh, new Vector2(u, v)));
    }

    [Fact]
    public void EachPartKeepsItsOwnRunsInPaintingOrder()
    {
        var shape = new VectorShape(
            "two",
            new ShapePart(ShapeEllipse.Circle(new Vector2(0.5f, 0.5f), 0.4f), Paint),
            new ShapePart(new ShapeStroke(0.1f, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f)), Paint));

        var runs = ShapeTessellator.Tessellate(shape).Runs.ToArray();

        Assert.Equal(0, runs[0].Part);
        Assert.All(runs[1..], r => Assert.Equal(1, r.Part));
        Assert.Equal(4, runs.Length); // the disc; the stroke's band and its two round ends
    }

    private static ShapeGeometry Geometry(string name) => name switch
    {
        "rounded box" => new ShapeBox(Vector2.Zero, Vector2.One, 0.25f),
        "sharp box" => new ShapeBox(Vector2.Zero, Vector2.One),
        "pill" => new ShapeBox(new Vector2(0f, 0.3f), new Vector2(1f, 0.4f), 5f),
        "ring" => new ShapeRing(new Vector2(0.5f, 0.5f), 0.2f, 0.4f),
        "ring given outside in" => new ShapeRing(new Vector2(0.5f, 0.5f), 0.4f, 0.2f),
        "quarter arc" => new ShapeRing(new Vector2(0.5f, 0.5f), 0.2f, 0.4f, 0f, 90f),
        "quarter arc given backwards" => new ShapeRing(new Vector2(0.5f, 0.5f), 0.2f, 0.4f, 90f, 0f),
        "star" => Star(),
        "stroke" => new ShapeStroke(0.1f, new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f)),
        "clockwise triangle" => new ShapePolygon(new Vector2(0.1f, 0.9f), new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f)),
        _ => throw new ArgumentException(name),
    };

    private static ShapePolygon Star()
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 0.45f : 0.18f;
            corners[i] = new Vector2(0.5f + MathF.Cos(a) * r, 0.5f + MathF.Sin(a) * r);
        }

        return new ShapePolygon(corners);
    }

    /// <summary>Whether a triangle covers the point; every triangle must turn the way Raylib fills, or it would not show.</summary>
    private static bool Covers(ShapeMesh mesh, Vector2 p)
    {
        var covered = false;
        for (var r = 0; r < mesh.Runs.Length; r++)
        {
            for (var t = 0; t < mesh.Runs[r].TriangleCount; t++)
            {
                var (a, b, c) = mesh.Triangle(r, t);
                Assert.True(ShapeMesh.Turn(a, b, c) <= 1e-6f, $"triangle {t} of run {r} faces away and would not be drawn");
                covered |= ShapeMesh.Turn(a, b, p) <= 0f && ShapeMesh.Turn(b, c, p) <= 0f && ShapeMesh.Turn(c, a, p) <= 0f;
            }
        }

        return covered;
    }
}
