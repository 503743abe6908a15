/*
 * Plays the game headless for 216,000 frames from a fixed seed and checks what must stay level
 * over a long run. Handlers gather evidence while the pilot plays: warnings from the log, and
 * object counts at each level load, taken by the two Count overloads. The assertions come after
 * the last frame, so a failure can list everything gathered.
 */
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;

namespace Bombslide.Game.Tests.Autoplay;

/// <summary>An hour of the shipped game played by the autopilot, headless: what must hold over a long session.</summary>
public class AutoPilotSoakTests
{
    /// <summary>An hour of frames at 60 a second.</summary>
    private const int HourOfFrames = 216_000;

    private const int Seed = 2024;

    [Fact]
    public void AnHourOfAutoplayPlaysTwentyLevelsWithNoWarningAndNothingPilingUp()
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = Seed });
        var problems = new List<string>();
        // Listening starts before the game is installed, so a warning raised during set-up fails
        // the run too.
        host.World.Log.Written += e =>
        {
            if (e.Level >= LogLevel.Warning)
            {
                problems.Add(e.Message);
            }
        };
        new GameContent().Install(host.World);
        var output = new StringWriter();
        var pilot = AutoPilot.Install(host.World, output);

        // Everything outside the level scene, and each level scene itself, must look the same at every load.
        var lasting = new List<int>();
        var levelObjects = new Dictionary<int, int>();
        var changed = new List<string>();
        host.Step();
        GameC.Instance.OnLevelLoaded += scene =>
        {
            lasting.Add(Count(host.World.Scenes.GetSceneAt(0)) + Count(host.World.Scenes.Persistent));
            var here = Count(host.World.Scenes.GetSceneAt(1));
            // The first load of a scene only records its count; a later one is compared with the
            // load before it, so 50 then 52 is reported as a change.
            if (levelObjects.TryGetValue(scene, out var before) && before != here)
            {
                changed.Add($"level scene {scene}: {before} objects, then {here}");
            }

            levelObjects[scene] = here;
        };

        host.Step(HourOfFrames);

        Assert.Empty(problems);
        Assert.True(pilot.Levels >= 20, $"only {pilot.Levels} levels in an hour");
        // With 20 levels the wins must lie between 10 and 19, so at least one loss is required.
        Assert.InRange(pilot.Wins, pilot.Levels / 2, pilot.Levels - 1);
        Assert.Empty(changed);
        Assert.Single(lasting.Distinct());

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(pilot.Levels, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^level=\d+ scene=\d+ winner=(player|bot) seconds=\d+\.\d\d cause=(player|bot)_by_((own|player|bot)_(ray|fire)|arena_fire)$", line));
    }

    /// <summary>Objects in a scene, active or not, pooled ones included.</summary>
    private static int Count(Scene scene)
    {
        var n = 0;
        for (var r = 0; r < scene.RootCount; r++)
        {
            n += Count(scene.GetRoot(r));
        }

        return n;
    }

    private static int Count(SceneObject obj)
    {
        // The object itself counts as one, then each child adds its whole subtree: a parent with
        // two childless children gives 3.
        var n = 1;
        for (var c = 0; c < obj.Node.ChildCount; c++)
        {
            n += Count(obj.Node.GetChild(c).Owner);
        }

        return n;
    }
}
