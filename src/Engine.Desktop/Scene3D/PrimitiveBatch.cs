using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Feeds unit primitives into Raylib's immediate-mode batch with their vertices already transformed to
/// world space on the CPU. Everything drawn with one shader then goes out in a handful of draw calls,
/// which matters: separate model draws into a render texture halved the frame rate. Faces a
/// <see cref="FaceCull"/> rejects are not sent at all.
/// </summary>
internal static class PrimitiveBatch
{
    private enum Style
    {
        /// <summary>Normals and texture coordinates, for the lit shader.</summary>
        Lit,

        /// <summary>Positions only, for unlit passes such as outline hulls.</summary>
        Flat,
    }

    /// <summary>Emits a lit primitive placed by an engine world matrix, mirrored into Raylib's space.</summary>
    public static void Emit(PrimitiveKind kind, in Matrix4x4 world, Raylib_cs.Color color, in FaceCull cull) =>
        EmitStyled(kind, world, color, cull, Style.Lit, default, 0f);

    /// <summary>A primitive in one flat colour, with neither normals nor texture coordinates.</summary>
    public static void EmitFlat(PrimitiveKind kind, in Matrix4x4 world, Raylib_cs.Color color, in FaceCull cull) =>
        EmitStyled(kind, world, color, cull, Style.Flat, default, 0f);

    /// <summary>
    /// A convex body's shadow as one flat polygon (its outline from <see cref="ShadowGeometry.ShadowOutline"/>) at
    /// <paramref name="height"/>: the same patch its flattened lit faces cover, with a fraction of the corners.
    /// </summary>
    public static void EmitShadowOutline(PrimitiveKind kind, in Matrix4x4 world, Vector3 light, float height, Raylib_cs.Color color)
    {
        var corners = ShapeCorners.Of(kind);
        Span<Vector2> outline = stackalloc Vector2[corners.Length + 1];
        var n = ShadowGeometry.ShadowOutline(corners, world, light, height, outline);
        if (n < 3)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(3 * (n - 2));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < n - 1; i++)
        {
            // Mirroring X flips both the winding and the up axis's sense of it, so the fan keeps its order and faces up.
            Rlgl.Vertex3f(-outline[0].X, height, outline[0].Y);
            Rlgl.Vertex3f(-outline[i].X, height, outline[i].Y);
            Rlgl.Vertex3f(-outline[i + 1].X, height, outline[i + 1].Y);
        }

        Rlgl.End();
        PrimitiveCounters.ShadowTriangles += n - 2;
    }

    private static void EmitStyled(PrimitiveKind kind, in Matrix4x4 world, Raylib_cs.Color color, in FaceCull cull, Style style, Vector3 light, float height)
    {
        var normalMatrix = style == Style.Lit ? NormalMatrix(world) : world;

        // A mirroring placement turns every face inside out; the outward test must follow.
        var outward = world.GetDeterminant() < 0f ? -1f : 1f;
        UnitMeshes.Get(kind, out var positions, out var normals, out var uvs);
        var quads = kind == PrimitiveKind.Cube;
        Rlgl.CheckRenderBatchLimit(quads ? UnitMeshes.CubeQuadPositions.Length : positions.Length);
        Rlgl.Begin(quads ? DrawMode.Quads : DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var qp = UnitMeshes.CubeQuadPositions;
        var qn = UnitMeshes.CubeQuadNormals;
        var quv = UnitMeshes.CubeQuadUvs;

        // Boxes are tested a triangle pair at a time and go out as quads: four corners a face, not six.
        var step = quads ? 6 : 3;
        for (var i = 0; i < positions.Length; i += step)
        {
            var a = Vector3.Transform(positions[i], world);
            var b = Vector3.Transform(positions[i + 1], world);
            var c = Vector3.Transform(positions[i + 2], world);
            if (!cull.Keeps(Vector3.Cross(b - a, c - a) * outward, a))
            {
                continue;
            }

            if (quads)
            {
                var q = i / 6 * 4;
                for (var k = 0; k < 4; k++)
                {
                    Corner(style, Vector3.Transform(qp[q + k], world), qn[q + k], quv[q + k], normalMatrix, light, height);
                }

                Count(style, 2);
                continue;
            }

            // The X mirror reverses winding; emitting corners a, c, b turns it back.
            Corner(style, a, normals[i], uvs[i], normalMatrix, light, height);
            Corner(style, c, normals[i + 2], uvs[i + 2], normalMatrix, light, height);
            Corner(style, b, normals[i + 1], uvs[i + 1], normalMatrix, light, height);
            Count(style, 1);
        }

        Rlgl.End();
    }

    private static void Count(Style style, int triangles)
    {
        switch (style)
        {
            case Style.Lit:
                PrimitiveCounters.BodyTriangles += triangles;
                break;
            case Style.Flat:
                PrimitiveCounters.OutlineTriangles += triangles;
                break;
        }
    }

    private static void Corner(Style style, Vector3 wp, Vector3 n, Vector2 uv, in Matrix4x4 normalMatrix, Vector3 light, float height)
    {
        switch (style)
        {
            case Style.Lit:
                var wn = Vector3.TransformNormal(n, normalMatrix);
                var len = wn.Length();
                if (len > 1e-8f)
                {
                    wn /= len;
                }

                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Normal3f(-wn.X, wn.Y, wn.Z);
                break;
        }

        Rlgl.Vertex3f(-wp.X, wp.Y, wp.Z);
    }

    /// <summary>
    /// A textured quad in Raylib space (corners already mirrored), for particles and glyphs.
    /// Corners go bottom-left, bottom-right, top-right, top-left as seen from the front.
    /// </summary>
    public static void Quad(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);

        // Beginning a new kind of primitive resets the batch's texture, so it is set after.
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 1f, 0f);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Normals follow the inverse transpose, so squashed boxes keep flat, correct shading.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 world)
    {
        var m = world;
        m.M41 = m.M42 = m.M43 = 0f;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }
}
