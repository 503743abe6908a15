using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// The main scene's share of the looks: the water all around every level's island, the render settings' fog
/// mode, and the changer that puts each level's look on as it loads.
/// </summary>
public static class MainSceneVisuals
{
    /// <summary>Each level takes the look its file names: the list holds them in build order, none drawn at random.</summary>
    public const bool RandomSettings = false;

    /// <summary>Every look's fog is linear; a look only carries its own mode.</summary>
    public const FogMode SceneFogMode = FogMode.Linear;

    public const string WaterName = "Water";

    public const float WaterSize = 400f;
    public const float WaterDepth = 0.35f;

    /// <summary>Under the middle of a middling arena; the water reaches 200 cells beyond it every way.</summary>
    public static readonly Vector3 WaterCentre = new(8f, -WaterDepth, 8f);

    /// <summary>The first level's look, until the first level is loaded.</summary>
    public const LevelLook OpeningLook = LevelLook.Meadow;

    public static LookParts Compose(SceneComposer c, Light sun, IReadOnlyList<LevelLook> looks)
    {
        c.World.RenderSettings.FogMode = SceneFogMode;

        var openingLook = looks.Count > 0 ? looks[0] : OpeningLook;
        var opening = LevelLooks.Create(openingLook);
        var water = c.CreateObject(WaterName);
        water.Node.LocalPosition = WaterCentre;
        water.Node.LocalScale = new Vector3(WaterSize, 1f, WaterSize);
        var surface = water.AddComponent<MeshRenderer>();
        surface.Mesh = PrimitiveMesh.Plane;
        surface.SharedMaterial = opening.waterMaterial;
        surface.CastShadows = false;

        var changer = c.CreateObject("VisualSettings").AddComponent<VisualSettingChanger>();
        changer.directionalLight = sun;
        changer.waterMeshRenderer = surface;
        changer.randomSettings = RandomSettings;

        // One asset per look, shared by every level that wears it.
        var made = new Dictionary<LevelLook, LevelVisualSettings> { [openingLook] = opening };
        foreach (var look in looks)
        {
            if (!made.TryGetValue(look, out var settings))
            {
                settings = LevelLooks.Create(look);
                made.Add(look, settings);
            }

            changer.levelsVisualSettings.Add(settings);
        }

        return new LookParts(sun, surface, changer);
    }
}
