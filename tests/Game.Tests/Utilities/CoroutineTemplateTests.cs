/*
 * Pins down the timing of CoroutineTemplate's helpers: waits, repeats, lerps, and chains of them.
 * Each test takes a fresh scene and a Probe to run the routines on, starts a helper, steps the
 * scene by fixed frames and compares the frame numbers or values recorded by the callbacks. A
 * helper called on its own starts at once; one passed chainHead: false waits until Then links it
 * behind another. At the usual step, 0.25 seconds is 4 frames and 0.5 seconds is 8.
 */
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Utilities;

public class CoroutineTemplateTests
{
    // A binary fraction: 16 frames are exactly one second, so frame numbers can be stated exactly.
    private const float Dt = 0.0625f;

    private static (TestScene Scene, Probe Host) Setup()
    {
        var scene = new TestScene();
        return (scene, scene.Add<Probe>());
    }

    [Fact]
    public void TheNextFrameActionRunsInTheNextFrameNeverInTheFrameOfTheCall()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        // Moves the frame count to 3 first, so the action is expected in frame 4.
        scene.Step(3, Dt);
        var ranIn = -1;
        CoroutineTemplate.DoAfterNextFrameCoroutine(host, () => ranIn = scene.World.Clock.FrameCount);
        Assert.Equal(-1, ranIn);
        scene.Step(1, Dt);
        Assert.Equal(4, ranIn);
    }

    [Fact]
    public void AnUnscaledWaitOfZeroWaitsAMillisecondOfRealTime()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var ran = false;
        CoroutineTemplate.WaitAndDoCoroutineUnscaled(host, 0f, () => ran = true);
        // Half a millisecond per frame: the first leaves the wait unfinished and the second
        // completes the millisecond.
        scene.Step(1, 0.0005f);
        Assert.False(ran);
        scene.Step(1, 0.0005f);
        Assert.True(ran);
    }

    [Fact]
    public void ScaledWaitsStopWhileTheGameIsPausedAndUnscaledOnesGoOn()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        bool scaled = false, unscaled = false;
        CoroutineTemplate.WaitAndDoCoroutine(host, 0.5f, () => scaled = true);
        CoroutineTemplate.WaitAndDoCoroutineUnscaled(host, 0.5f, () => unscaled = true);
        // Sixteen frames are one second of real time but none of game time, so only the unscaled
        // wait ends. The eight frames after the restart give the scaled one its half second.
        scene.World.Clock.TimeScale = 0f;
        scene.Step(16, Dt);
        Assert.Equal((false, true), (scaled, unscaled));
        scene.World.Clock.TimeScale = 1f;
        scene.Step(8, Dt);
        Assert.True(scaled);
    }

    [Fact]
    public void AFiniteRepeatWaitsBeforeEachActionAndEndsRightAfterTheLast()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var log = new List<string>();
        CoroutineTemplate.RepeatCoroutine(host, 3, 1f, i => log.Add($"{i}@{scene.World.Clock.FrameCount}"), () => log.Add($"end@{scene.World.Clock.FrameCount}"));
        scene.Step(64, Dt);
        // The first action comes only after a full interval, and the end shares frame 48 with the
        // last action, with no further wait.
        Assert.Equal(new[] { "0@16", "1@32", "2@48", "end@48" }, log);
    }

    [Fact]
    public void ARepeatWithAnIntervalRangeActsAtOnce()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var log = new List<int>();
        // Both ends of the range are 0.5, which fixes the interval at 8 frames and makes the
        // result exact.
        CoroutineTemplate.RepeatCoroutine(host, 2, new Vector2(0.5f, 0.5f), i => log.Add(scene.World.Clock.FrameCount));
        Assert.Equal(new[] { 0 }, log);
        scene.Step(8, Dt);
        Assert.Equal(new[] { 0, 8 }, log);
    }

    [Fact]
    public void AnEndlessRepeatActsThenWaits()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var count = 0;
        var item = CoroutineTemplate.RepeatCoroutine(host, 0.25f, _ => count++);
        scene.Step(16, Dt);
        // It acts in frames 0, 4, 8, 12 and 16, which makes five; after Stop the count stays
        // there.
        Assert.Equal(5, count);
        item.Stop();
        scene.Step(16, Dt);
        Assert.Equal(5, count);
    }

    [Fact]
    public void PingPongRunsThereAndBackAndEndsOncePerRun()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var values = new List<float>();
        var ends = 0;
        var settings = new CoroutineTemplate.Settings { pingPong = true };
        CoroutineTemplate.LerpCoroutine(host, 0.25f, values.Add, () => ends++, settings);
        scene.Step(20, Dt);
        // Four frames each way give steps of a quarter. The turning point 1 is delivered once, so
        // there are nine values, and the end is reported only after the way back.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f }, values);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void RepeatingRunsStartOverAfterTheInterval()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var ends = new List<int>();
        var settings = new CoroutineTemplate.Settings(false, 0f, false, true, 0.25f, CoroutineTemplate.EaseInOutCurve);
        CoroutineTemplate.LerpCoroutine(host, 0.25f, 0f, 10f, _ => { }, () => ends.Add(scene.World.Clock.FrameCount), settings);
        scene.Step(24, Dt);
        // Each run takes 4 frames and each interval another 4: the first run ends in 4, the second
        // goes from 8 to 12, the third from 16 to 20.
        Assert.Equal(new[] { 4, 12, 20 }, ends);
    }

    [Fact]
    public void ADelayCanDeliverTheStartOnceBeforeWaiting()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var values = new List<(int Frame, float Value)>();
        var settings = new CoroutineTemplate.Settings(true, 0.5f, false, false, 0f, null);
        CoroutineTemplate.LerpCoroutine(host, 0f, 2f, 4f, v => values.Add((scene.World.Clock.FrameCount, v)), null, settings);
        scene.Step(10, Dt);
        // The start value comes in frame 0, before the delay of 8 frames. The lerp has no
        // duration, so the end value follows directly in frame 8 with nothing between.
        Assert.Equal(new[] { (0, 2f), (8, 4f) }, values);
    }

    [Fact]
    public void TheIntervalAfterALerpComesBeforeTheNextItemOfItsChain()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var endedIn = -1;
        var nextStartedIn = -1;
        var head = CoroutineTemplate.LerpCoroutine(host, 0.25f, null, () => endedIn = scene.World.Clock.FrameCount,
            new CoroutineTemplate.Settings { interval = 0.5f }, chainHead: true);
        // Without chainHead: false this lerp would start by itself right away, and the frame
        // recorded would say nothing about the chain.
        head.Then(CoroutineTemplate.LerpCoroutine(host, 1f, f => { if (nextStartedIn < 0) { nextStartedIn = scene.World.Clock.FrameCount; } }, null, null, chainHead: false));
        scene.Step(20, Dt);
        Assert.Equal(4, endedIn);
        // The end callback runs in frame 4, before the interval; the 8 frames of interval then
        // hold back the next item until 12.
        Assert.Equal(12, nextStartedIn);
    }

    [Fact]
    public void ThenReturnsANewItemAndTheChainGrowsOnTheReturnedOne()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var log = new List<string>();
        var head = CoroutineTemplate.WaitAndDoCoroutine(host, 0.25f, () => log.Add("a"), chainHead: true);
        var b = CoroutineTemplate.WaitAndDoCoroutine(host, 0.25f, () => log.Add("b"), chainHead: false);
        var c = CoroutineTemplate.WaitAndDoCoroutine(host, 0.25f, () => log.Add("c"));

        var linked = head.Then(b);
        // Then does not hand back b, so the chain must be continued on the returned item, as is
        // done with c below.
        Assert.NotSame(b, linked);
        Assert.Same(head, linked.ParrentCoroutine);
        Assert.Same(linked, head.NextCoroutine);

        // c had started on its own: linking stops it, and a stopped routine never resumes, not even through its
        // copy in the chain: the copy ends at once, and c's action runs neither alone nor in the chain.
        var last = linked.Then(c);
        scene.Step(20, Dt);
        Assert.Equal(new[] { "a", "b" }, log);
        Assert.Equal(RoutineState.Finished, last.Coroutine!.Value.State);
    }

    [Fact]
    public void StoppingAChainKeepsItsStepRunningButStartsNothingAfter()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var log = new List<string>();
        var head = CoroutineTemplate.WaitAndDoCoroutine(host, 0.25f, () => log.Add("a"), chainHead: true);
        head.Then(CoroutineTemplate.WaitAndDoCoroutine(host, 0.25f, () => log.Add("b"), chainHead: false));
        // Stopped before its wait is over, the head still runs its action, but b is never started.
        head.Stop();
        scene.Step(20, Dt);
        Assert.Equal(new[] { "a" }, log);
    }

    [Fact]
    public void ScalingOneAxisLeavesTheOthersToWhateverElseSetsThem()
    {
        var (scene, host) = Setup();
        using var _ = scene;
        var node = scene.Create("Box").Node;
        CoroutineTemplate.ScaleTo(host, node, new Vector3(5f, 5f, 5f), 0.25f, CoroutineTemplate.Axis.Y);
        scene.Step(2, Dt);
        // Changes X halfway through the four-frame scaling and keeps the Y reached so far. If the
        // routine wrote the whole vector, X and Z would end at 5.
        node.LocalScale = new Vector3(2f, node.LocalScale.Y, 1f);
        scene.Step(6, Dt);
        Assert.Equal(new Vector3(2f, 5f, 1f), node.LocalScale);
    }
}
