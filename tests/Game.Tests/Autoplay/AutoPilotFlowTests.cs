using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Autoplay;

/// <summary>The pilot around the levels: its report lines, and going on through the end screens as a player does.</summary>
public class AutoPilotFlowTests
{
    [Fact]
    public void AWinGoesOnToTheNextLevelAndALossPlaysItAgainThroughTheEndScreensButtons()
    {
        using var game = new GameHost(levels: 3);
        var output = new StringWriter();
        var pilot = AutoPilot.Install(game.World, output);
        var loaded = new List<int>();
        game.Game.OnLevelLoaded += loaded.Add;
        Assert.True(game.StepUntil(() => loaded.Count == 1));

        game.Step(30);
        game.Game.LevelEnd(true);
        Assert.True(game.StepUntil(() => loaded.Count == 2, 1200), "the pilot never went on after the win");
        game.Step(60);
        game.Game.LevelEnd(false);
        Assert.True(game.StepUntil(() => loaded.Count == 3, 1200), "the pilot never played the level again after the loss");

        Assert.Equal(new[] { 1, 2, 2 }, loaded);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^level=1 scene=1 winner=player seconds=0\.\d\d cause=[a-z_]+$", lines[0]);
        Assert.Matches(@"^level=2 scene=2 winner=bot seconds=1\.\d\d cause=[a-z_]+$", lines[1]);
        Assert.Equal("summary levels=2 wins=1 losses=1", pilot.Summary);

        // Each way on was a press on the screen's button, which ticks as it is pressed.
        Assert.Equal(2, game.CountLog(LogLevel.Debug, "Selection"));
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
