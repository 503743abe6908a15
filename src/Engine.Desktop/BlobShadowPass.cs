using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop;

/// <summary>
/// Soft blob shadows: a blurred disc on the floor (Y = 0) under every shadow-casting body, pushed and
/// stretched away from the light and fading with height, tinted by the scene's shadow colour.
/// Floors and other wide flat things cast none.
/// </summary>
internal sealed class BlobShadowPass
{
    private const float FloorY = 0.004f;
    private const float MaxFootprint = 4f;
    private readonly Texture2D _blob;

    public BlobShadowPass(Texture2D blob) => _blob = blob;

    public void Draw(FrameScene scene)
    {
        var light = scene.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(scene.LightDirection) : -Vector3.UnitY;
        // A light from below the horizon casts nothing onto the floor.
        if (light.Y > -0.05f)
        {
            return;
        }

        var shade = scene.ShadowColor;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_blob.Id);
        var meshes = scene.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.CastShadow || m.Kind is PrimitiveKind.Plane or PrimitiveKind.Quad)
            {
                continue;
            }

            if (!ShadowGeometry.TryBlob(m.Kind, m.World, light, MaxFootprint, out var centre, out var along, out var across, out var strength))
            {
                continue;
            }

            var c = Handedness.ToRaylib(new Vector3(centre.X, FloorY, centre.Y));
            var a = Handedness.ToRaylib(new Vector3(along.X, 0f, along.Y));
            var b = Handedness.ToRaylib(new Vector3(across.X, 0f, across.Y));
            var color = ColorConvert.ToRaylib(shade, Math.Clamp(strength * 0.75f * m.Color.A, 0f, 1f));
            PrimitiveBatch.Quad(c - a - b, c - a + b, c + a + b, c + a - b, Vector2.Zero, Vector2.One, color);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }
}
