/*
 * Checks how the static singleton slot behaves with two instances, a destroyed one and several
 * worlds, and how a component's lookup cache treats hits and misses. Small private components
 * stand for real ones. Each test builds its own TestScene, and the current world decides which
 * instance the slot hands out, so the order in which scenes are created and disposed matters.
 */
using Bombslide.Engine.Scenes;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.GameFlow;

public class SingletonTests
{
    private sealed class Counter : MonoSingleton<Counter>
    {
        public int Updates;

        protected override void OnUpdate() => Updates++;
    }

    private sealed class Cached : ImprovedComponent
    {
    }

    private sealed class Extra : Component
    {
    }

    [Fact]
    public void TheFirstCreatedStaysTheInstanceAndTheSecondGoesOnLiving()
    {
        using var scene = new TestScene();
        var first = scene.Add<Counter>("First");
        var second = scene.Add<Counter>("Second");
        scene.Step(3);

        Assert.Same(first, Counter.Instance);
        Assert.True(second.IsAlive);
        // The second instance is neither destroyed nor paused: it gets an update in each of the
        // three frames, though the slot never points to it.
        Assert.Equal(3, second.Updates);
    }

    [Fact]
    public void ADestroyedInstanceCountsAsAbsentAndTheNextLiveOneIsFound()
    {
        using var scene = new TestScene();
        var first = scene.Add<Counter>("First");
        var second = scene.Add<Counter>("Second");
        first.Owner.Destroy();
        // The step gives the destruction a frame to take effect before the slot is read.
        scene.Step();
        Assert.Same(second, Counter.Instance);
    }

    [Fact]
    public void AnInstanceOfAnotherWorldIsNotHandedOut()
    {
        Counter fromOther;
        using (var other = new TestScene())
        {
            fromOther = other.Add<Counter>();
        }

        using var scene = new TestScene();
        var mine = scene.Add<Counter>();
        Assert.NotSame(fromOther, Counter.Instance);
        Assert.Same(mine, Counter.Instance);
    }

    [Fact]
    public void AnotherWorldRegisteringItsOwnLeavesThisWorldsRegisteredInstanceInPlace()
    {
        using var mine = new TestScene();
        var first = mine.Add<Counter>("First");
        mine.Add<Counter>("Second");
        // Disabled, the first one can no longer be found by a search, which makes the last check
        // tell the remembered slot from a fresh lookup.
        first.Enabled = false;

        using (var other = new TestScene())
        {
            var theirs = other.Add<Counter>();
            Assert.Same(theirs, Counter.Instance);
        }

        // Only the slot remembers the first one: a search would find the second, the one still enabled.
        mine.World.MakeCurrent();
        Assert.Same(first, Counter.Instance);
    }

    [Fact]
    public void TheCacheLooksUpAPresentTypeOnceAndAnAbsentOneEveryTime()
    {
        using var scene = new TestScene();
        var cached = scene.Add<Cached>();
        Assert.Null(cached.GetComponent<Extra>());
        Assert.Null(cached.GetComponent<Extra>());
        // A miss is not remembered, so two failed calls cost two lookups. That is what lets a
        // component added later be found.
        Assert.Equal(2, cached.EngineLookups);

        var extra = cached.Owner.AddComponent<Extra>();
        Assert.Same(extra, cached.GetComponent<Extra>());
        Assert.Same(extra, cached.GetComponent<Extra>());
        // Two misses and one hit make three; the second successful call was answered from the
        // cache.
        Assert.Equal(3, cached.EngineLookups);
    }
}
