using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop;

/// <summary>
/// Soft blob shadows: a blurred disc on the floor (Y = 0) under every shadow-casting body, pushed and
/// stretched away from the light and fading with height. The floor under a blob is multiplied towards
/// the scene's subtractive shadow colour.
/// Floors and other wide flat things cast none.
/// </summary>
internal sealed class BlobShadowPass : IDisposable
{
    private const float FloorY = 0.004f;
    private const float MaxFootprint = 4f;
    private readonly Texture2D _blob;

    public BlobShadowPass()
    {
        // A dark core that fades out softly; premultiplied (colour fades with alpha) for the multiplying blend below.
        const int size = 64;
        var image = Raylib.GenImageColor(size, size, new Raylib_cs.Color(0, 0, 0, 0));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var t = Math.Clamp((r - 0.35f) / 0.65f, 0f, 1f);
                var v = (byte)((1f - t * t * (3f - 2f * t)) * 255f);
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(v, v, v, v));
            }
        }

        _blob = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_blob, TextureFilter.Bilinear);
    }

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
        Raylib.BeginBlendMode(BlendMode.Multiplied);

        // The quads lie flat and their corner order follows the light's direction, so either side may face up.
        Rlgl.DisableBackfaceCulling();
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
            // Multiplying by lerp(white, shadow colour, strength): the floor darkens towards the shadow colour.
            var k = Math.Clamp(strength * scene.ShadowStrength * m.Color.A, 0f, 1f);
            var color = ColorConvert.ToRaylib(new Color(shade.R * k, shade.G * k, shade.B * k, k));
            PrimitiveBatch.Quad(_blob.Id, c - a - b, c - a + b, c + a + b, c + a - b, Vector2.Zero, Vector2.One, color);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_blob);
}
