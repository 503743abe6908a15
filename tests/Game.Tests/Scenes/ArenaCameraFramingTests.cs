using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Scenes;

public class ArenaCameraFramingTests
{
    /// <summary>The window opens at one size and is then resized; the camera must frame the arena again.</summary>
    [Theory]
    [InlineData(960, 540, 540, 960)]
    [InlineData(540, 960, 1920, 1080)]
    [InlineData(540, 960, 400, 1000)]
    [InlineData(1920, 1080, 432, 768)]
    public void AfterAResizeTheWholeArenaIsInViewAndFillsTheScreen(int openWidth, int openHeight, int width, int height)
    {
        using var game = new GameHost(levels: 0, options: new WorldOptions { Seed = 1, ScreenWidth = openWidth, ScreenHeight = openHeight });
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName), "*" + LevelFolder.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        var level = LevelFileParser.Parse(Path.GetFileName(files[0]), File.ReadAllText(files[0])).Level!;
        game.World.Scenes.SetBuildList(BuildList.Create(new[] { level }));
        var scene = game.World.Scenes.LoadScene(1)!;
        game.Step();

        game.World.Screen.SetSize(width, height);
        game.Step();

        var camera = Camera.Main(game.World)!;
        var root = scene.GetRoot(0);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < root.Node.ChildCount; i++)
        {
            var wall = root.Node.GetChild(i).Owner;
            if (!wall.Name.StartsWith("Wall", StringComparison.Ordinal))
            {
                continue;
            }

            // The floor corners of each wall block: the outermost points of the arena.
            for (var corner = 0; corner < 4; corner++)
            {
                var offset = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, 0f, (corner & 2) == 0 ? -0.5f : 0.5f);
                var p = camera.WorldToScreenPoint(wall.Node.Position with { Y = 0f } + offset);
                Assert.True(p.Z > 0f && p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height, $"{wall.Name} at {wall.Node.Position} is off a {width} x {height} screen: {p}");
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        // Framed for this screen, not for the one it opened on: the arena spans most of one side of it.
        var fill = MathF.Max((max.X - min.X) / width, (max.Y - min.Y) / height);
        Assert.True(fill > 0.6f, $"the arena fills only {fill:P0} of a {width} x {height} screen");
    }
}
