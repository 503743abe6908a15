using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// The level's main camera, above and behind the arena. It is placed once, as a designer would place it for the
/// 1080 × 1920 screen the game is laid out for, far enough back that the arena stays whole on every screen shape
/// from a tall 9:21 phone to a wide 21:9 monitor; from then on its fit keeps the field of view right for the
/// window's shape, every frame, through any resize.
/// </summary>
public static class LevelCamera
{
    public const string Name = "Main Camera";

    /// <summary>Seen from above and behind: degrees below the horizon.</summary>
    public const float Pitch = 58f;

    /// <summary>The vertical field of view on the design screen.</summary>
    public const float DesignFieldOfView = 50f;

    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    /// <summary>
    /// Between keeping the design's width and its height: keeping the width alone would cut the top and bottom of
    /// the arena off in a landscape window, keeping the height alone its sides in a tall one. A little nearer the
    /// width than half way, the arena comes out about as large on the tallest screen as on the widest.
    /// </summary>
    public const float WidthOrHeight = 0.4f;

    /// <summary>The narrowest and widest screens the placement keeps the whole arena on.</summary>
    public const float NarrowestAspect = 9f / 21f;
    public const float WidestAspect = 21f / 9f;

    /// <summary>Cells of room around the arena on screen.</summary>
    public const float Room = 1.2f;

    public static Camera Compose(World world, Node parent, LevelData level, Vector3 centre)
    {
        var obj = world.CreateObject(Name, parent);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = DesignFieldOfView;

        var fit = obj.AddComponent<CameraConstantWidth>();
        fit.defaultResolution = new Vector2(DesignWidth, DesignHeight);
        fit.widthOrHeight = WidthOrHeight;

        var halfWidth = level.Width / 2f + Room;
        var halfDepth = level.Height / 2f + Room;
        var distance = Distance(halfWidth, halfDepth);
        obj.Node.LocalPosition = centre + Back * distance;
        obj.Node.LocalEulerAngles = new Vector3(Pitch, 0f, 0f);

        var framing = obj.AddComponent<LevelCameraFraming>();
        framing.centre = centre;
        framing.halfWidth = halfWidth;
        framing.halfDepth = halfDepth;
        framing.placedDistance = distance;
        return camera;
    }

    /// <summary>From the arena's centre back to the camera, one unit long: up and behind at the pitch.</summary>
    public static Vector3 Back => new(0f, MathF.Sin(Pitch * CameraConstantWidth.DegToRad), -MathF.Cos(Pitch * CameraConstantWidth.DegToRad));

    /// <summary>How far back the camera stands so that the arena fits on the design screen and on both extremes.</summary>
    public static float Distance(float halfWidth, float halfDepth)
    {
        var designAspect = DesignWidth / DesignHeight;
        var horizontal = CameraConstantWidth.CalcVerticalFov(DesignFieldOfView, 1f / designAspect);
        var distance = 0f;
        foreach (var aspect in new[] { NarrowestAspect, designAspect, WidestAspect })
        {
            var vertical = CameraConstantWidth.FitVerticalFov(DesignFieldOfView, horizontal, aspect, WidthOrHeight);
            distance = MathF.Max(distance, DistanceFor(halfWidth, halfDepth, vertical, aspect));
        }

        return distance;
    }

    /// <summary>How far back the camera must stand for the arena to fit a screen of this shape, as its fit sets the view there.</summary>
    public static float DistanceOn(float halfWidth, float halfDepth, float aspect)
    {
        var horizontal = CameraConstantWidth.CalcVerticalFov(DesignFieldOfView, DesignHeight / DesignWidth);
        var vertical = CameraConstantWidth.FitVerticalFov(DesignFieldOfView, horizontal, aspect, WidthOrHeight);
        return DistanceFor(halfWidth, halfDepth, vertical, aspect);
    }

    /// <summary>
    /// Backs off until the arena's width fits the screen's and its near edge stays above the bottom: seen from
    /// above at an angle, the near edge is half a depth nearer the camera and half a depth (times the pitch)
    /// below the view's centre, and being nearer it is also the widest part of the arena on screen.
    /// </summary>
    private static float DistanceFor(float halfWidth, float halfDepth, float verticalFov, float aspect)
    {
        var halfVertical = verticalFov * CameraConstantWidth.DegToRad / 2f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * aspect);
        var down = Pitch * CameraConstantWidth.DegToRad;
        var nearEdge = halfDepth * (MathF.Cos(down) + MathF.Sin(down) / MathF.Tan(halfVertical));
        var nearWidth = halfWidth / MathF.Tan(halfHorizontal) + halfDepth * MathF.Cos(down);
        return MathF.Max(nearWidth, nearEdge);
    }
}
