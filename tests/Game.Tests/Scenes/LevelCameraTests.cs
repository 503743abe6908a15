/*
 * Checks that the level camera keeps the whole arena on the screen, and large, for the level files
 * that ship with the game. Shipped parses those files from the output folder, Load puts one of
 * them into a running game, and AssertArenaInViewAndLarge projects the wall corners through the
 * main camera. The screen is either set from the start or changed after loading, and in both cases
 * a step must pass before the camera is judged.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Scenes;

public class LevelCameraTests
{
    private static List<LevelData> Shipped()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName);
        var files = Directory.GetFiles(folder, "*" + LevelFolder.Extension);
        // The file system promises no order, so the names are sorted to make the first level the
        // same on each machine.
        Array.Sort(files, StringComparer.Ordinal);
        return files.Select(f => LevelFileParser.Parse(Path.GetFileName(f), File.ReadAllText(f)).Level!).ToList();
    }

    public static TheoryData<string, int, int> ScreensForTheSmallestAndLargestLevels()
    {
        // Sorted by area in cells, so the first and last entries are the extremes. Two levels on
        // five screens make ten cases, each carrying the file name, by which the test finds its
        // level again.
        var levels = Shipped().OrderBy(l => l.Width * l.Height).ToList();
        var data = new TheoryData<string, int, int>();
        foreach (var level in new[] { levels[0], levels[^1] })
        {
            foreach (var (w, h) in new[] { (412, 961), (540, 960), (1080, 1920), (960, 540), (2100, 900) })
            {
                data.Add(level.FileName, w, h);
            }
        }

        return data;
    }

    /// <summary>A tall 9:21 phone to a 21:9 monitor.</summary>
    [Theory]
    [MemberData(nameof(ScreensForTheSmallestAndLargestLevels))]
    public void TheWholeArenaIsInViewAndLargeOnEveryScreenShape(string file, int width, int height)
    {
        using var game = new GameHost(levels: 0, options: new WorldOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        var scene = Load(game, Shipped().Single(l => l.FileName == file));

        AssertArenaInViewAndLarge(game.World, scene, width, height);
    }

    /// <summary>The window opens at one size and is then resized; the camera must fit the arena again.</summary>
    [Theory]
    [InlineData(960, 540, 540, 960)]
    [InlineData(540, 960, 1920, 1080)]
    [InlineData(540, 960, 400, 1000)]
    [InlineData(1920, 1080, 432, 768)]
    public void AfterAResizeTheWholeArenaIsInViewAndFillsTheScreen(int openWidth, int openHeight, int width, int height)
    {
        using var game = new GameHost(levels: 0, options: new WorldOptions { Seed = 1, ScreenWidth = openWidth, ScreenHeight = openHeight });
        var scene = Load(game, Shipped()[0]);

        game.World.Screen.SetSize(width, height);
        game.Step();

        AssertArenaInViewAndLarge(game.World, scene, width, height);
    }

    private static Scene Load(GameHost game, LevelData level)
    {
        // The list has a single level, which stands at build index 1.
        game.World.Scenes.SetBuildList(BuildList.Create(new[] { level }));
        var scene = game.World.Scenes.LoadScene(1)!;

        // Loaded at the end of the first frame; the camera takes its design and fits the screen in the second.
        game.Step(2);
        return scene;
    }

    /// <summary>Every wall's eight corners, top and bottom, are on the screen, and the arena spans most of one side of it.</summary>
    private static void AssertArenaInViewAndLarge(World world, Scene scene, int width, int height)
    {
        var camera = Camera.Main(world)!;
        var root = scene.GetRoot(0);
        // Starting from the opposite extremes makes the first projected corner replace both
        // values.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < root.Node.ChildCount; i++)
        {
            var wall = root.Node.GetChild(i).Owner;
            // The root has other children too; only walls mark the arena's edge.
            if (!wall.Name.StartsWith("Wall", StringComparison.Ordinal))
            {
                continue;
            }

            for (var corner = 0; corner < 8; corner++)
            {
                // Each bit of the number picks one side: bit 1 for x, bit 2 for z, bit 4 for the
                // height. Corner 5, for example, is x + 0.5, z - 0.5, at the top of the wall.
                var offset = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? 0f : BlockBuilder.WallSize, (corner & 2) == 0 ? -0.5f : 0.5f);
                var p = camera.WorldToScreenPoint(wall.Node.Position with { Y = 0f } + offset);
                // Z must be positive because a point behind the camera can still project to
                // coordinates within the screen.
                Assert.True(p.Z > 0f && p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height, $"{wall.Name} at {wall.Node.Position} is off a {width} x {height} screen: {p}");
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        // The larger share of the two sides counts, since an arena of another shape than the
        // screen can fill only one. An arena 400 wide and 400 high on a 540 by 960 screen gives
        // 0.74 and 0.42, and passes with 0.74.
        var fill = MathF.Max((max.X - min.X) / width, (max.Y - min.Y) / height);
        Assert.True(fill > 0.6f, $"the arena fills only {fill:P0} of a {width} x {height} screen");
    }
}
