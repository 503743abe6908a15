/*
 * Checks that a Routine handle speaks only for the run it was given for, even after the routine
 * behind it serves later runs. The tests start runs that end at once or never end, stop them by
 * handle, through the host or by switching the host off, and then read the state from the handles
 * they kept. A state of Finished or Stopped must stay as it was, whatever is started or stopped
 * later.
 */
using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Routines;

public class RoutineHandleTests
{
    // More runs than a routine's insides keep the news of, so some of them have retired on the way.
    private const int ManyRuns = 3000;

    /// <summary>
    /// Finishes inside StartRoutine, before any frame is stepped, so its routine is free for the
    /// very next start.
    /// </summary>
    private static IEnumerator EndsAtOnce()
    {
        yield break;
    }

    /// <summary>
    /// Ends only when something stops it, so a state of Stopped can be traced to the test's own
    /// action.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    [Fact]
    public void AnOldHandleNeverStopsTheRunThatReusedItsRoutine()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var ended = b.StartRoutine(EndsAtOnce());
        var running = b.StartRoutine(Forever());

        // Both ways of stopping are tried on the ended run; neither may reach the newer one or
        // turn Finished into Stopped.
        ended.Stop();
        b.StopRoutine(ended);
        host.Step(2);

        Assert.Equal(RoutineState.Finished, ended.State);
        Assert.Equal(RoutineState.Running, running.State);
        Assert.NotEqual(ended, running);
    }

    [Fact]
    public void AHostsRoutinesStopOneByOneFromAnyPlaceOrAllAtOnceAndOnlyThoseThatStillRun()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        IEnumerator Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                yield return null;
            }
        }

        // The first, a middle one and the last started go first; one more ends by itself.
        var runs = new[] { Forever(), Forever(), Frames(1), Forever(), Forever(), Forever() }.Select(b.StartRoutine).ToArray();
        runs[0].Stop();
        runs[3].Stop();
        runs[5].Stop();
        // Frames(1) waits a single frame, so two steps are enough for runs[2] to end by itself.
        host.Step(2);
        Assert.Equal(
            new[] { RoutineState.Stopped, RoutineState.Running, RoutineState.Finished, RoutineState.Stopped, RoutineState.Running, RoutineState.Stopped },
            runs.Select(r => r.State));

        // Only runs[1] and runs[4] are still going here, so these two must change to Stopped and
        // the running count must drop to zero.
        b.StopAllRoutines();
        Assert.All(new[] { runs[1], runs[4] }, r => Assert.Equal(RoutineState.Stopped, r.State));
        Assert.Equal(0, host.World.Routines.RunningCount);

        // The host takes new routines after all that, and switching it off stops them.
        var again = new[] { b.StartRoutine(Forever()), b.StartRoutine(Forever()) };
        host.Step();
        // The states are read with no step in between: deactivation stops the routines
        // immediately.
        b.Owner.SetActive(false);
        Assert.All(again, r => Assert.Equal(RoutineState.Stopped, r.State));
        Assert.Equal(RoutineState.Finished, runs[2].State);
    }

    [Fact]
    public void AHandleKeepsTellingHowItsRunEndedWhileManyLaterRunsComeAndGo()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        // These two handles are the oldest, so every run of the loop below comes after them.
        var finished = b.StartRoutine(EndsAtOnce());
        var stopped = b.StartRoutine(Forever());
        stopped.Stop();
        host.Step();

        // One after another, so the same insides serve run after run, half of them stopped.
        var laterStopped = new List<Routine>();
        var laterFinished = new List<Routine>();
        for (var i = 0; i < ManyRuns; i++)
        {
            // Even turns stop a run and odd turns let one finish, giving 1500 of each. Alternating
            // them means that a handle reading a neighbouring run's outcome would show the wrong
            // state.
            if (i % 2 == 0)
            {
                var r = b.StartRoutine(Forever());
                r.Stop();
                laterStopped.Add(r);
            }
            else
            {
                laterFinished.Add(b.StartRoutine(EndsAtOnce()));
            }

            host.Step();
        }

        Assert.Equal(RoutineState.Finished, finished.State);
        Assert.Equal(RoutineState.Stopped, stopped.State);
        Assert.All(laterStopped, r => Assert.Equal(RoutineState.Stopped, r.State));
        Assert.All(laterFinished, r => Assert.Equal(RoutineState.Finished, r.State));
    }

    [Fact]
    public void NoHandleAtAllCountsAsEndedAndStoppingItDoesNothing()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var running = b.StartRoutine(Forever());
        // A default handle belongs to no run. Stopping it either way must leave the live routine
        // alone, and it reports itself as done, so code can test IsDone without first checking
        // that anything was started.
        var none = default(Routine);

        none.Stop();
        b.StopRoutine(none);
        host.Step();

        Assert.True(none.IsDone);
        Assert.Equal(RoutineState.Running, running.State);
        Assert.Equal(1, host.World.Routines.RunningCount);
    }
}
