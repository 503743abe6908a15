namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Running totals of what the scene passes hand to the GL, per pass. A frame rate moves with whatever else
/// the machine is doing; these do not, so a change to the drawing can be judged by them on a busy machine.
/// </summary>
public static class PrimitiveCounters
{
    /// <summary>Triangles of lit bodies, floors and water.</summary>
    public static long BodyTriangles;

    /// <summary>Triangles of outline hulls.</summary>
    public static long OutlineTriangles;

    /// <summary>Triangles of shadows.</summary>
    public static long ShadowTriangles;

    public static void Reset() => BodyTriangles = OutlineTriangles = ShadowTriangles = 0;
}
