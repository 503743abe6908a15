namespace Bombslide.Engine.Desktop.UI;

/// <summary>How a run of a <see cref="ShapeMesh"/>'s points makes triangles, the way Raylib's calls take them.</summary>
public enum ShapeRunKind
{
    /// <summary>The first point with every following pair (one DrawTriangleFan).</summary>
    Fan,

    /// <summary>Every three points in a row (one DrawTriangleStrip).</summary>
    Strip,

    /// <summary>Each three points on their own (one DrawTriangle per three).</summary>
    Triangles,
}
