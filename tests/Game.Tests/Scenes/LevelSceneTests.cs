/*
 * Checks that a loaded level scene matches the grid it was parsed from. The theory runs once per
 * level file in the output folder: it parses the file, loads the level as scene 1, compares the
 * objects under the scene's root with the grid's cells and projects the walls through the main
 * camera. The fact loads a small arena written in the test through ArenaHost and reads wall
 * heights from the scene. Both look only at direct children of the level's single root.
 */
using Bombslide.Engine.Rendering;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Scenes;

public class LevelSceneTests
{
    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName), "*" + LevelFolder.Extension))
        {
            // The case carries just the file name; the test joins it to the levels folder again.
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void ALevelSceneHoldsItsGridAndItsCameraSeesAllOfIt(string fileName)
    {
        using var game = new GameHost(levels: 0);
        var path = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName, fileName);
        var level = LevelFileParser.Parse(fileName, File.ReadAllText(path)).Level!;
        game.World.Scenes.SetBuildList(BuildList.Create(new[] { level }));
        var scene = game.World.Scenes.LoadScene(1)!;
        game.Step();

        var root = scene.GetRoot(0);
        Assert.Same(level, root.GetComponent<LevelInfo>()!.Level);
        int Count(string prefix)
        {
            var n = 0;
            for (var i = 0; i < root.Node.ChildCount; i++)
            {
                n += root.Node.GetChild(i).Owner.Name.StartsWith(prefix, StringComparison.Ordinal) ? 1 : 0;
            }

            return n;
        }

        int Cells(LevelCell kind)
        {
            var n = 0;
            foreach (var cell in level.Cells)
            {
                n += cell == kind ? 1 : 0;
            }

            return n;
        }

        Assert.Equal(Cells(LevelCell.Wall), Count("Wall"));
        Assert.Equal(Cells(LevelCell.WoodenBox), Count("WoodenBox"));
        Assert.Equal(Cells(LevelCell.MetalBox), Count("MetalBox"));
        Assert.Equal(1, Count("Player"));
        // The trailing space leaves out names that merely begin with the same three letters.
        Assert.Equal(Cells(LevelCell.Bot), Count("Bot "));

        var camera = Camera.Main(game.World)!;
        var screen = game.World.Screen;
        for (var i = 0; i < root.Node.ChildCount; i++)
        {
            var child = root.Node.GetChild(i).Owner;
            if (!child.Name.StartsWith("Wall", StringComparison.Ordinal))
            {
                continue;
            }

            // Z above 0 puts the point in front of the camera; a point behind it could otherwise
            // still project inside the screen's bounds. The wall's node position is tested, not
            // its corners.
            var p = camera.WorldToScreenPoint(child.Node.Position);
            Assert.True(p.Z > 0f && p.X >= 0f && p.X <= screen.Width && p.Y >= 0f && p.Y <= screen.Height, $"{child.Name} at {child.Node.Position} is off screen: {p}");
        }
    }

    // An arena whose near edge steps down a corridor: the walls with nothing but walls or blanks between them and
    // the camera and some of the arena behind them are a low kerb, the corridor's walls too; the side walls, whose
    // columns hold nothing but walls, and the far wall stay whole.
    [Fact]
    public void TheWallsAlongTheNearEdgeAreALowKerbAndEveryOtherWallIsWhole()
    {
        const string Grid = """
            #######
            #B....#
            #.....#
            #P...##
            ####.#
               #.#
               ###
            """;
        using var arena = new ArenaHost(Grid);
        var low = new List<(float X, float Z)>();
        var walls = 0;
        var scene = arena.World.Scenes.GetSceneAt(1);
        var root = scene.GetRoot(0).Node;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var wall = root.GetChild(i);
            if (wall.Owner.Name != "Wall")
            {
                continue;
            }

            walls++;
            var height = wall.GetChild(0).LocalScale.Y;
            Assert.Contains(height, new[] { BlockBuilder.FrontWallHeight, BlockBuilder.WallSize });
            Assert.Equal(1f, wall.Owner.GetComponent<Bombslide.Engine.Physics.BoxCollider>()!.Size.X);
            if (height == BlockBuilder.FrontWallHeight)
            {
                low.Add((wall.Position.X, wall.Position.Z));
            }
        }

        low.Sort();
        // Tuples sort by X, then Z, so the list reads column by column. In column 5, rows 0 to 3
        // are wall and row 4 is floor, so all four are low; columns 0 and 6 hold no floor and add
        // nothing.
        Assert.Equal(new[] { (1f, 2f), (2f, 2f), (3f, 0f), (3f, 1f), (3f, 2f), (4f, 0f), (5f, 0f), (5f, 1f), (5f, 2f), (5f, 3f) }, low);
        // The grid has 24 walls: the 10 low ones above and 14 whole ones.
        Assert.True(walls > 20);
    }
}
