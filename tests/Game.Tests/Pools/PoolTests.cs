/*
 * Exercises the object pools: how they are created, handed out from, grown, and refilled at once,
 * after a delay or at a level start. Make builds a scene with one pool of Recorder probes, and
 * each test takes instances with ReuseObject and gives them back with Destroy, which returns a
 * pooled object instead of ending it. The caller of Make owns the scene and must dispose it. The
 * last test uses a real arena and its own pools.
 */
using System.Numerics;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Pools;

public class PoolTests
{
    /// <summary>Notes whether its object was still inactive when it heard of its reuse.</summary>
    private sealed class Recorder : PoolObject
    {
        public List<bool> ActiveAtReuse { get; } = new();

        public override void OnObjectReuse()
        {
            // Noted before the base method runs, so nothing done there can change the reading.
            ActiveAtReuse.Add(Owner.ActiveSelf);
            base.OnObjectReuse();
        }
    }

    private static (TestScene Scene, PoolManager Manager, Template<Recorder> Template) Make(int count)
    {
        var scene = new TestScene();
        var manager = scene.Add<PoolManager>("Pools");
        var template = new Template<Recorder>(scene.World, w =>
        {
            var root = w.CreateObject("Probe");
            root.AddComponent<Recorder>();
            return root;
        });
        manager.CreatePool(template, count);
        return (scene, manager, template);
    }

    [Fact]
    public void APoolOfNoneHasItsHolderAndGrowsOnRequestWithOneWarningForThatPool()
    {
        var (scene, manager, template) = Make(0);
        using var _ = scene;
        // The holder is named after the object the template builds, here Probe, with the manager's
        // suffix.
        var holder = manager.Node.Find("Probe" + PoolManager.HolderSuffix);
        Assert.NotNull(holder);
        Assert.Equal(0, holder!.ChildCount);
        Assert.Equal(0, manager.WaitingCount(template));

        var first = manager.ReuseObject(template, Vector3.One, Quaternion.Identity)!;
        var second = manager.ReuseObject(template, Vector3.One, Quaternion.Identity)!;
        Assert.NotSame(first, second);
        // The size counts instances that are out as well as those waiting; here both are out.
        Assert.Equal(2, manager.SizeOf(template));
        Assert.Equal(2, manager.GrownCount);
        Assert.Single(scene.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("ran out", StringComparison.Ordinal));

        // Once back, they are handed out again before any new one is made.
        first.Destroy();
        Assert.Same(first, manager.ReuseObject(template, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(2, manager.SizeOf(template));
    }

    [Fact]
    public void TwoPoolsForOneTemplateAreOnePoolWithTheFirstCount()
    {
        var (scene, manager, template) = Make(3);
        using var _ = scene;
        manager.CreatePool(template, 7);
        // The second request is ignored, not added: the pool holds 3, neither 7 nor 10.
        Assert.Equal(3, manager.WaitingCount(template));
        Assert.Single(manager.Node.Children);
    }

    [Fact]
    public void AHandedOutInstanceIsPlacedHearsOfItsReuseWhileInactiveAndComesBackTheSameObject()
    {
        var (scene, manager, template) = Make(2);
        using var _ = scene;
        var a = manager.ReuseObject(template, new Vector3(1f, 2f, 3f), Quaternion.Identity)!;
        Assert.True(a.Owner.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), a.Node.Position);
        var b = manager.ReuseObject(template, Vector3.Zero, Quaternion.Identity)!;
        a.Destroy();
        b.Destroy();

        // First in, first out.
        Assert.Same(a, manager.ReuseObject(template, Vector3.Zero, Quaternion.Identity));
        Assert.Same(b, manager.ReuseObject(template, Vector3.Zero, Quaternion.Identity));
        // One entry for each time it was handed out, both made while the object was still
        // inactive.
        Assert.Equal(new[] { false, false }, a.ActiveAtReuse);
    }

    [Fact]
    public void ADelayedReturnAskedTwiceReturnsOnceAndAnImmediateReturnDropsIt()
    {
        var (scene, manager, template) = Make(1);
        using var _ = scene;
        var probe = manager.ReuseObject(template, Vector3.Zero, Quaternion.Identity)!;
        probe.Destroy(0.5f);
        // The second request does not shorten the first. At 60 frames a second, 20 frames are 0.33
        // s, past 0.2 but short of 0.5, and the probe is still out; 32 frames are 0.53 s and it is
        // back.
        probe.Destroy(0.2f);
        scene.Step(20);
        Assert.False(probe.IsInPool);
        scene.Step(12);
        Assert.True(probe.IsInPool);
        Assert.Equal(1, manager.WaitingCount(template));

        // Handed out again, returned at once while a delayed return waits: the delayed one never fires.
        probe = manager.ReuseObject(template, Vector3.Zero, Quaternion.Identity)!;
        probe.Destroy(0.3f);
        probe.Destroy();
        Assert.Same(probe, manager.ReuseObject(template, Vector3.Zero, Quaternion.Identity));
        // Runs past the 0.3 seconds of the dropped request. Had it survived, it would take the
        // probe away from its new user.
        scene.Step(30);
        Assert.True(probe.Owner.ActiveSelf);
        Assert.Equal(0, manager.WaitingCount(template));
    }

    [Fact]
    public void TheParentFormPlacesTheInstanceAtTheOriginThenHangsItUnderTheNodeUntilItIsReturned()
    {
        var (scene, manager, template) = Make(1);
        using var _ = scene;
        var parent = scene.Create("Icons").Node;
        parent.Position = new Vector3(5f, 0f, 0f);
        var icon = manager.ReuseObject(template, parent)!;
        Assert.Same(parent, icon.Node.Parent);
        // A local zero puts the icon at the parent's (5, 0, 0). Keeping its world position while
        // changing parents would have left it at (-5, 0, 0) locally.
        Assert.Equal(Vector3.Zero, icon.Node.LocalPosition);

        icon.Destroy();
        Assert.Equal("Probe" + PoolManager.HolderSuffix, icon.Node.Parent!.Owner.Name);
    }

    [Fact]
    public void ALevelStartTakesBackEveryInstanceThatIsOutAndLeavesTheWaitingOnesAlone()
    {
        using var arena = new ArenaHost("""
            #####
            #B#.#
            ###.#
            #P..#
            #####
            """);
        var pools = arena.Pools;
        var fire = arena.Templates.Fire;
        var full = pools.WaitingCount(fire);
        Assert.Equal(ArenaPoolList.FireObjects, full);
        // Brings a bomb out of its pool, as the five reuses below do for fire, so that the restart
        // has instances of two kinds to collect.
        arena.Player.PutBomb();
        for (var i = 0; i < 5; i++)
        {
            pools.ReuseObject(fire, Vector3.Zero, Quaternion.Identity);
        }

        var reloaded = false;
        arena.Game.OnLevelLoaded += _ => reloaded = true;
        arena.Game.RestartLevel();
        Assert.True(arena.StepUntil(() => reloaded, 600));

        // Exactly the full count: fewer would mean an instance was left out, more that one was put
        // back twice.
        Assert.Equal(full, pools.WaitingCount(fire));
        Assert.Equal(ArenaPoolList.Bombs, pools.WaitingCount(arena.Templates.Bomb));
        Assert.Empty(arena.All<Bomb>());
        Assert.Empty(arena.All<FireExplosion>());
    }
}
