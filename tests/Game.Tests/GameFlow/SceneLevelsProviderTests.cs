/*
 * Drives the level scene provider inside a headless host and checks which scenes exist after each
 * load, when a load is reported and how a bad number is refused. Setup builds a world with a main
 * scene at build index 0 and four level scenes after it, and notes each OnLevelLoaded call with
 * its frame. Every level scene creates a Birth, which writes to one static log, so Setup clears
 * that log before anything loads. The tests then call LoadLevel and step the host until the list
 * of reports has grown.
 */
using Bombslide.Engine.Scenes;

namespace Bombslide.Game.Tests.GameFlow;

public class SceneLevelsProviderTests
{
    /// <summary>Records the frame in which a level scene's objects were created.</summary>
    private sealed class Birth : Component
    {
        /// <summary>
        /// Static because the scene builders create the components, out of the tests' reach. It
        /// outlives each test, so entries pile up unless Setup clears it.
        /// </summary>
        public static readonly List<(int Scene, int Frame)> Log = new();

        public int SceneIndex;

        /// <summary>
        /// The builder assigns SceneIndex only after AddComponent has returned, so the logged index
        /// relies on OnCreated running later than that.
        /// </summary>
        protected override void OnCreated() => Log.Add((SceneIndex, World.Clock.FrameCount));
    }

    private static List<SceneDefinition> Scenes(int levels)
    {
        var list = new List<SceneDefinition> { new("Main", "main", _ => { }) };
        for (var i = 1; i <= levels; i++)
        {
            // The builder runs when its scene is loaded, long after the loop. Capturing i itself
            // would give every level the loop's final value, 5 for four levels.
            var index = i;
            list.Add(new SceneDefinition("L" + index, "l" + index, c => c.CreateObject("Root").AddComponent<Birth>().SceneIndex = index));
        }

        return list;
    }

    private static (Bombslide.Engine.Hosting.HeadlessHost Host, SceneLevelsProvider Provider, List<(int Scene, int Frame)> Loaded) Setup(bool activate = false)
    {
        Birth.Log.Clear();
        var host = new Bombslide.Engine.Hosting.HeadlessHost();
        host.World.Scenes.SetBuildList(Scenes(4));
        host.World.Scenes.LoadScene(0);
        var provider = host.World.CreateObject("Levels").AddComponent<SceneLevelsProvider>();
        provider.activateNewScene = activate;
        var loaded = new List<(int, int)>();
        provider.OnLevelLoaded += id => loaded.Add((id, host.World.Clock.FrameCount));
        return (host, provider, loaded);
    }

    [Fact]
    public void ReportsTheLevelOneFrameAfterItsLoadFinished()
    {
        var (host, provider, loaded) = Setup();
        using var _ = host;
        host.Step();
        provider.LoadLevel(2);
        host.StepUntil(() => loaded.Count > 0, 20);

        var (scene, createdIn) = Assert.Single(Birth.Log);
        Assert.Equal(2, scene);
        Assert.Equal(new[] { (2, createdIn + 1) }, loaded);
    }

    [Fact]
    public void EachLoadUnloadsExactlyThePreviousLevelSceneAndNeverTheMainOne()
    {
        var (host, provider, loaded) = Setup();
        using var _ = host;
        var scenes = host.World.Scenes;
        var main = scenes.GetSceneAt(0);

        provider.LoadLevel(1);
        host.StepUntil(() => loaded.Count == 1, 20);
        Assert.Equal(2, scenes.SceneCount);
        var first = scenes.GetSceneAt(1);
        Assert.Equal(1, first.BuildIndex);

        provider.LoadLevel(3);
        host.StepUntil(() => loaded.Count == 2, 20);
        // The main scene and one level: a count of 3 would mean the previous level had stayed
        // loaded.
        Assert.Equal(2, scenes.SceneCount);
        Assert.Same(main, scenes.GetSceneAt(0));
        Assert.False(first.IsLoaded);
        Assert.Equal(3, scenes.GetSceneAt(1).BuildIndex);
        Assert.Equal(3, provider.CurrentScene);
    }

    [Fact]
    public void RestartingLoadsTheSameSceneAgainFromScratch()
    {
        var (host, provider, loaded) = Setup();
        using var _ = host;
        provider.LoadLevel(2);
        host.StepUntil(() => loaded.Count == 1, 20);
        var before = host.World.Scenes.GetSceneAt(1);
        provider.LoadLevel(2);
        host.StepUntil(() => loaded.Count == 2, 20);

        Assert.False(before.IsLoaded);
        Assert.NotSame(before, host.World.Scenes.GetSceneAt(1));
        Assert.Equal(new[] { 2, 2 }, Birth.Log.Select(b => b.Scene));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNewLevelBecomesTheActiveSceneOnlyWhenAskedTo(bool activate)
    {
        var (host, provider, loaded) = Setup(activate);
        using var _ = host;
        provider.LoadLevel(1);
        host.StepUntil(() => loaded.Count == 1, 20);
        Assert.Equal(activate ? 1 : 0, host.World.Scenes.ActiveScene!.BuildIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(5)]
    public void ANumberOutsideTheLevelsLoadsNothingAndSaysSo(int number)
    {
        // Four levels make 1 to 4 the valid numbers. 0 would be the main scene's own build index,
        // and 5 is the first past the end.
        var (host, provider, loaded) = Setup();
        using var _ = host;
        provider.LoadLevel(number);
        host.Step(10);
        Assert.Empty(loaded);
        Assert.Equal(1, host.World.Scenes.SceneCount);
        Assert.Contains(host.World.Log.Entries, e => e.Message.Contains("no level scene", StringComparison.Ordinal));
    }
}
