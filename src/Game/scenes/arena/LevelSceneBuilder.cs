using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// Composes a level scene from its file: an island floor in water, the walls, the wooden and metal boxes, the
/// player and the bots on their cells, and a camera that frames the arena, drawn in the level's look. The
/// header's bot and bonus settings go to the bots and boxes that use them. The water around the island is the
/// main scene's, and the look's sky, fog and light come from the visual settings as the level loads.
/// </summary>
public static class LevelSceneBuilder
{
    public const string RootName = "Arena";

    public const float FloorThickness = 0.2f;

    /// <summary>The island's rim beyond the walls, in cells.</summary>
    public const float IslandMargin = 1.5f;

    public static void Compose(SceneComposer composer, LevelData level)
    {
        // The look the level's file names, which the visual settings put on it again as it loads: the arena's
        // walls, boxes and floor share its atlas, each showing its own part.
        var objects = LevelLooks.Create(level.Look).objectsMaterial!;
        var root = composer.CreateObject(RootName);
        root.AddComponent<LevelInfo>().Level = level;
        LevelRecorder.LevelComposed(composer.World, level);
        var centre = new Vector3((level.Width - 1) / 2f, 0f, (level.Height - 1) / 2f);

        var floor = Shape(composer, root, "Floor", PrimitiveMesh.Cube, objects);
        LookReceiver.Wear(floor.GetComponent<MeshRenderer>()!, LevelLooks.FloorRegion);
        floor.Node.LocalPosition = new Vector3(centre.X, -FloorThickness / 2f, centre.Z);
        floor.Node.LocalScale = new Vector3(level.Width + IslandMargin * 2f, FloorThickness, level.Height + IslandMargin * 2f);

        var templates = ArenaTemplates.Of(composer.World, root);
        var bonuses = BonusesOf(level, templates);
        var dropChance = bonuses.Count > 0 ? level.BonusChance : ArenaTuning.NoBonusChance;

        var world = composer.World;
        var bots = 0;

        // The palette is read as the level is built: a change in the settings shows from the next level or restart.
        var palette = ArenaPalette.Current;

        // So is the difficulty: a change shows from the next level or restart, never mid-level.
        var difficulty = DifficultyKnobs.Current;
        var boxes = level.HasSuddenDeath ? new WoodenBox?[level.Height, level.Width] : null;
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                var at = level.CellCentre(row, col);
                switch (level[row, col])
                {
                    case LevelCell.Wall:
                        var height = IsFrontWall(level, row, col) ? BlockBuilder.FrontWallHeight : BlockBuilder.WallSize;
                        LookReceiver.Wear(BlockBuilder.Wall(world, root.Node, at, objects, height), LevelLooks.WallRegion);
                        break;
                    case LevelCell.WoodenBox:
                        var box = BlockBuilder.WoodenBox(world, root.Node, at, objects, templates, dropChance, bonuses);
                        LookReceiver.Wear(box.Owner, LevelLooks.WoodenBoxRegion);
                        if (boxes != null)
                        {
                            boxes[row, col] = box;
                        }

                        break;
                    case LevelCell.MetalBox:
                        LookReceiver.Wear(BlockBuilder.MetalBox(world, root.Node, at, objects, templates).Owner, LevelLooks.MetalBoxRegion);
                        break;
                    case LevelCell.Player:
                        ChampionBuilder.Compose<Player>(world, root.Node, "Player", at, PlayerColour(palette), templates, hat: PlayerHat());
                        break;
                    case LevelCell.Bot:
                        var colour = palette.Bot(bots);
                        var colourName = palette.BotName(bots);
                        var marking = palette.BotMarkingOf(bots);
                        bots++;
                        var bot = ChampionBuilder.Compose<BotAI>(world, root.Node, "Bot " + bots, at, colour, templates, marking);
                        bot.ColourName = colourName;
                        bot._bombTottalCount = level.BotBombs;
                        bot._bangRange = DifficultyKnobs.Range(difficulty, level.BotRange);
                        bot._movingDelay = DifficultyKnobs.Beat(difficulty, level.BotDelay);
                        bot._looksAhead = DifficultyKnobs.LooksAhead(difficulty);
                        bot._sparesThePlayer = DifficultyKnobs.SparesThePlayer(difficulty);
                        break;
                }
            }
        }

        if (boxes != null)
        {
            ComposeSuddenDeath(root, level, templates, boxes);
        }

        LevelCamera.Compose(world, root.Node, level, centre);
    }

    /// <summary>
    /// The colour the player wears from the wardrobe; the safe palette's own colour when it is on, since that one
    /// is chosen to stay apart from the bots' under colour-vision deficiencies.
    /// </summary>
    public static Bombslide.Engine.Color PlayerColour(ArenaPalette palette)
    {
        var wardrobe = SaveLoadSystem.InstanceOrNull?.Data?.Wardrobe;
        return palette == ArenaPalette.Safe || wardrobe == null ? palette.Player : Wardrobe.WornColour(wardrobe).Colour;
    }

    /// <summary>The worn hat, if any: a shape, so it is worn under either palette.</summary>
    public static WardrobeItem? PlayerHat()
    {
        var wardrobe = SaveLoadSystem.InstanceOrNull?.Data?.Wardrobe;
        return wardrobe == null ? null : Wardrobe.WornHatItem(wardrobe);
    }

    /// <summary>
    /// A wall with nothing but walls or blanks between it and the camera, in front of some of the arena: part of
    /// its near edge. A column of walls alone (a side wall) stays whole.
    /// </summary>
    public static bool IsFrontWall(LevelData level, int row, int col)
    {
        for (var nearer = row + 1; nearer < level.Height; nearer++)
        {
            if (!IsSolidOrBlank(level[nearer, col]))
            {
                return false;
            }
        }

        for (var farther = row - 1; farther >= 0; farther--)
        {
            if (!IsSolidOrBlank(level[farther, col]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSolidOrBlank(LevelCell cell) => cell is LevelCell.Wall or LevelCell.Outside;

    /// <summary>The fire closes in one ring a bot beat, so the level's pace sets its pace too.</summary>
    private static void ComposeSuddenDeath(SceneObject root, LevelData level, ArenaTemplates templates, WoodenBox?[,] boxes)
    {
        var sudden = root.AddComponent<SuddenDeath>();
        sudden.startSeconds = level.SuddenDeath;
        sudden.beat = level.BotDelay;
        sudden.closingFire = templates.ClosingFire;
        sudden.SetArena(level, boxes);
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
