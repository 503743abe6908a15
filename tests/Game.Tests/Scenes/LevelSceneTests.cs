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

            var p = camera.WorldToScreenPoint(child.Node.Position);
            Assert.True(p.Z > 0f && p.X >= 0f && p.X <= screen.Width && p.Y >= 0f && p.Y <= screen.Height, $"{child.Name} at {child.Node.Position} is off screen: {p}");
        }
    }
}
