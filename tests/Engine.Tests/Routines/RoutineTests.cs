/*
 * Checks when routines run, wait and end by driving a small world frame by frame. Tests take a
 * fresh host and behaviour from RoutineHost, start an iterator either directly (in frame 0) or
 * through StartOnFirstFrame (in frame 1), and compare recorded frames, tick counts, states or log
 * entries. The expected numbers depend on where the start happens, because a body runs at once up
 * to its first yield.
 */
using System.Collections;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Ticks before its first yield, so starting it already counts one; each frame that resumes it
    /// adds one more.
    /// </summary>
    private static IEnumerator CountFrames(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void StartRunsTheBodyUpToItsFirstWaitInsideTheCall()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var steps = new List<string>();

        IEnumerator Body()
        {
            steps.Add("before");
            yield return null;
            steps.Add("after");
        }

        b.StartRoutine(Body());
        steps.Add("caller");

        Assert.Equal(new[] { "before", "caller" }, steps);
    }

    /// <summary>
    /// Body starts inside frame 1, so its first wait ends in frame 2 and the plain null yield in
    /// frame 3; a same-frame resume would record 1 first.
    /// </summary>
    [Fact]
    public void OneFrameWaitStartedOnTheFirstFrameResumesInTheNextFrameNeverTheSame()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var resumedAt = new List<int>();

        IEnumerator Body()
        {
            yield return Wait.NextFrame;
            resumedAt.Add(host.World.Clock.FrameCount);
            yield return null;
            resumedAt.Add(host.World.Clock.FrameCount);
        }

        b.StartOnFirstFrame = Body;
        host.Step(4);

        Assert.Equal(new[] { 2, 3 }, resumedAt);
    }

    /// <summary>
    /// Inner starts in frame 0 and ends in frame 3, and Outer goes on within that same frame. The
    /// second Inner therefore starts in frame 3 and ends in 3 + 3 = 6.
    /// </summary>
    [Fact]
    public void WaitingForAnotherRoutineResumesWhenItHasEnded()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var order = new List<string>();

        IEnumerator Inner()
        {
            yield return Wait.ForFrames(3);
            order.Add("inner@" + host.World.Clock.FrameCount);
        }

        IEnumerator Outer()
        {
            var inner = b.StartRoutine(Inner());
            yield return inner;
            order.Add("outer@" + host.World.Clock.FrameCount);
            yield return b.StartRoutine(Inner());
            order.Add("outer2@" + host.World.Clock.FrameCount);
        }

        b.StartRoutine(Outer());
        host.Step(10);

        Assert.Equal(new[] { "inner@3", "outer@3", "inner@6", "outer2@6" }, order);
    }

    [Fact]
    public void DeactivatingTheHostEndsItsRoutinesForGood()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var ticks = 0;
        IEnumerator Forever() => CountFrames(() => ticks++);

        var r = b.StartRoutine(Forever());
        host.Step(3);
        b.Owner.SetActive(false);
        Assert.Equal(RoutineState.Stopped, r.State);
        b.Owner.SetActive(true);
        host.Step(3);

        // One tick from the start plus three from the first steps; reactivating the object adds
        // none.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void DestroyingTheHostEndsItsRoutinesAtTheEndOfTheFrame()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var ticks = 0;
        IEnumerator Forever() => CountFrames(() => ticks++);

        var r = b.StartRoutine(Forever());
        // Destruction waits for the end of the next stepped frame, so the routine still gets frame
        // 1: one tick at the start, one in that frame, none in the two after.
        b.Owner.Destroy();
        host.Step(3);

        Assert.Equal(RoutineState.Stopped, r.State);
        Assert.Equal(2, ticks);
    }

    /// <summary>
    /// A zero-second wait still costs a frame, giving 1, 2, 3. The body runs out in frame 3, and
    /// both ways of stopping must then leave Finished rather than turn it into Stopped.
    /// </summary>
    [Fact]
    public void StoppingAnEndedRoutineDoesNothingAndARoutineResumesAtMostOncePerFrame()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var frames = new List<int>();

        IEnumerator ZeroWaits()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.ForSeconds(0f);
                frames.Add(host.World.Clock.FrameCount);
            }
        }

        var r = b.StartRoutine(ZeroWaits());
        host.Step(5);
        Assert.Equal(RoutineState.Finished, r.State);
        b.StopRoutine(r);
        r.Stop();

        Assert.Equal(RoutineState.Finished, r.State);
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsReportedAndReturnsAnEndedHandle()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        b.Owner.SetActive(false);
        var ran = false;

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        // The caller still gets a handle it can query: IsDone is true although the body was not
        // entered.
        var r = b.StartRoutine(Body());

        Assert.False(ran);
        Assert.True(r.IsDone);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEnds()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;

        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        // The throw comes at the first resume, in frame 1. It must not escape from Step, and the
        // routine counts as Finished, not Stopped.
        var r = b.StartRoutine(Bad());
        host.Step(2);

        Assert.Equal(RoutineState.Finished, r.State);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("routine broke"));
    }

    [Fact]
    public void WaitingForARoutineThatAlreadyEndedStillCostsTheRestOfTheFrame()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var resumedAt = -1;

        IEnumerator Done()
        {
            yield break;
        }

        // Done ends inside the StartRoutine call, so Waiter yields a handle that is already
        // finished. It does so in frame 1 and goes on in frame 2, whereas a wait on a live routine
        // goes on in the very frame that routine ends.
        IEnumerator Waiter()
        {
            yield return b.StartRoutine(Done());
            resumedAt = host.World.Clock.FrameCount;
        }

        b.StartOnFirstFrame = Waiter;
        host.Step(3);

        Assert.Equal(2, resumedAt);
    }
}
