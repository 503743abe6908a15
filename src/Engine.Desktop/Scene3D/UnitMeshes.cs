/*
 * Builds the corner lists for box, sphere, cylinder, capsule, plane and quad in one static
 * constructor, then hands them out through Get. The shape builders cut their surface into
 * triangles and pass them to AddTriangle, which settles the winding and appends to the position
 * and normal lists and to the shared _uv list. Those three lists are reused from shape to shape,
 * so they must be copied to arrays and cleared together before the next shape starts. The box is
 * also turned into four-corner faces by QuadsFromTrianglePairs, which relies on the order in which
 * AddFace emits its two triangles.
 */
using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Triangle lists of the unit primitives in engine space, built once at start. Each triangle's corners
/// turn so that the cross product of its edges points outwards.
/// </summary>
internal static class UnitMeshes
{
    /// <summary>
    /// Positions, normals and UVs of a shape are parallel: index i in each array describes the same
    /// corner, and three consecutive entries make one triangle. No corners are shared through
    /// indices.
    /// </summary>
    public static readonly Vector3[] CubePositions;
    public static readonly Vector3[] CubeNormals;
    public static readonly Vector3[] SpherePositions;
    public static readonly Vector3[] SphereNormals;
    public static readonly Vector3[] CylinderPositions;
    public static readonly Vector3[] CylinderNormals;
    public static readonly Vector3[] CapsulePositions;
    public static readonly Vector3[] CapsuleNormals;
    public static readonly Vector3[] PlanePositions;
    public static readonly Vector3[] PlaneNormals;
    public static readonly Vector3[] QuadPositions;
    public static readonly Vector3[] QuadNormals;
    public static readonly Vector2[] CubeUvs;
    public static readonly Vector2[] SphereUvs;
    public static readonly Vector2[] CylinderUvs;
    public static readonly Vector2[] CapsuleUvs;
    public static readonly Vector2[] PlaneUvs;
    public static readonly Vector2[] QuadUvs;

    /// <summary>The box as quads, corners in the order Raylib's mirrored space shows counter-clockwise.</summary>
    public static readonly Vector3[] CubeQuadPositions;
    /// <summary>
    /// Four entries per face, matching CubeQuadPositions index for index.
    /// </summary>
    public static readonly Vector3[] CubeQuadNormals;
    public static readonly Vector2[] CubeQuadUvs;

    // Texture coordinates ride along with the corners while the lists are built.
    private static readonly List<Vector2> _uv = new();

    /// <summary>
    /// The readonly arrays can be assigned only here, which is also why QuadsFromTrianglePairs can
    /// take three of them as out arguments.
    /// </summary>
    static UnitMeshes()
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        AddBox(p, n);
        CubePositions = p.ToArray();
        CubeNormals = n.ToArray();
        CubeUvs = _uv.ToArray();
        // Needs the finished triangle arrays: 36 corners, six per face, become 24.
        QuadsFromTrianglePairs(CubePositions, CubeNormals, CubeUvs, out CubeQuadPositions, out CubeQuadNormals, out CubeQuadUvs);

        // ToArray has already copied the contents, so the lists can be emptied and reused.
        // Skipping _uv here would put the box's UVs in front of the sphere's and break the match
        // by index.
        p.Clear();
        n.Clear();
        _uv.Clear();
        // 10 rings by 16 slices give 288 triangles, as the first and last ring have one triangle
        // per slice instead of two.
        AddSphere(p, n, 0.5f, 0f, 10, 16);
        SpherePositions = p.ToArray();
        SphereNormals = n.ToArray();
        SphereUvs = _uv.ToArray();

        p.Clear();
        n.Clear();
        _uv.Clear();
        AddCylinder(p, n, 0.5f, -0.5f, 0.5f, 20, caps: true);
        CylinderPositions = p.ToArray();
        CylinderNormals = n.ToArray();
        CylinderUvs = _uv.ToArray();

        p.Clear();
        n.Clear();
        _uv.Clear();
        // A capsule inside the one-unit box: round ends of a third of its height on a short tube.
        AddCylinder(p, n, 0.3f, -0.2f, 0.2f, 20, caps: false);
        // The half spheres sit on the tube's ends at y = 0.2 and −0.2, so with radius 0.3 the
        // shape reaches from −0.5 to 0.5. Their 20 slices equal the tube's, which makes the rims
        // meet corner to corner; change both counts together.
        AddSphere(p, n, 0.3f, 0.2f, 8, 20, upperOnly: true);
        AddSphere(p, n, 0.3f, -0.2f, 8, 20, lowerOnly: true);
        CapsulePositions = p.ToArray();
        CapsuleNormals = n.ToArray();
        CapsuleUvs = _uv.ToArray();

        p.Clear();
        n.Clear();
        _uv.Clear();
        // Lies flat in the XZ plane and faces up, with no underside.
        AddFace(p, n, new Vector3(0, 0, 0), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        PlanePositions = p.ToArray();
        PlaneNormals = n.ToArray();
        PlaneUvs = _uv.ToArray();

        p.Clear();
        n.Clear();
        _uv.Clear();
        // Stands upright facing −Z. Texture u runs along Y and v along X here, since AddFace takes
        // u from its first axis.
        AddFace(p, n, new Vector3(0, 0, 0), -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        QuadPositions = p.ToArray();
        QuadNormals = n.ToArray();
        QuadUvs = _uv.ToArray();
    }

    /// <summary>
    /// Returns the shared arrays themselves, not copies, so a caller that writes to them changes
    /// the shape for all later users. A kind without its own case gets the cube.
    /// </summary>
    public static void Get(PrimitiveKind kind, out Vector3[] positions, out Vector3[] normals, out Vector2[] uvs)
    {
        switch (kind)
        {
            case PrimitiveKind.Sphere: positions = SpherePositions; normals = SphereNormals; uvs = SphereUvs; break;
            case PrimitiveKind.Cylinder: positions = CylinderPositions; normals = CylinderNormals; uvs = CylinderUvs; break;
            case PrimitiveKind.Capsule: positions = CapsulePositions; normals = CapsuleNormals; uvs = CapsuleUvs; break;
            case PrimitiveKind.Plane: positions = PlanePositions; normals = PlaneNormals; uvs = PlaneUvs; break;
            case PrimitiveKind.Quad: positions = QuadPositions; normals = QuadNormals; uvs = QuadUvs; break;
            default: positions = CubePositions; normals = CubeNormals; uvs = CubeUvs; break;
        }
    }

    /// <summary>
    /// Joins each face's two triangles into one quad: the corner of the second triangle that the first lacks
    /// goes into the first triangle's loop on the edge the two share; the loop is then reversed, as the
    /// mirror into Raylib's space needs.
    /// </summary>
    private static void QuadsFromTrianglePairs(Vector3[] p, Vector3[] n, Vector2[] uv, out Vector3[] qp, out Vector3[] qn, out Vector2[] quv)
    {
        // Expects six consecutive corners per face, the two triangles of one AddFace call.
        var faces = p.Length / 6;
        qp = new Vector3[faces * 4];
        qn = new Vector3[faces * 4];
        quv = new Vector2[faces * 4];
        var loop = new int[4];
        for (var f = 0; f < faces; f++)
        {
            var b = f * 6;
            // Looks for the one corner of the second triangle that matches none of the first
            // triangle's three.
            var extra = b + 3;
            for (var k = 3; k < 6; k++)
            {
                if (p[b + k] != p[b] && p[b + k] != p[b + 1] && p[b + k] != p[b + 2])
                {
                    extra = b + k;
                }
            }

            var count = 0;
            for (var k = 0; k < 3; k++)
            {
                loop[count++] = b + k;
                var next = b + (k + 1) % 3;
                // Both ends of this edge lie in the second triangle, so it is the shared diagonal
                // and the extra corner belongs between them. For triangles a b d and a d e the
                // shared edge is d to a, and the loop becomes a b d e. Exactly one edge may match,
                // or the four slots of loop would not come out right.
                if (InSecond(p, b, b + k) && InSecond(p, b, next))
                {
                    loop[count++] = extra;
                }
            }

            for (var k = 0; k < 4; k++)
            {
                // Reads the loop backwards: a b d e is written as e d b a.
                var src = loop[3 - k];
                qp[f * 4 + k] = p[src];
                qn[f * 4 + k] = n[src];
                quv[f * 4 + k] = uv[src];
            }
        }
    }

    /// <summary>
    /// Exact float comparison works because AddFace passes the very same corner values to both
    /// triangles.
    /// </summary>
    private static bool InSecond(Vector3[] p, int face, int corner) =>
        p[face + 3] == p[corner] || p[face + 4] == p[corner] || p[face + 5] == p[corner];

    private static void AddBox(List<Vector3> p, List<Vector3> n)
    {
        // Side faces keep v pointing up, so patterns such as planks run level all round a box.
        AddFace(p, n, new Vector3(0.5f, 0, 0), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddFace(p, n, new Vector3(-0.5f, 0, 0), -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddFace(p, n, new Vector3(0, 0.5f, 0), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddFace(p, n, new Vector3(0, -0.5f, 0), -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddFace(p, n, new Vector3(0, 0, 0.5f), Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddFace(p, n, new Vector3(0, 0, -0.5f), -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
    }

    /// <summary>A unit square centred at <paramref name="c"/>; u × v points along the normal.</summary>
    private static void AddFace(List<Vector3> p, List<Vector3> n, Vector3 c, Vector3 normal, Vector3 u, Vector3 v)
    {
        // The corners run round the square as a, b, d, e, and both triangles share the diagonal
        // from a to d.
        var a = c - u * 0.5f - v * 0.5f;
        var b = c + u * 0.5f - v * 0.5f;
        var d = c + u * 0.5f + v * 0.5f;
        var e = c - u * 0.5f + v * 0.5f;
        AddTriangle(p, n, a, b, d, normal, normal, normal, new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1));
        AddTriangle(p, n, a, d, e, normal, normal, normal, new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 1));
    }

    /// <summary>Adds a triangle so that it faces along its normal, whatever order the corners came in.</summary>
    private static void AddTriangle(List<Vector3> p, List<Vector3> n, Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc,
        Vector2 ua = default, Vector2 ub = default, Vector2 uc = default)
    {
        // The cross product gives the side the corners face now; a negative dot with the summed
        // normals means it is the wrong one. For the plane, X × Z gives −Y against a normal of +Y,
        // so b and c swap along with their normals and UVs.
        var faceNormal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(faceNormal, na + nb + nc) < 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
            (ub, uc) = (uc, ub);
        }

        _uv.Add(ua);
        _uv.Add(ub);
        _uv.Add(uc);

        // Right-handed counter-clockwise here; the mirror into Raylib reverses it, and PrimitiveBatch reverses back.
        p.Add(a);
        p.Add(b);
        p.Add(c);
        n.Add(na);
        n.Add(nb);
        n.Add(nc);
    }

    /// <summary>
    /// Rings run from the top pole (i = 0) to the bottom pole, slices run round Y. The half-sphere
    /// flags cut at rings / 2, so rings must be even for the cut to fall on the equator.
    /// </summary>
    private static void AddSphere(List<Vector3> p, List<Vector3> n, float r, float yOffset, int rings, int slices, bool upperOnly = false, bool lowerOnly = false)
    {
        var first = lowerOnly ? rings / 2 : 0;
        var last = upperOnly ? rings / 2 : rings;

        for (var i = first; i < last; i++)
        {
            var t0 = MathF.PI * i / rings;
            var t1 = MathF.PI * (i + 1) / rings;
            for (var j = 0; j < slices; j++)
            {
                var p0 = 2f * MathF.PI * j / slices;
                // For the last slice this angle is a full turn, back at the first column's place
                // but with u = 1 instead of 0, so the texture does not run backwards across the
                // seam.
                var p1 = 2f * MathF.PI * (j + 1) / slices;
                var a = Dir(t0, p0);
                var b = Dir(t1, p0);
                var c = Dir(t1, p1);
                var d = Dir(t0, p1);
                var off = new Vector3(0, yOffset, 0);
                var ua = new Vector2((float)j / slices, (float)i / rings);
                var ub = new Vector2((float)j / slices, (float)(i + 1) / rings);
                var uc = new Vector2((float)(j + 1) / slices, (float)(i + 1) / rings);
                var ud = new Vector2((float)(j + 1) / slices, (float)i / rings);
                // At the top pole a and d coincide, so this triangle would have no area.
                if (i > 0)
                {
                    AddTriangle(p, n, a * r + off, b * r + off, d * r + off, a, b, d, ua, ub, ud);
                }

                // Likewise at the bottom pole, where b and c coincide.
                if (i < rings - 1)
                {
                    AddTriangle(p, n, b * r + off, c * r + off, d * r + off, b, c, d, ub, uc, ud);
                }
            }
        }
    }

    private static Vector3 Dir(float theta, float phi) => new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));

    /// <summary>
    /// Side normals point straight out from the axis, so the wall shades as round. Without caps the
    /// tube stays open, as the capsule needs.
    /// </summary>
    private static void AddCylinder(List<Vector3> p, List<Vector3> n, float r, float y0, float y1, int slices, bool caps)
    {
        for (var j = 0; j < slices; j++)
        {
            var a0 = 2f * MathF.PI * j / slices;
            var a1 = 2f * MathF.PI * (j + 1) / slices;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = d0 * r + new Vector3(0, y0, 0);
            var b1 = d1 * r + new Vector3(0, y0, 0);
            var t0 = d0 * r + new Vector3(0, y1, 0);
            var t1 = d1 * r + new Vector3(0, y1, 0);
            var u0 = (float)j / slices;
            var u1 = (float)(j + 1) / slices;
            AddTriangle(p, n, b0, t0, t1, d0, d0, d1, new Vector2(u0, 0), new Vector2(u0, 1), new Vector2(u1, 1));
            AddTriangle(p, n, b0, t1, b1, d0, d1, d1, new Vector2(u0, 0), new Vector2(u1, 1), new Vector2(u1, 0));
            if (caps)
            {
                // No UVs are passed for the caps, so their corners all take (0, 0) and sample a
                // single point of a texture.
                AddTriangle(p, n, new Vector3(0, y1, 0), t0, t1, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
                AddTriangle(p, n, new Vector3(0, y0, 0), b0, b1, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
            }
        }
    }
}
