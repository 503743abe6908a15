/*
 * Checks that the main scene's UI fits windows of different shapes. The size is set before the
 * game is installed, a level is loaded, and then the screen rectangle of each graphic found is
 * held against the window, with a hundredth of a pixel allowed for rounding.
 */
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Scenes;

public class MainSceneLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void TheMainScenesUiStaysWholeAndApartInPortraitAndLandscapeWindows(int width, int height)
    {
        using var game = new GameHost(beforeInstall: w => w.Screen.SetSize(width, height));
        var loaded = 0;
        game.Step();
        game.Game.OnLevelLoaded += _ => loaded++;
        Assert.True(game.StepUntil(() => loaded == 1));

        var graphics = new List<Graphic>();
        game.World.FindAllOfType(graphics);
        Assert.NotEmpty(graphics);
        foreach (var g in graphics)
        {
            var rect = ((RectNode)g.Node).GetScreenRect();
            Assert.True(
                rect.XMin >= -0.01f && rect.YMin >= -0.01f && rect.XMax <= width + 0.01f && rect.YMax <= height + 0.01f,
                $"{g.Owner.Name} at {rect} leaves the {width} × {height} window");
        }

        // The counters' row stays below the level label.
        var level = ScreenRect(game, "LevelPillText");
        var bombs = ScreenRect(game, "BombsPillText");
        // Screen y grows upwards, so 'below' means that the counters' top edge is no higher than
        // the label's bottom edge.
        Assert.True(bombs.YMax <= level.YMin + 0.01f, $"the counters {bombs} run into the level label {level}");
    }

    private static Rect ScreenRect(GameHost game, string name)
    {
        var graphics = new List<Graphic>();
        game.World.FindAllOfType(graphics);
        foreach (var g in graphics)
        {
            if (g.Owner.Name == name)
            {
                return ((RectNode)g.Node).GetScreenRect();
            }
        }

        // Throws instead of returning an empty rectangle, which could satisfy the comparison and
        // hide a renamed label.
        throw new InvalidOperationException($"No graphic called {name}.");
    }
}
