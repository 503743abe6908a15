/*
 * Installs the real game content in a headless host and wins level after level through the game
 * controller, until the sequence has wrapped round to its start. Every win must bring exactly one
 * further load, keep the scene count at two and leave no warning in the log.
 */
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;

namespace Bombslide.Game.Tests.GameFlow;

/// <summary>The game as shipped, with its own level files, played through the level loop.</summary>
public class ShippedGameTests
{
    [Fact]
    public void WinningOnAndOnWalksThroughEveryLevelThenLoopsWithoutAnError()
    {
        using var host = new HeadlessHost();
        new GameContent().Install(host.World);
        var levels = host.World.Scenes.BuildSceneCount - 1;
        Assert.True(levels >= 3);

        var loaded = new List<int>();
        GameC.Instance.OnLevelLoaded += loaded.Add;
        Assert.True(host.StepUntil(() => loaded.Count == 1, 300));
        // The first load was level 1, so with 20 levels the 21 wins load 2 to 20, then 1 and 2.
        // The saved number does not wrap: it ends at 22.
        for (var i = 1; i <= levels + 1; i++)
        {
            GameC.Instance.LevelEnd(true);
            GameC.Instance.NextLevel();
            Assert.True(host.StepUntil(() => loaded.Count == i + 1, 300));
            Assert.Equal(2, host.World.Scenes.SceneCount);
        }

        var expected = Enumerable.Range(1, levels).Append(1).Append(2).ToArray();
        Assert.Equal(expected, loaded);
        Assert.Equal(levels + 2, SLS.Data.Game.Level.Value);
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
