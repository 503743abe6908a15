using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// Composes a level scene from its file: an island floor in water, the walls, the wooden and metal boxes, the
/// player and the bots on their cells, and a camera that frames the arena, drawn in the level's look. The
/// header's bot and bonus settings go to the bots and boxes that use them.
/// </summary>
public static class LevelSceneBuilder
{
    public const string RootName = "Arena";
    public const string WaterName = "Water";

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

        var water = Shape(composer, root, WaterName, PrimitiveMesh.Plane, new Material("Water", palette.Water) { Pattern = MaterialPattern.Stripes, SecondaryColor = Color.Lerp(palette.Water, palette.SkyBottom, 0.3f), Glossiness = 0.8f });
        water.Node.LocalPosition = new Vector3(centre.X, -WaterDepth, centre.Z);
        water.Node.LocalScale = new Vector3(WaterSize, 1f, WaterSize);

        var floor = Shape(composer, root, "Floor", PrimitiveMesh.Cube, new Material("Floor", palette.Floor) { Pattern = MaterialPattern.Cells, SecondaryColor = palette.FloorLines });
        floor.Node.LocalPosition = new Vector3(centre.X, -FloorThickness / 2f, centre.Z);
        floor.Node.LocalScale = new Vector3(level.Width + IslandMargin * 2f, FloorThickness, level.Height + IslandMargin * 2f);

        var templates = ArenaTemplates.Of(composer.World, root);
        var wall = new Material("Wall", palette.Wall);
        var wood = new Material("WoodenBox", palette.Wood) { Pattern = MaterialPattern.Planks, SecondaryColor = palette.WoodSeams };
        var metal = new Material("MetalBox", palette.Metal) { Pattern = MaterialPattern.Rivets, SecondaryColor = palette.Rivets, Glossiness = 0.6f };
        var bonuses = BonusesOf(level, templates);
        var dropChance = bonuses.Count > 0 ? level.BonusChance : ArenaTuning.NoBonusChance;

        var world = composer.World;
        var bots = 0;
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                var at = level.CellCentre(row, col);
                switch (level[row, col])
                {
                    case LevelCell.Wall:
                        BlockBuilder.Wall(world, root.Node, at, wall);
                        break;
                    case LevelCell.WoodenBox:
                        BlockBuilder.WoodenBox(world, root.Node, at, wood, templates, dropChance, bonuses);
                        break;
                    case LevelCell.MetalBox:
                        BlockBuilder.MetalBox(world, root.Node, at, metal, templates);
                        break;
                    case LevelCell.Player:
                        ChampionBuilder.Compose<Player>(world, root.Node, "Player", at, LevelLookPalette.Player, templates);
                        break;
                    case LevelCell.Bot:
                        var colour = LevelLookPalette.Bots[bots % LevelLookPalette.Bots.Length];
                        bots++;
                        var bot = ChampionBuilder.Compose<BotAI>(world, root.Node, "Bot " + bots, at, colour, templates);
                        bot._bombTottalCount = level.BotBombs;
                        bot._bangRange = level.BotRange;
                        bot._movingDelay = level.BotDelay;
                        break;
                }
            }
        }

        ComposeCamera(composer, root, level, centre, palette);
        ApplyLook(composer.World, palette);
    }

    /// <summary>Frames the whole arena, its width fitted to the screen's, and again whenever the screen changes shape.</summary>
    private static void ComposeCamera(SceneComposer composer, SceneObject root, LevelData level, Vector3 centre, LevelLookPalette palette)
    {
        var obj = composer.CreateObject("Main Camera", root.Node);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = CameraFieldOfView;
        camera.BackgroundColor = palette.SkyHorizon;

        var framing = obj.AddComponent<ArenaCameraFraming>();
        framing.centre = centre;
        framing.halfWidth = level.Width / 2f + CameraSideRoom;
        framing.halfDepth = level.Height / 2f + CameraSideRoom;
        framing.pitch = CameraPitch;
        framing.fieldOfView = CameraFieldOfView;
        framing.Frame();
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

    /// <summary>The bonuses the level's boxes may drop, in a fixed order: the extra bomb, then the longer blast.</summary>
    private static List<Template<Bonus>> BonusesOf(LevelData level, ArenaTemplates templates)
    {
        var list = new List<Template<Bonus>>(2);
        if (level.DropsBombBonus)
        {
            list.Add(templates.BombBonus);
        }

        if (level.DropsRangeBonus)
        {
            list.Add(templates.RangeBonus);
        }

        return list;
    }
}
