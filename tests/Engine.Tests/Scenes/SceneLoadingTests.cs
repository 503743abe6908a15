/*
 * Checks how the world's scene manager loads, unloads, activates and keeps scenes, driving it one
 * frame at a time through a headless host. Build index 0 is the main scene that the host loads up
 * front, and index 1, where a test passes one, is the extra scene. Requests made between steps
 * mostly take effect during the next host.Step(), so results are read after stepping. Scenes built
 * by Level share a Recorder with their test, and the frame stamps in its lines prove the order of
 * events.
 */
using System.Collections;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// The behaviour gets its journal before AddComponent, because its created and enabled steps
    /// can run while the scene is composed and a null journal would drop those lines silently.
    /// </summary>
    private static SceneDefinition Level(string name, Recorder journal) =>
        new(name, "levels/" + name + ".txt", c =>
        {
            c.CreateObject(name + "-root").AddComponent(new RecordingBehaviour { Journal = journal, Label = name });
        });

    [Fact]
    public void AdditiveLoadCompletesInALaterFrameAndItsComponentsStartInTheFrameAfter()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene(null, Level("L1", journal));
        var scenes = host.World.Scenes;

        var op = scenes.LoadSceneAsync(1);
        Assert.False(op.IsDone);
        Assert.Equal(1, scenes.SceneCount);

        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(2, scenes.SceneCount);
        Assert.Equal("L1", scenes.GetSceneAt(1).Name);
        Assert.Equal(1, scenes.GetSceneAt(1).BuildIndex);
        Assert.Equal("levels/L1.txt", op.Scene!.Path);
        host.Step();

        // The scene is composed in frame 1, so its object is created and enabled there, but its
        // first-frame and update steps wait for frame 2.
        Assert.Equal(new[] { "L1:created@1", "L1:enabled@1", "L1:first@2", "L1:update@2" }, journal.Lines);
    }

    [Fact]
    public void ARoutineAwaitingALoadResumesTheFrameAfterItCompletes()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene(null, Level("L1", journal));
        var b = host.World.CreateObject("Loader").AddComponent<RoutineHost>();
        var resumedAt = -1;

        IEnumerator Load()
        {
            yield return host.World.Scenes.LoadSceneAsync(1);
            resumedAt = host.World.Clock.FrameCount;
        }

        // Set before the first step, because RoutineHost reads it once, in its first-frame step.
        // The load is therefore requested from inside frame 1 and not between frames.
        b.StartOnFirstFrame = Load;
        // One frame more than needed, so a resume that came a frame late would show as 4 rather
        // than as the untouched -1.
        host.Step(4);

        // Asked for in frame 1, finished at the end of frame 2, awaited in frame 3.
        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void UnloadDestroysEverythingInTheSceneAndLeavesTheMainSceneAlone()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene(null, Level("L1", journal));
        var scenes = host.World.Scenes;
        scenes.LoadSceneAsync(1);
        // The first step loads the scene and the second runs its first-frame and update steps, so
        // clearing the journal leaves just what the unload causes.
        host.Step(2);
        journal.Clear();

        var op = scenes.UnloadSceneAsync(scenes.GetSceneAt(1));
        host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1, scenes.SceneCount);
        Assert.Equal(0, scenes.GetSceneAt(0).BuildIndex);
        // The scene still gets its update in frame 3 and is torn down later in that same frame,
        // disabled before destroyed.
        Assert.Equal(new[] { "L1:update@3", "L1:disabled@3", "L1:destroyed@3" }, journal.Lines);
    }

    [Fact]
    public void TheLastLoadedSceneIsNotUnloaded()
    {
        using var host = TestScenes.HostWithMainScene(c => c.CreateObject("Keeper"));
        var scenes = host.World.Scenes;
        var main = scenes.GetSceneAt(0);

        var op = scenes.UnloadSceneAsync(main);
        host.Step(2);

        // A refused unload still finishes its operation, so a routine waiting on it would not
        // hang; the refusal shows in the log and in the scene staying loaded.
        Assert.True(op.IsDone);
        Assert.Same(main, scenes.ActiveScene);
        Assert.True(main.IsLoaded);
        Assert.True(main.GetRoot(0).ActiveInHierarchy);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("last loaded scene", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void LoadingABuildIndexOutsideTheListIsReportedAndFinishesEmpty(int index)
    {
        using var host = TestScenes.HostWithMainScene();

        var op = host.World.Scenes.LoadSceneAsync(index);

        // No step comes before this: a bad index finishes the operation at once. The build list
        // holds one scene here, so -1 and 5 lie on either side of the valid range.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void NewObjectsGoToTheActiveSceneAndPersistentOnesSurviveItsUnload()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene(null, Level("L1", journal));
        var scenes = host.World.Scenes;
        var op = scenes.LoadSceneAsync(1);
        host.Step();
        // Needs the step above, since the scene must have loaded before it can become the active
        // one.
        scenes.SetActiveScene(op.Scene!);

        var spawned = host.World.CreateObject("Spawned");
        var kept = host.World.CreateObject("Kept");
        // Both objects were created in L1, the active scene. Marking this one persistent before
        // the unload is what separates its fate from that of the other.
        scenes.MarkPersistent(kept);
        scenes.UnloadSceneAsync(op.Scene!);
        host.Step();

        Assert.False(spawned.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.True(kept.ActiveInHierarchy);
        Assert.Equal(0, scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void ASceneThatFailsToComposeIsReportedAndKeepsWhatItBuilt()
    {
        using var host = TestScenes.HostWithMainScene(null, new SceneDefinition("Broken", "broken", c =>
        {
            c.CreateObject("Half");
            throw new FormatException("bad level");
        }));

        var op = host.World.Scenes.LoadSceneAsync(1);
        host.Step();

        Assert.True(op.IsDone);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("bad level"));
        // The object made before the exception stays as a root, and the operation still hands out
        // the scene.
        Assert.Equal(1, op.Scene!.RootCount);
    }
}
