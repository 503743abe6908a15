using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Shadows on the floor: every casting body flattened onto the floor plane along the sun's direction, with
/// the floor under it multiplied towards the scene's subtractive shadow colour. Each body's shadow is one flat
/// polygon, the outline of its dropped corners, so it covers its patch once; each body's shadow lies a hair lower than the one before, so where
/// shadows overlap the depth test keeps the first and the floor is darkened only once. Soft shadows add a
/// lighter, slightly larger copy below all the cores: it shows only as a ring round each shadow's edge.
/// </summary>
internal static class PlanarShadowPass
{
    private const float MaxFootprint = 4f;
    private const float CoreTop = 0.05f;
    private const float CoreBottom = 0.028f;
    private const float EdgeTop = 0.026f;
    private const float EdgeBottom = 0.004f;
    private const float PenumbraWidth = 0.07f;

    public static void Draw(FrameScene scene)
    {
        var light = scene.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(scene.LightDirection) : -Vector3.UnitY;
        if (light.Y > -0.05f)
        {
            return;
        }

        var casters = 0;
        var meshes = scene.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            casters += Casts(meshes[i], light) ? 1 : 0;
        }

        if (casters == 0)
        {
            return;
        }

        // Spread the heights over the band, but never closer than the depth buffer can tell apart nearby.
        var step = MathF.Min(1e-4f, (CoreTop - CoreBottom) / casters);
        var k = Math.Clamp(scene.ShadowStrength, 0f, 1f);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Multiplied);
        Pass(scene, light, Shade(scene.ShadowColor, k), CoreTop, step, grow: false);
        if (scene.SoftShadows)
        {
            Pass(scene, light, Shade(scene.ShadowColor, k * 0.45f), EdgeTop, step, grow: true);
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    private static bool Casts(in MeshItem m, Vector3 light) =>
        m.CastShadow && m.Color.A >= 0.5f && ShadowGeometry.CastsOnFloor(m.Kind, m.World, light, MaxFootprint);

    /// <summary>Multiplying by lerp(white, shadow colour, strength), premultiplied for the blend.</summary>
    private static Raylib_cs.Color Shade(Color shade, float k) => ColorConvert.ToRaylib(new Color(shade.R * k, shade.G * k, shade.B * k, k));

    private static void Pass(FrameScene scene, Vector3 light, Raylib_cs.Color color, float top, float step, bool grow)
    {
        var height = top;
        var bottom = grow ? EdgeBottom : CoreBottom;
        var meshes = scene.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!Casts(m, light))
            {
                continue;
            }

            var world = grow ? Grown(m.World) : m.World;
            PrimitiveBatch.EmitShadowOutline(m.Kind, world, light, height, color);

            height = MathF.Max(bottom, height - step);
        }
    }

    /// <summary>The body a little wider all round (not taller), for the soft edge of its shadow.</summary>
    private static Matrix4x4 Grown(in Matrix4x4 world)
    {
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        var gx = sx > 1e-4f ? 1f + 2f * PenumbraWidth / sx : 1f;
        var gz = sz > 1e-4f ? 1f + 2f * PenumbraWidth / sz : 1f;
        return Matrix4x4.CreateScale(gx, 1f, gz) * world;
    }
}
