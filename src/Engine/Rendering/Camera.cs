using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// A camera: looks along its node's <see cref="Node.Forward"/> (+Z when unrotated) with its node's
/// <see cref="Node.Up"/> as up, and shows +X on the right of the screen. View space is left-handed:
/// x right, y up, z forward (the distance in front of the camera). Clip space after the divide has x and
/// y in [-1, 1] and depth in [0, 1] from the near to the far plane.
/// A right-handed backend gets the same picture by mirroring world X in one place: every position
/// (x, y, z) is drawn at (−x, y, z), every rotation (qx, qy, qz, qw) as (qx, −qy, −qz, qw), and its camera
/// sits at the mirrored position looking along the mirrored forward with the mirrored up.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;
    private float _nearClip = 0.3f;
    private float _farClip = 1000f;

    /// <summary>Orthographic (parallel) projection instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees, kept within [0.01, 179].</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsNaN(value) ? _fieldOfView : Math.Clamp(value, 0.01f, 179f);
    }

    /// <summary>Half the height of the orthographic view in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsNaN(value) || value == 0f ? _orthographicSize : value;
    }

    /// <summary>Width over height of the screen the camera draws on.</summary>
    public float Aspect => (float)World.Screen.Width / World.Screen.Height;

    public float NearClip
    {
        get => _nearClip;
        set => _nearClip = Math.Max(1e-4f, value);
    }

    public float FarClip
    {
        get => _farClip;
        set => _farClip = Math.Max(_nearClip + 1e-3f, value);
    }

    /// <summary>What the screen is cleared to where nothing is drawn and the render settings have no sky.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>The camera the scene marks as the main one.</summary>
    public bool IsMain { get; set; }

    /// <summary>
    /// The first active, enabled camera marked main (in the order they were enabled), or null.
    /// Looked up each time, so a destroyed main camera is replaced by the next one at once.
    /// </summary>
    public static Camera? Main(World world)
    {
        var cameras = world.Rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsMain && cameras[i].IsActiveAndEnabled)
            {
                return cameras[i];
            }
        }

        return null;
    }

    /// <summary>World to view space: the inverse of the node's placement, its scale ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            return Matrix4x4.Invert(placement, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>View to clip space (row vectors, as System.Numerics multiplies them).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? CameraMath.Orthographic(_orthographicSize, Aspect, _nearClip, _farClip)
        : CameraMath.Perspective(_fieldOfView, Aspect, _nearClip, _farClip);

    /// <summary>
    /// A world point on the screen: x and y in pixels (origin bottom-left, y up), z its distance in front
    /// of the camera in world units (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var ndc = Orthographic
            ? new Vector2(view.X / (_orthographicSize * Aspect), view.Y / _orthographicSize)
            : CameraMath.PerspectiveDivide(view, _fieldOfView, Aspect);
        var screen = World.Screen;
        return new Vector3((ndc.X + 1f) * 0.5f * screen.Width, (ndc.Y + 1f) * 0.5f * screen.Height, view.Z);
    }

    /// <summary>The world point at a screen position (pixels) and a distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var (origin, direction) = ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        var forward = Node.Forward;
        var along = Vector3.Dot(direction, forward);
        var startDepth = Vector3.Dot(origin - Node.Position, forward);
        return origin + direction * ((screenPoint.Z - startDepth) / along);
    }

    /// <summary>
    /// The ray from the near plane through a screen position (pixels, origin bottom-left); its direction
    /// is normalised. Orthographic cameras give parallel rays along their forward axis.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = World.Screen;
        var ndcX = screenPoint.X / screen.Width * 2f - 1f;
        var ndcY = screenPoint.Y / screen.Height * 2f - 1f;
        var rotation = Node.Rotation;
        var position = Node.Position;
        if (Orthographic)
        {
            var offset = new Vector3(ndcX * _orthographicSize * Aspect, ndcY * _orthographicSize, _nearClip);
            return (position + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }

        var tan = MathF.Tan(_fieldOfView * (MathF.PI / 360f));
        var viewDirection = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        var origin = position + Vector3.Transform(viewDirection * _nearClip, rotation);
        return (origin, Vector3.Normalize(Vector3.Transform(viewDirection, rotation)));
    }

    protected override void OnEnabled() => World.Rendering.Add(this);

    protected override void OnDisabled() => World.Rendering.Remove(this);
}
