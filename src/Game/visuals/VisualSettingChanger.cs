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

    // Every wall, box and floor tile of a level listens, and each box that breaks leaves: a plain event would copy
    // its whole list of a few hundred at every leave, so the list is kept here and left in place.
    private readonly List<Action<Material>> _receivers = new();
    private Action<Material>[] _raising = Array.Empty<Action<Material>>();
    private bool _isRaising;
    private GameC? _game;

    /// <summary>
    /// Raised with the chosen look's objects material, in the order the handlers came, over the list as it stood
    /// when the raise began; taking a handler out takes out its last entry.
    /// </summary>
    public event Action<Material>? OnSettingsApply
    {
        add
        {
            if (value != null)
            {
                _receivers.Add(value);
            }
        }

        remove
        {
            var i = value == null ? -1 : _receivers.LastIndexOf(value);
            if (i >= 0)
            {
                _receivers.RemoveAt(i);
            }
        }
    }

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
            RaiseSettingsApply(settings.objectsMaterial);
        }
    }

    private void RaiseSettingsApply(Material material)
    {
        var count = _receivers.Count;
        if (count == 0)
        {
            return;
        }

        // A handler may leave or join during the raise; a raise from inside a handler gets its own snapshot.
        var snapshot = _isRaising ? new Action<Material>[count] : _raising;
        if (snapshot.Length < count)
        {
            snapshot = _raising = new Action<Material>[count];
        }

        _receivers.CopyTo(snapshot);
        var outer = !_isRaising;
        _isRaising = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i](material);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            _isRaising = !outer;
        }
    }
}
