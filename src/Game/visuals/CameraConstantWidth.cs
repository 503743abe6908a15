using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// Keeps what the camera shows across screen shapes: the design's width (0), its height (1) or a blend, for a
/// scene laid out for <see cref="defaultResolution"/>. It refits every frame, so it follows a resized window;
/// it never changes the projection.
/// </summary>
[Requires(typeof(Camera))]
public sealed class CameraConstantWidth : Behaviour
{
    public const float DegToRad = 0.0174532924f;
    public const float RadToDeg = 57.2957802f;

    /// <summary>The screen the scene was laid out for.</summary>
    public Vector2 defaultResolution = new(1080f, 1920f);

    /// <summary>0 keeps the width, 1 the height; values between blend (outside 0..1, the nearer end).</summary>
    public float widthOrHeight;

    public Camera cam = null!;

    public float initialSize;

    public float targetAspect;

    public float initialFov;

    public float horizontalFov = 120f;

    /// <summary>The vertical field of view that shows <paramref name="hFovInDeg"/> across a screen of the given width / height.</summary>
    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio) =>
        2f * MathF.Atan(MathF.Tan(hFovInDeg * DegToRad / 2f) / aspectRatio) * RadToDeg;

    /// <summary>The orthographic size on a screen of <paramref name="aspect"/>.</summary>
    public static float FitOrthographicSize(float initialSize, float targetAspect, float aspect, float widthOrHeight)
    {
        var s = initialSize * targetAspect / aspect;
        return s + Clamp01(widthOrHeight) * (initialSize - s);
    }

    /// <summary>The vertical field of view on a screen of <paramref name="aspect"/>.</summary>
    public static float FitVerticalFov(float initialFov, float horizontalFov, float aspect, float widthOrHeight)
    {
        var f = CalcVerticalFov(horizontalFov, aspect);
        return f + Clamp01(widthOrHeight) * (initialFov - f);
    }

    protected override void OnCreated() => cam = GetComponent<Camera>()!;

    protected override void OnFirstFrame()
    {
        initialSize = cam.OrthographicSize;
        targetAspect = defaultResolution.X / defaultResolution.Y;
        initialFov = cam.FieldOfView;
        horizontalFov = CalcVerticalFov(initialFov, 1f / targetAspect);
    }

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var aspect = cam.Aspect;
        if (cam.Orthographic)
        {
            cam.OrthographicSize = FitOrthographicSize(initialSize, targetAspect, aspect, widthOrHeight);
        }
        else
        {
            cam.FieldOfView = FitVerticalFov(initialFov, horizontalFov, aspect, widthOrHeight);
        }
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
