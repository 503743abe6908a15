using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// The level camera's distance for the window's shape. Its placement keeps the arena whole on a tall phone, which
/// leaves a wide arena small in a landscape window; there the camera comes nearer, to the distance the arena needs
/// on that shape, never further than placed. A portrait window keeps the placement the HUD's rows are laid out
/// around. It moves only when the shape changes.
/// </summary>
[Requires(typeof(Camera))]
public sealed class LevelCameraFraming : Behaviour
{
    /// <summary>The arena's centre, in the camera's parent's space.</summary>
    public Vector3 centre;

    public float halfWidth;

    public float halfDepth;

    /// <summary>How far back the camera was placed.</summary>
    public float placedDistance;

    private Camera _camera = null!;
    private float _aspect = float.NaN;

    protected override void OnCreated() => _camera = GetComponent<Camera>()!;

    protected override void OnUpdate()
    {
        var aspect = _camera.Aspect;
        if (aspect == _aspect)
        {
            return;
        }

        _aspect = aspect;
        var distance = aspect > 1f ? MathF.Min(placedDistance, LevelCamera.DistanceOn(halfWidth, halfDepth, aspect)) : placedDistance;
        Node.LocalPosition = centre + LevelCamera.Back * distance;
    }
}
