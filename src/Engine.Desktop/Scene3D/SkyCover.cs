using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Whether an opaque ground plane fills the whole view, so the sky behind it need not be drawn. The plane is flat
/// and its piece is convex, so if the rays through the four screen corners all meet its front side inside its
/// edges and within the camera's clip range, every ray between them does too.
/// </summary>
internal static class SkyCover
{
    private const float OpaqueAlpha = 0.999f;

    /// <summary>The unit plane spans −0.5 … 0.5 on its own X and Z.</summary>
    private const float HalfExtent = 0.5f;

    public static bool HidesSky(FrameScene scene, float aspect)
    {
        if (!scene.HasCamera || !(aspect > 0f))
        {
            return false;
        }

        var meshes = scene.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (m.Kind == PrimitiveKind.Plane && m.Color.A >= OpaqueAlpha && CoversView(m.World, scene, aspect))
            {
                return true;
            }
        }

        return false;
    }

    private static bool CoversView(in Matrix4x4 world, FrameScene scene, float aspect)
    {
        if (!Matrix4x4.Invert(world, out var toLocal))
        {
            return false;
        }

        var forward = Vector3.Normalize(scene.CameraForward);
        var up = scene.CameraUp - Vector3.Dot(scene.CameraUp, forward) * forward;
        if (up.LengthSquared() < 1e-12f)
        {
            return false;
        }

        up = Vector3.Normalize(up);
        var right = Vector3.Cross(up, forward);
        float halfHeight = scene.Orthographic ? scene.OrthographicSize : MathF.Tan(scene.FieldOfView * (MathF.PI / 360f));
        var halfWidth = halfHeight * aspect;
        for (var corner = 0; corner < 4; corner++)
        {
            var sx = (corner & 1) == 0 ? -1f : 1f;
            var sy = (corner & 2) == 0 ? -1f : 1f;
            var offset = right * (sx * halfWidth) + up * (sy * halfHeight);
            var origin = scene.Orthographic ? scene.CameraPosition + offset : scene.CameraPosition;
            var direction = scene.Orthographic ? forward : forward + offset;
            if (!HitsInside(toLocal, origin, direction, forward, scene))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The ray meets the plane from its lit side, inside its edges, between the near and far clip.</summary>
    private static bool HitsInside(in Matrix4x4 toLocal, Vector3 origin, Vector3 direction, Vector3 forward, FrameScene scene)
    {
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        if (o.Y <= 0f || d.Y >= 0f)
        {
            return false;
        }

        var t = -o.Y / d.Y;
        var x = o.X + t * d.X;
        var z = o.Z + t * d.Z;
        if (MathF.Abs(x) > HalfExtent || MathF.Abs(z) > HalfExtent)
        {
            return false;
        }

        // The same t in world space: the local transform is affine, so the ray's parameter is kept.
        var depth = Vector3.Dot(direction * t, forward);
        return depth >= scene.NearClip && depth <= scene.FarClip;
    }
}
