/*
 * Checks the order and frame of lifecycle callbacks: created and enabled, then first frame and
 * updates, then disabled and destroyed. RecordingBehaviours write lines such as "a:update@1"
 * (label, step, frame) into a Recorder while the test steps the host and switches, disables or
 * destroys objects between or during frames. On an active object in a running world, created and
 * enabled happen inside AddComponent, so a journal must be passed in the initializer to catch
 * them. Look-ups and exceptions in callbacks are covered as well.
 */
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void MainSceneComponentsAreCreatedAtLoadAndGetTheirFirstFrameInFrameOne()
    {
        var journal = new Recorder();
        // Journal and label are set after AddComponent, yet the created lines carry them: during
        // composition the callbacks wait until the scene is loaded. In frame 1 both components get
        // their first frame before either gets an update.
        using var host = TestScenes.HostWithMainScene(c =>
        {
            var a = c.CreateObject("A").AddComponent<RecordingBehaviour>();
            a.Journal = journal;
            a.Label = "a";
            var b = c.CreateObject("B").AddComponent<RecordingBehaviour>();
            b.Journal = journal;
            b.Label = "b";
        });

        host.Step(2);

        Assert.Equal(
            new[]
            {
                "a:created@0", "a:enabled@0", "b:created@0", "b:enabled@0",
                "a:first@1", "b:first@1", "a:update@1", "b:update@1",
                "a:update@2", "b:update@2",
            },
            journal.Lines);
    }

    [Fact]
    public void ComponentAddedDuringAnUpdateIsEnabledAtOnceAndStartsNextFrame()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene();
        var spawner = host.World.CreateObject("Spawner").AddComponent<RecordingBehaviour>();
        var spawned = false;
        // The flag limits the spawner to one object, since this action runs in each of the three
        // frames. The new component is created and enabled within frame 1, but its first frame and
        // first update wait for frame 2.
        spawner.OnUpdateAction = () =>
        {
            if (spawned)
            {
                return;
            }

            spawned = true;
            host.World.CreateObject("Late").AddComponent(new RecordingBehaviour { Journal = journal, Label = "late" });
        };

        host.Step(3);

        Assert.Equal(new[] { "late:created@1", "late:enabled@1", "late:first@2", "late:update@2", "late:update@3" }, journal.Lines);
    }

    [Fact]
    public void InactiveObjectIsCreatedOnFirstActivationAndNeverCreatedOrStartedTwice()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene();
        var obj = host.World.CreateObject("Sleeper");
        // Switched off before the component is added, so nothing is called yet and the journal can
        // still be attached afterwards.
        obj.SetActive(false);
        var rec = obj.AddComponent<RecordingBehaviour>();
        rec.Journal = journal;
        rec.Label = "s";
        host.Step();
        Assert.Empty(journal.Lines);

        obj.SetActive(true);
        host.Step();
        obj.SetActive(false);
        host.Step();
        obj.SetActive(true);
        host.Step();

        // The first activation, after frame 1, brings created and enabled; the second, after frame
        // 3, only enabled. Frame 3 leaves no line because the object is inactive, and frame 4 has
        // an update but no second "first".
        Assert.Equal(
            new[]
            {
                "s:created@1", "s:enabled@1", "s:first@2", "s:update@2", "s:disabled@2",
                "s:enabled@3", "s:update@4",
            },
            journal.Lines);
    }

    [Fact]
    public void DisablingABehaviourBeforeItsFirstFrameDelaysTheFirstFrameUntilItIsEnabledAgain()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene();
        var rec = host.World.CreateObject("X").AddComponent(new RecordingBehaviour { Journal = journal, Label = "x" });
        // Disabled before any frame has run, so frames 1 and 2 pass it by. Enabling it after frame
        // 2 lets "first" and "update" both come in frame 3.
        rec.Enabled = false;
        host.Step(2);
        rec.Enabled = true;
        host.Step();

        Assert.Equal(new[] { "x:created@0", "x:enabled@0", "x:disabled@0", "x:enabled@2", "x:first@3", "x:update@3" }, journal.Lines);
    }

    [Fact]
    public void DestroyedObjectStaysUntilTheEndOfTheFrameThenDisablesAndDestroysItsWholeSubtree()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene();
        var parent = host.World.CreateObject("Parent");
        var child = host.World.CreateObject("Child", parent.Node);
        var p = parent.AddComponent<RecordingBehaviour>();
        p.Journal = journal;
        p.Label = "p";
        var c = child.AddComponent<RecordingBehaviour>();
        c.Journal = journal;
        c.Label = "c";
        host.Step();
        // Drops the lines of frame 1 so that the expected journal starts with frame 2.
        journal.Clear();

        var killer = host.World.CreateObject("Killer").AddComponent<RecordingBehaviour>();
        host.Step();
        var aliveDuringFrame = true;
        // Runs during frame 3, after the parent and child have updated, and checks that Destroy
        // leaves the object alive, and in its scene, for the rest of the frame.
        killer.OnUpdateAction = () =>
        {
            parent.Destroy();
            aliveDuringFrame = parent.IsAlive && !parent.IsDestroyed && parent.Scene != null;
        };
        host.Step();

        Assert.True(aliveDuringFrame);
        Assert.True(parent.IsDestroyed);
        Assert.False(c.Exists());
        Assert.Null(parent.Scene);
        // The whole subtree is disabled before any of it is destroyed, parent ahead of child in
        // both passes.
        Assert.Equal(
            new[] { "p:update@2", "c:update@2", "p:update@3", "c:update@3", "p:disabled@3", "c:disabled@3", "p:destroyed@3", "c:destroyed@3" },
            journal.Lines);
    }

    [Fact]
    public void DelayedDestructionHappensWhenItsScaledTimeIsDue()
    {
        using var host = TestScenes.HostWithMainScene();
        var obj = host.World.CreateObject("Temp");
        obj.Destroy(0.5f);

        // At 60 frames a second 29 steps are about 0.483 s, just short of the 0.5 s delay; the
        // thirtieth step reaches it.
        host.Step(29);
        Assert.True(obj.IsAlive);
        host.Step(1);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void DestroyedObjectIsAbsentFromLookUps()
    {
        using var host = TestScenes.HostWithMainScene();
        var obj = host.World.CreateObject("Gone");
        var rec = obj.AddComponent<RecordingBehaviour>();
        Assert.Same(rec, host.World.FindFirstOfType<RecordingBehaviour>());

        obj.Destroy();
        host.Step();

        Assert.Null(host.World.FindFirstOfType<RecordingBehaviour>());
        // The variables still hold references after the destruction, so liveness has to be asked
        // with Exists; a plain null check would not notice.
        Assert.False(rec.Exists());
        Assert.False(obj.Exists());
    }

    [Fact]
    public void FindFirstOfTypeSkipsInactiveObjectsAndDisabledBehaviours()
    {
        using var host = TestScenes.HostWithMainScene();
        var inactive = host.World.CreateObject("Inactive");
        inactive.AddComponent<RecordingBehaviour>();
        inactive.SetActive(false);
        var disabled = host.World.CreateObject("Disabled").AddComponent<RecordingBehaviour>();
        disabled.Enabled = false;
        var live = host.World.CreateObject("Live").AddComponent<RecordingBehaviour>();

        // The inactive and the disabled one were created earlier, so the live one comes back only
        // if both are passed over. FindAllOfType must apply the same filter, hence a single entry.
        Assert.Same(live, host.World.FindFirstOfType<RecordingBehaviour>());
        var all = new List<RecordingBehaviour>();
        host.World.FindAllOfType(all);
        Assert.Single(all);
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        using var host = TestScenes.HostWithMainScene();
        var bad = host.World.CreateObject("Bad").AddComponent<RecordingBehaviour>();
        // Throws in both frames. Bad is added before Good, so update@2 in Good's journal shows
        // that neither the rest of the frame nor the next frame is lost.
        bad.OnUpdateAction = () => throw new InvalidOperationException("boom");
        var journal = new Recorder();
        var good = host.World.CreateObject("Good").AddComponent<RecordingBehaviour>();
        good.Journal = journal;
        good.Label = "g";

        host.Step(2);

        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        Assert.Contains("g:update@2", journal.Lines);
    }
}
