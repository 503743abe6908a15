using Bombslide.Engine;
using Bombslide.Engine.Hosting;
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
        Assert.Matches(@"^level=1 scene=1 winner=player seconds=0\.\d\d cause=none$", lines[0]);
        Assert.Matches(@"^level=2 scene=2 winner=bot seconds=1\.\d\d cause=none$", lines[1]);
        Assert.Equal("summary levels=2 wins=1 losses=1", pilot.Summary);

        // Each way on was a press on the screen's button, which ticks as it is pressed.
        Assert.Equal(2, game.CountLog(LogLevel.Debug, "Selection"));
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    // The bot is walled in and the player has nothing to bomb: nobody can ever die here.
    private const string Stalemate = """
        name: Stalemate
        grid:
        #####
        #B###
        #####
        #P..#
        #####
        """;

    [Fact]
    public void ALevelNobodyDiesInIsGivenUpOnceAfterTenMinutesAndRestartedThroughTheHudsButton()
    {
        var world = new World(new WorldOptions { Seed = 1, LogToConsole = false });
        new GameContent(new[] { LevelFileParser.Parse("01_stalemate.level", Stalemate).Level! }).Install(world);
        AutoPilot.Install(world, null, PilotKind.Idle);
        var loads = new List<double>();
        GameC.Instance.OnLevelLoaded += _ => loads.Add(world.Clock.Time);
        var frames = (int)((AutoPilot.UndecidedSeconds + 60) / HeadlessHost.DefaultStep);
        for (var i = 0; i < frames && loads.Count < 2; i++)
        {
            world.Frame(HeadlessHost.DefaultStep);
        }

        Assert.Equal(2, loads.Count);
        Assert.InRange(loads[1] - loads[0], AutoPilot.UndecidedSeconds, AutoPilot.UndecidedSeconds + 5);
        var warnings = world.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(new[] { "autopilot: level 1 undecided after 600 s" }, warnings);
        Assert.Equal(1, world.Log.Entries.Count(e => e.Level == LogLevel.Debug && e.Message.Contains("Selection", StringComparison.Ordinal)));
    }
}
