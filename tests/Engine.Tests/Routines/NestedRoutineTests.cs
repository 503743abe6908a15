using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Routines;

public class NestedRoutineTests
{
    public enum Child
    {
        /// <summary>Yielded as a bare enumerator: it runs inside the parent.</summary>
        Nested,

        /// <summary>Started on the same host and waited for.</summary>
        StartedHere,

        /// <summary>Started on a host of another object and waited for.</summary>
        StartedElsewhere,
    }

    public enum ParentEnd
    {
        StoppedByHandle,
        HostSwitchedOff,
    }

    private static (Hosting.HeadlessHost Host, RoutineHost Parent, RoutineHost Other) Make()
    {
        var host = TestScenes.HostWithMainScene();
        var parent = host.World.CreateObject("Parent").AddComponent<RoutineHost>();
        var other = host.World.CreateObject("Other").AddComponent<RoutineHost>();
        return (host, parent, other);
    }

    [Fact]
    public void AYieldedEnumeratorRunsInsideItsParentAndThePartsGoOnInTheFrameTheOtherEnds()
    {
        var (host, b, _) = Make();
        using var __ = host;
        var clock = host.World.Clock;
        var order = new List<string>();

        IEnumerator Inner()
        {
            order.Add("inner@" + clock.FrameCount);
            yield return Wait.ForFrames(2);
            order.Add("inner again@" + clock.FrameCount);
        }

        IEnumerator Outer()
        {
            order.Add("outer@" + clock.FrameCount);
            yield return Inner();
            order.Add("outer again@" + clock.FrameCount);
            yield return null;
            order.Add("outer last@" + clock.FrameCount);
        }

        var r = b.StartRoutine(Outer());
        order.Add("caller");
        Assert.Equal(1, host.World.Routines.RunningCount);
        host.Step(5);

        Assert.Equal(new[] { "outer@0", "inner@0", "caller", "inner again@2", "outer again@2", "outer last@3" }, order);
        Assert.Equal(RoutineState.Finished, r.State);
    }

    [Fact]
    public void AYieldedEnumeratorThatEndsWithoutWaitingStillCostsItsParentTheRestOfTheFrame()
    {
        var (host, b, _) = Make();
        using var __ = host;
        var resumes = new List<int>();

        IEnumerator Empty()
        {
            yield break;
        }

        // Were that frame not paid, all of these would run in frame 0, and an endless loop of them would lock up.
        IEnumerator Looping()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Empty();
                resumes.Add(host.World.Clock.FrameCount);
            }
        }

        b.StartRoutine(Looping());
        host.Step(4);

        Assert.Equal(new[] { 1, 2, 3 }, resumes);
    }

    /// <summary>
    /// A child that was only yielded is part of its parent and ends with it; a child that was started on its own
    /// runs to its end, the way a chain's step outlives its stopped runner.
    /// </summary>
    [Theory]
    [InlineData(Child.Nested, ParentEnd.StoppedByHandle, false)]
    [InlineData(Child.StartedHere, ParentEnd.StoppedByHandle, true)]
    [InlineData(Child.StartedElsewhere, ParentEnd.StoppedByHandle, true)]
    [InlineData(Child.Nested, ParentEnd.HostSwitchedOff, false)]
    [InlineData(Child.StartedHere, ParentEnd.HostSwitchedOff, false)]
    [InlineData(Child.StartedElsewhere, ParentEnd.HostSwitchedOff, true)]
    public void AParentEndedWhileItsChildRuns(Child child, ParentEnd end, bool childRunsToItsEnd)
    {
        var (host, parent, other) = Make();
        using var __ = host;
        var childTicks = 0;
        var childFinished = false;
        var parentWentOn = false;

        IEnumerator ChildBody()
        {
            for (var i = 0; i < 5; i++)
            {
                childTicks++;
                yield return null;
            }

            childFinished = true;
        }

        IEnumerator ParentBody()
        {
            yield return child switch
            {
                Child.Nested => ChildBody(),
                Child.StartedHere => Wait.For(parent.StartRoutine(ChildBody())),
                _ => Wait.For(other.StartRoutine(ChildBody())),
            };
            parentWentOn = true;
        }

        var r = parent.StartRoutine(ParentBody());
        host.Step(2);
        if (end == ParentEnd.StoppedByHandle)
        {
            r.Stop();
        }
        else
        {
            parent.Owner.SetActive(false);
        }

        host.Step(10);

        Assert.Equal(RoutineState.Stopped, r.State);
        Assert.False(parentWentOn);
        Assert.Equal(childRunsToItsEnd, childFinished);
        Assert.Equal(childRunsToItsEnd ? 5 : 3, childTicks);
    }
}
