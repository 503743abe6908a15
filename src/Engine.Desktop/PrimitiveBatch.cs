using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop;

/// <summary>
/// Feeds unit primitives into Raylib's immediate-mode batch with their vertices already transformed to
/// world space on the CPU. Everything drawn with one shader then goes out in a handful of draw calls,
/// which matters: separate model draws into a render texture halved the frame rate.
/// </summary>
internal static class PrimitiveBatch
{
    /// <summary>Emits a primitive placed by an engine world matrix, mirrored into Raylib's space.</summary>
    public static void Emit(PrimitiveKind kind, in Matrix4x4 world, Raylib_cs.Color color)
    {
        var normalMatrix = NormalMatrix(world);
        if (kind == PrimitiveKind.Cube)
        {
            EmitCube(world, normalMatrix, color);
            return;
        }

        UnitMeshes.Get(kind, out var positions, out var normals, out var uvs);
        Rlgl.CheckRenderBatchLimit(positions.Length);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < positions.Length; i += 3)
        {
            // The X mirror reverses winding; emitting corners a, c, b turns it back.
            Vertex(positions[i], normals[i], uvs[i], world, normalMatrix);
            Vertex(positions[i + 2], normals[i + 2], uvs[i + 2], world, normalMatrix);
            Vertex(positions[i + 1], normals[i + 1], uvs[i + 1], world, normalMatrix);
        }

        Rlgl.End();
    }

    /// <summary>
    /// Boxes go out as quads: four corners a face instead of six, and most of a frame's corners are boxes'.
    /// </summary>
    private static void EmitCube(in Matrix4x4 world, in Matrix4x4 normalMatrix, Raylib_cs.Color color)
    {
        var positions = UnitMeshes.CubeQuadPositions;
        var normals = UnitMeshes.CubeQuadNormals;
        var uvs = UnitMeshes.CubeQuadUvs;
        Rlgl.CheckRenderBatchLimit(positions.Length);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < positions.Length; i++)
        {
            Vertex(positions[i], normals[i], uvs[i], world, normalMatrix);
        }

        Rlgl.End();
    }

    /// <summary>
    /// A primitive in one flat colour with neither normals nor texture coordinates, for unlit passes
    /// such as outline hulls: half the work per corner.
    /// </summary>
    public static void EmitFlat(PrimitiveKind kind, in Matrix4x4 world, Raylib_cs.Color color)
    {
        if (kind == PrimitiveKind.Cube)
        {
            var corners = UnitMeshes.CubeQuadPositions;
            Rlgl.CheckRenderBatchLimit(corners.Length);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = 0; i < corners.Length; i++)
            {
                FlatVertex(corners[i], world);
            }

            Rlgl.End();
            return;
        }

        UnitMeshes.Get(kind, out var positions, out _, out _);
        Rlgl.CheckRenderBatchLimit(positions.Length);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < positions.Length; i += 3)
        {
            FlatVertex(positions[i], world);
            FlatVertex(positions[i + 2], world);
            FlatVertex(positions[i + 1], world);
        }

        Rlgl.End();
    }

    private static void FlatVertex(Vector3 p, in Matrix4x4 world)
    {
        var wp = Vector3.Transform(p, world);
        Rlgl.Vertex3f(-wp.X, wp.Y, wp.Z);
    }

    /// <summary>
    /// A textured quad in Raylib space (corners already mirrored), for blob shadows, particles and glyphs.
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

    private static void Vertex(Vector3 p, Vector3 n, Vector2 uv, in Matrix4x4 world, in Matrix4x4 normalMatrix)
    {
        var wp = Vector3.Transform(p, world);
        var wn = Vector3.TransformNormal(n, normalMatrix);
        var len = wn.Length();
        if (len > 1e-8f)
        {
            wn /= len;
        }

        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Normal3f(-wn.X, wn.Y, wn.Z);
        Rlgl.Vertex3f(-wp.X, wp.Y, wp.Z);
    }
}
