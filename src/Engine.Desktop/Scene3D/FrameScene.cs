using System.Numerics;
using Bombslide.Engine.Rendering;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// What one frame's 3D picture is made of, gathered from the world by <see cref="WorldExtractor"/> and
/// drawn by <see cref="SceneRenderer"/>. Engine space throughout; the renderer mirrors into Raylib's.
/// Its lists are kept and cleared every frame so drawing allocates nothing.
/// </summary>
internal sealed class FrameScene
{
    public bool HasCamera;
    public Vector3 CameraPosition;
    public Vector3 CameraForward = Vector3.UnitZ;
    public Vector3 CameraUp = Vector3.UnitY;
    public float FieldOfView = 60f;
    public bool Orthographic;
    public float OrthographicSize = 5f;
    public float NearClip = 0.1f;
    public float FarClip = 500f;

    /// <summary>The direction the light travels (from the light into the scene).</summary>
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    public Vector3 LightColor = new(1f, 0.96f, 0.9f);
    public bool LightCastsShadows = true;

    /// <summary>Soft shadows get a lighter edge; hard ones end sharply.</summary>
    public bool SoftShadows = true;
    public Color ShadowColor = new(0.42f, 0.478f, 0.627f, 1f);
    public float ShadowStrength = 1f;
    public Vector3 AmbientTop = new(0.45f, 0.5f, 0.6f);
    public Vector3 AmbientBottom = new(0.25f, 0.24f, 0.25f);

    public Color SkyTop = new(0.36f, 0.6f, 0.92f, 1f);
    public Color SkyHorizon = new(0.78f, 0.88f, 0.98f, 1f);
    public Color SkyBottom = new(0.62f, 0.7f, 0.78f, 1f);
    public float SkyExponent = 1f;

    /// <summary>0 none, 1 linear, 2 exponential, 3 exponential squared.</summary>
    public int FogMode;
    public Vector3 FogColor = new(0.8f, 0.86f, 0.95f);
    public float FogStart = 10f;
    public float FogEnd = 60f;
    public float FogDensity = 0.02f;

    /// <summary>Renderer features: inverted-hull outlines, and the planar shadow pass.</summary>
    public bool OutlinesFeature;
    public bool ShadowsFeature = true;

    public readonly List<MeshItem> Meshes = new(512);
    public readonly List<ParticleItem> Particles = new(512);
    public readonly List<TextItem> Texts = new(64);

    /// <summary>Editing outlines, only while the world asks for them to be seen.</summary>
    public readonly List<GizmoBox> Gizmos = new();

    public void Clear()
    {
        Meshes.Clear();
        Particles.Clear();
        Texts.Clear();
        Gizmos.Clear();
        HasCamera = false;
    }
}
