using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// Composes a level scene from its file: for now the arena's stand-ins (an island floor in water, walls, boxes,
/// the champions' places and a camera), drawn in the level's look; the arena's own components replace the
/// stand-ins as they come.
/// </summary>
public static class LevelSceneBuilder
{
    public const string RootName = "Arena";

    public const float WallSize = 1f;
    public const float BoxSize = 0.9f;
    public const float ChampionSize = 0.8f;
    public const float FloorThickness = 0.2f;

    /// <summary>The island's rim beyond the walls, in cells.</summary>
    public const float IslandMargin = 1.5f;

    public const float WaterSize = 400f;
    public const float WaterDepth = 0.35f;

    /// <summary>Seen from above and behind: degrees below the horizon.</summary>
    public const float CameraPitch = 58f;

    public const float CameraFieldOfView = 50f;

    /// <summary>Linear fog from beyond the arena, so only the far water fades into the sky.</summary>
    public const float FogStart = 35f;

    public const float FogEnd = 140f;

    /// <summary>Cells of room left and right of the arena on screen.</summary>
    public const float CameraSideRoom = 1.2f;

    public static void Compose(SceneComposer composer, LevelData level)
    {
        var palette = LevelLookPalette.For(level.Look);
        var root = composer.CreateObject(RootName);
        root.AddComponent<LevelInfo>().Level = level;
        var centre = new Vector3((level.Width - 1) / 2f, 0f, (level.Height - 1) / 2f);

        var water = Shape(composer, root, "Water", PrimitiveMesh.Plane, new Material("Water", palette.Water) { Pattern = MaterialPattern.Stripes, SecondaryColor = Color.Lerp(palette.Water, palette.SkyBottom, 0.3f), Glossiness = 0.8f });
        water.Node.LocalPosition = new Vector3(centre.X, -WaterDepth, centre.Z);
        water.Node.LocalScale = new Vector3(WaterSize, 1f, WaterSize);

        var floor = Shape(composer, root, "Floor", PrimitiveMesh.Cube, new Material("Floor", palette.Floor) { Pattern = MaterialPattern.Cells, SecondaryColor = palette.FloorLines });
        floor.Node.LocalPosition = new Vector3(centre.X, -FloorThickness / 2f, centre.Z);
        floor.Node.LocalScale = new Vector3(level.Width + IslandMargin * 2f, FloorThickness, level.Height + IslandMargin * 2f);

        var wall = new Material("Wall", palette.Wall);
        var wood = new Material("WoodenBox", palette.Wood) { Pattern = MaterialPattern.Planks, SecondaryColor = palette.WoodSeams };
        var metal = new Material("MetalBox", palette.Metal) { Pattern = MaterialPattern.Rivets, SecondaryColor = palette.Rivets, Glossiness = 0.6f };
        var player = new Material("Player", LevelLookPalette.Player) { Glossiness = 0.5f };

        var bots = 0;
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                var at = level.CellCentre(row, col);
                switch (level[row, col])
                {
                    case LevelCell.Wall:
                        Block(composer, root, "Wall", wall, at, WallSize);
                        break;
                    case LevelCell.WoodenBox:
                        Block(composer, root, "WoodenBox", wood, at, BoxSize);
                        break;
                    case LevelCell.MetalBox:
                        Block(composer, root, "MetalBox", metal, at, BoxSize);
                        break;
                    case LevelCell.Player:
                        Champion(composer, root, "Player", player, at);
                        break;
                    case LevelCell.Bot:
                        var colour = LevelLookPalette.Bots[bots % LevelLookPalette.Bots.Length];
                        bots++;
                        Champion(composer, root, "Bot " + bots, new Material("Bot " + bots, colour) { Glossiness = 0.5f }, at);
                        break;
                }
            }
        }

        ComposeCamera(composer, root, level, centre, palette);
        ApplyLook(composer.World, palette);
    }

    /// <summary>Frames the whole arena, its width fitted to the screen's.</summary>
    private static void ComposeCamera(SceneComposer composer, SceneObject root, LevelData level, Vector3 centre, LevelLookPalette palette)
    {
        var obj = composer.CreateObject("Main Camera", root.Node);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = CameraFieldOfView;
        camera.BackgroundColor = palette.SkyHorizon;

        var screen = composer.World.Screen;
        var aspect = screen.Height > 0 ? (float)screen.Width / screen.Height : 9f / 16f;
        var halfVertical = CameraFieldOfView * MathF.PI / 360f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * aspect);
        var halfWidth = level.Width / 2f + CameraSideRoom;
        var halfDepth = level.Height / 2f + CameraSideRoom;
        var distance = MathF.Max(halfWidth / MathF.Tan(halfHorizontal), halfDepth / MathF.Tan(halfVertical) * 0.9f);

        var pitch = CameraPitch * MathF.PI / 180f;
        obj.Node.LocalPosition = centre + new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * distance;
        obj.Node.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
    }

    private static void ApplyLook(World world, LevelLookPalette palette)
    {
        var render = world.RenderSettings;
        render.Skybox = new SkyboxMaterial { TopColor = palette.SkyTop, HorizonColor = palette.SkyHorizon, BottomColor = palette.SkyBottom };
        render.Fog = true;
        render.FogMode = FogMode.Linear;
        render.FogStart = FogStart;
        render.FogEnd = FogEnd;
        render.FogColor = palette.Fog;

        // The main scene's directional light takes the look's colour.
        var light = world.FindFirstOfType<Light>();
        if (light != null)
        {
            light.Color = palette.Light;
            light.Intensity = palette.LightIntensity;
        }
    }

    private static SceneObject Shape(SceneComposer composer, SceneObject root, string name, PrimitiveMesh mesh, Material material)
    {
        var obj = composer.CreateObject(name, root.Node);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }

    private static void Block(SceneComposer composer, SceneObject root, string name, Material material, Vector3 cell, float size)
    {
        var obj = Shape(composer, root, name, PrimitiveMesh.Cube, material);
        obj.Node.LocalPosition = cell + new Vector3(0f, size / 2f, 0f);
        obj.Node.LocalScale = new Vector3(size, size, size);
    }

    /// <summary>A round body with a small nose that shows which way it faces (forward, away from the camera).</summary>
    private static void Champion(SceneComposer composer, SceneObject root, string name, Material material, Vector3 cell)
    {
        var obj = Shape(composer, root, name, PrimitiveMesh.Sphere, material);
        obj.Tag = ObjectTags.Player;
        obj.Node.LocalPosition = cell + new Vector3(0f, ChampionSize / 2f, 0f);
        obj.Node.LocalScale = new Vector3(ChampionSize, ChampionSize, ChampionSize);

        var nose = composer.CreateObject("Facing", obj.Node);
        var renderer = nose.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Sphere;
        renderer.SharedMaterial = new Material("Facing", Color.White);
        nose.Node.LocalPosition = new Vector3(0f, 0.1f, 0.45f);
        nose.Node.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
    }
}
