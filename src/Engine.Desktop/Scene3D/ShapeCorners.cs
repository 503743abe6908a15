using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Each unit primitive's distinct corners (its triangle lists repeat every corner several times), for the
/// shadow outlines, which need only where the corners are.
/// </summary>
internal static class ShapeCorners
{
    private static readonly Vector3[] Cube = Distinct(UnitMeshes.CubePositions);
    private static readonly Vector3[] Sphere = Distinct(UnitMeshes.SpherePositions);
    private static readonly Vector3[] Cylinder = Distinct(UnitMeshes.CylinderPositions);
    private static readonly Vector3[] Capsule = Distinct(UnitMeshes.CapsulePositions);
    private static readonly Vector3[] Plane = Distinct(UnitMeshes.PlanePositions);
    private static readonly Vector3[] Quad = Distinct(UnitMeshes.QuadPositions);

    public static Vector3[] Of(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Sphere => Sphere,
        PrimitiveKind.Cylinder => Cylinder,
        PrimitiveKind.Capsule => Capsule,
        PrimitiveKind.Plane => Plane,
        PrimitiveKind.Quad => Quad,
        _ => Cube,
    };

    /// <summary>Corners closer than a hair are one corner: the lists' seams are the same point computed twice.</summary>
    private static Vector3[] Distinct(Vector3[] positions)
    {
        const float grid = 1e4f;
        var seen = new HashSet<(int, int, int)>();
        var kept = new List<Vector3>();
        foreach (var p in positions)
        {
            if (seen.Add(((int)MathF.Round(p.X * grid), (int)MathF.Round(p.Y * grid), (int)MathF.Round(p.Z * grid))))
            {
                kept.Add(p);
            }
        }

        return kept.ToArray();
    }
}
