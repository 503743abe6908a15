using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Routines;

public class RoutineTests
{
    private static IEnumerator CountFrames(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static (Hosting.HeadlessHost Host, RoutineHost Behaviour) Make()
    {
        var host = TestScenes.HostWithMainScene();
        var b = host.World.CreateObject("RoutineHost").AddComponent<RoutineHost>();
        return (host, b);
    }

    [Fact]
    public void StartRunsTheBodyUpToItsFirstWaitInsideTheCall()
    {
        var (host, b) = Make();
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

    [Fact]
    public void OneFrameWaitStartedOnTheFirstFrameResumesInTheNextFrameNeverTheSame()
    {
        var (host, b) = Make();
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

    [Theory]
    [InlineData(1f, 0.5f, 1.0f)]
    [InlineData(0.25f, 1f, 0.25f)]
    public void ScaledSecondsFollowTheTimeScaleAndRealSecondsDoNot(float seconds, float timeScale, float expectedScaledTime)
    {
        var (host, b) = Make();
        using var _ = host;
        host.World.Clock.TimeScale = timeScale;
        double? scaledDoneAt = null;
        double? realDoneAt = null;

        IEnumerator Scaled()
        {
            yield return Wait.ForSeconds(seconds);
            scaledDoneAt = host.World.Clock.Time;
        }

        IEnumerator Real()
        {
            yield return Wait.Realtime(seconds);
            realDoneAt = host.World.Clock.UnscaledTime;
        }

        b.StartRoutine(Scaled());
        b.StartRoutine(Real());
        host.StepSeconds(seconds / timeScale + 0.1f);

        Assert.NotNull(scaledDoneAt);
        Assert.InRange(scaledDoneAt!.Value, expectedScaledTime, expectedScaledTime + 1 / 60.0 * timeScale + 1e-6);
        Assert.InRange(realDoneAt!.Value, seconds, seconds + 1 / 60.0 + 1e-6);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledWaitsButNotRealOnes()
    {
        var (host, b) = Make();
        using var _ = host;
        var scaledDone = false;
        var realDone = false;

        IEnumerator Scaled()
        {
            yield return Wait.ForSeconds(0.5f);
            scaledDone = true;
        }

        IEnumerator Real()
        {
            yield return Wait.Realtime(0.5f);
            realDone = true;
        }

        b.StartRoutine(Scaled());
        b.StartRoutine(Real());
        host.World.Clock.TimeScale = 0f;
        host.StepSeconds(2f);
        Assert.True(realDone);
        Assert.False(scaledDone);

        host.World.Clock.TimeScale = 1f;
        host.StepSeconds(0.6f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void WaitingForAnotherRoutineResumesWhenItHasEnded()
    {
        var (host, b) = Make();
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
        var (host, b) = Make();
        using var _ = host;
        var ticks = 0;
        IEnumerator Forever() => CountFrames(() => ticks++);

        var r = b.StartRoutine(Forever());
        host.Step(3);
        b.Owner.SetActive(false);
        Assert.Equal(RoutineState.Stopped, r.State);
        b.Owner.SetActive(true);
        host.Step(3);

        Assert.Equal(4, ticks);
    }

    [Fact]
    public void DestroyingTheHostEndsItsRoutinesAtTheEndOfTheFrame()
    {
        var (host, b) = Make();
        using var _ = host;
        var ticks = 0;
        IEnumerator Forever() => CountFrames(() => ticks++);

        var r = b.StartRoutine(Forever());
        b.Owner.Destroy();
        host.Step(3);

        Assert.Equal(RoutineState.Stopped, r.State);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void StoppingAnEndedRoutineDoesNothingAndARoutineResumesAtMostOncePerFrame()
    {
        var (host, b) = Make();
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
        var (host, b) = Make();
        using var _ = host;
        b.Owner.SetActive(false);
        var ran = false;

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        var r = b.StartRoutine(Body());

        Assert.False(ran);
        Assert.True(r.IsDone);
        Assert.Contains(host.Log.Entries, e => e.Level == Platform.LogLevel.Warning);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEnds()
    {
        var (host, b) = Make();
        using var _ = host;

        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        var r = b.StartRoutine(Bad());
        host.Step(2);

        Assert.Equal(RoutineState.Finished, r.State);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("routine broke"));
    }

    [Fact]
    public void WaitingForARoutineThatAlreadyEndedStillCostsTheRestOfTheFrame()
    {
        var (host, b) = Make();
        using var _ = host;
        var resumedAt = -1;

        IEnumerator Done()
        {
            yield break;
        }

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
