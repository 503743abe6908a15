/*
 * Checks that the parts named in Ours stay inside the window and clear of those named in Hud, in
 * several window shapes and after a resize. Objects are found by name, so renaming one in the
 * scene means changing it here. The settings card is opened last, after the overlap checks, and is
 * only tested against the window.
 */
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Scenes;

/// <summary>The gear, the row of level markers, the hints and the settings card among the rest of the HUD.</summary>
public class MenusLayoutTests
{
    private static readonly string[] Hud = { "LevelPill", "CoinsPill", "BombsPill", "FiresPill", "RestartButton", "BombButton" };
    private static readonly string[] Ours = { "SettingsButton", "LevelsProgressPill", "SwipeHintLine", "TwoBotsHintLine" };

    private static Rect ScreenRect(GameHost game, string name) => ((RectNode)SceneLookup.Named(game.World, name).Node).GetScreenRect();

    private static void AssertInside(Rect rect, int width, int height, string what) =>
        Assert.True(
            rect.XMin >= -0.01f && rect.YMin >= -0.01f && rect.XMax <= width + 0.01f && rect.YMax <= height + 0.01f,
            $"{what} at {rect} leaves the {width} × {height} window");

    /// <summary>
    /// Edges that touch, or cross by no more than 0.01, do not count: spans 0 to 100 and 100 to 200
    /// are apart because 100 is not below 99.99.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.01f && b.XMin < a.XMax - 0.01f && a.YMin < b.YMax - 0.01f && b.YMin < a.YMax - 0.01f;

    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(960, 540, 0, 0)]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(1280, 720, 540, 960)]
    public void OurPartsStayInTheWindowAndClearOfTheHudInEveryShapeAndAfterAResize(int width, int height, int resizedWidth, int resizedHeight)
    {
        using var game = new GameHost(beforeInstall: w => w.Screen.SetSize(width, height));
        PlayReady.WaitForLevel(game);
        // A resized width of 0 means no resize. Otherwise a frame is run at the new size before
        // measuring, and width and height are replaced so that the checks below use the new
        // window.
        if (resizedWidth > 0)
        {
            game.World.Screen.SetSize(resizedWidth, resizedHeight);
            game.Step();
            (width, height) = (resizedWidth, resizedHeight);
        }

        foreach (var ours in Ours)
        {
            var rect = ScreenRect(game, ours);
            AssertInside(rect, width, height, ours);
            foreach (var hud in Hud)
            {
                Assert.False(Overlap(rect, ScreenRect(game, hud)), $"{ours} at {rect} runs into {hud} at {ScreenRect(game, hud)}");
            }
        }

        var progress = SceneLookup.Named<LevelsProgressUI>(game.World, "LevelsProgress");
        foreach (var marker in progress.levels)
        {
            AssertInside(((RectNode)marker.icon.Node).GetScreenRect(), width, height, marker.Name);
        }

        SceneLookup.Named<SettingsPanelUI>(game.World, "SettingsCanvas").TogglePanel();
        game.Host.StepSeconds(1f);
        AssertInside(ScreenRect(game, "SettingsCard"), width, height, "the settings card");
        var close = ScreenRect(game, "CloseSettingsButtonFace");
        // The least width grows with the window's height, a sixteenth of it: 60 px at 960 high, 45
        // px at 720.
        Assert.True(close.Width >= 120f * game.World.Screen.Height / 1920f - 0.01f, $"the close button is only {close.Width} px wide");
    }
}
