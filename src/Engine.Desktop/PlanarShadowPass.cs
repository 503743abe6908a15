using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop;

/// <summary>
/// Shadows on the floor: every casting body flattened onto the floor plane along the sun's direction, with
/// the floor under it multiplied towards the scene's subtractive shadow colour. With back faces culled each
/// body covers its own shadow once; each body's shadow lies a hair lower than the one before, so where
/// shadows overlap the depth test keeps the first and the floor is darkened only once.
/// </summary>
internal static class PlanarShadowPass
{
    private const float MaxFootprint = 4f;
    private const float FirstHeight = 0.04f;
    private const float Step = 1e-4f;
    private const float LowestHeight = 0.004f;

    public static void Draw(FrameScene scene)
    {
        var light = scene.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(scene.LightDirection) : -Vector3.UnitY;
        if (light.Y > -0.05f)
        {
            return;
        }

        // Multiplying by lerp(white, shadow colour, strength), premultiplied for the blend.
        var k = Math.Clamp(scene.ShadowStrength, 0f, 1f);
        var shade = scene.ShadowColor;
        var color = ColorConvert.ToRaylib(new Color(shade.R * k, shade.G * k, shade.B * k, k));
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Multiplied);
        var height = FirstHeight;
        var meshes = scene.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.CastShadow || m.Color.A < 0.5f || !ShadowGeometry.CastsOnFloor(m.Kind, m.World, light, MaxFootprint))
            {
                continue;
            }

            PrimitiveBatch.EmitFlattened(m.Kind, m.World, light, height, color);
            height = MathF.Max(LowestHeight, height - Step);
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }
}
