using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// Puts a look on every level as it loads: one of <see cref="levelsVisualSettings"/>, the level's own in list
/// order (or one at random), applied to the render settings, the sun, the water and, through
/// <see cref="OnSettingsApply"/>, to every object that receives the look's material.
/// </summary>
public sealed class VisualSettingChanger : MonoSingleton<VisualSettingChanger>
{
    /// <summary>The scene's sun; may be unset.</summary>
    public Light? directionalLight;

    /// <summary>The water surface; may be unset.</summary>
    public MeshRenderer? waterMeshRenderer;

    /// <summary>Each level load picks a look at random (the same may come twice in a row).</summary>
    public bool randomSettings;

    public List<LevelVisualSettings> levelsVisualSettings = new();

    private GameC? _game;

    /// <summary>Raised with the chosen look's objects material.</summary>
    public event Action<Material>? OnSettingsApply;

    protected override void OnFirstFrame()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelLoaded += SetVisualSettings;
        }
    }

    protected override void OnDestroyed()
    {
        if (_game != null)
        {
            _game.OnLevelLoaded -= SetVisualSettings;
            _game = null;
        }
    }

    /// <summary>The look for a level counted from 1: the list's entries in turn, or one at random; none for an empty list.</summary>
    public LevelVisualSettings? GetSettings(int sceneId)
    {
        var n = levelsVisualSettings.Count;
        if (n == 0)
        {
            return null;
        }

        if (randomSettings)
        {
            return levelsVisualSettings[World.Random.Range(0, n)];
        }

        // A remainder that keeps its sign would index below zero for a level number of 0 or less.
        var index = ((sceneId - 1) % n + n) % n;
        return levelsVisualSettings[index];
    }

    public void SetVisualSettings(int sceneId)
    {
        var settings = GetSettings(sceneId);
        if (settings == null)
        {
            return;
        }

        var render = World.RenderSettings;
        if (settings.skyboxMaterial != null)
        {
            render.Skybox = settings.skyboxMaterial;
        }

        render.SubtractiveShadowColor = settings.shadowColor;
        render.Fog = settings.enableFog;
        if (settings.enableFog)
        {
            render.FogColor = settings.fogColor;
            render.FogDensity = settings.fogDensity;
            render.FogStart = settings.fogStartDistance;
            render.FogEnd = settings.fogEndDistance;
        }

        if (directionalLight.Exists())
        {
            directionalLight!.Color = settings.lightColor;
            directionalLight.Intensity = settings.lightIntensity;
        }

        if (settings.waterMaterial != null && waterMeshRenderer.Exists())
        {
            waterMeshRenderer!.SharedMaterial = settings.waterMaterial;
        }

        if (settings.objectsMaterial != null)
        {
            OnSettingsApply?.Invoke(settings.objectsMaterial);
        }
    }
}
