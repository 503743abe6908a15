namespace Bombslide.Engine.Desktop.UI;

/// <summary>A stretch of a mesh's points drawn in one go, in the colour of the shape's part <see cref="Part"/>.</summary>
public readonly record struct ShapeRun(ShapeRunKind Kind, int Start, int Count, int Part)
{
    public int TriangleCount => Kind == ShapeRunKind.Triangles ? Count / 3 : Math.Max(0, Count - 2);
}
