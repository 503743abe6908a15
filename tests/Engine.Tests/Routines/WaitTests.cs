/*
 * Checks how long a routine is held by the things it can yield: timed waits on the scaled or real
 * clock, frame counts, tweens and sequences, and a value that is no wait at all. The enums pick a
 * case, the test builds the matching wait, and the routine body records the time or frame in which
 * it goes on. Timing is compared with 60 frames a second, so a wait can end only on a frame
 * boundary.
 */
using System.Collections;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tests.Support;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Routines;

public class WaitTests
{
    public enum Clock
    {
        Scaled,
        Real,
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the inline data names a wait here and
    /// the test builds the object.
    /// </summary>
    public enum KeptWait
    {
        ScaledQuarterSecond,
        RealTenthOfASecond,
        ThreeFrames,
        NextFrame,
    }

    public enum TweenEnd
    {
        Completes,
        IsKilled,
        LosesItsTarget,
        HadAlreadyEnded,
        NoTweenAtAll,
    }

    /// <summary>
    /// Length of one step, and also the most a timed wait may overshoot, since a routine is resumed
    /// only when a frame runs.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>Real seconds from the start until the wait let the routine go on; null when it never did.</summary>
    [Theory]
    [InlineData(Clock.Scaled, 1f, 0.5f, 2f)]
    [InlineData(Clock.Real, 1f, 0.5f, 1f)]
    [InlineData(Clock.Scaled, 0.25f, 1f, 0.25f)]
    [InlineData(Clock.Real, 0.25f, 1f, 0.25f)]
    [InlineData(Clock.Scaled, 0.5f, 0f, null)]
    [InlineData(Clock.Real, 0.5f, 0f, 0.5f)]
    public void AWaitEndsAfterItsSecondsOnItsOwnClock(Clock clock, float seconds, float timeScale, float? expectedRealSeconds)
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var world = host.World;
        world.Clock.TimeScale = timeScale;
        double? doneAt = null;

        IEnumerator Body()
        {
            yield return clock == Clock.Scaled ? Wait.ForSeconds(seconds) : Wait.Realtime(seconds);
            doneAt = world.Clock.UnscaledTime;
        }

        var startedAt = world.Clock.UnscaledTime;
        b.StartRoutine(Body());
        // Runs at least twice the expected time plus a margin, so a late resume is seen as late
        // and not as missing. The floor of 0.5 avoids dividing by zero: 1 s at half speed steps
        // 4.1 s, 0.5 s at scale 0 steps 2.1 s.
        host.StepSeconds(2f * seconds / Math.Max(timeScale, 0.5f) + 0.1f);

        if (expectedRealSeconds is { } expected)
        {
            Assert.NotNull(doneAt);
            // Ending early is a failure, ending up to one frame late is not; 1e-6 only absorbs
            // rounding. One second at half speed must land between 2 and about 2.017 real seconds.
            Assert.InRange(doneAt!.Value - startedAt, expected - 1e-6, expected + Frame + 1e-6);
            return;
        }

        // Held by the stopped clock, and let go once the clock runs again.
        Assert.Null(doneAt);
        world.Clock.TimeScale = 1f;
        // No scaled time passed while the clock stood still, so the whole wait is still owed and
        // is measured from here.
        var resumedAt = world.Clock.UnscaledTime;
        host.StepSeconds(seconds + 0.1f);
        Assert.NotNull(doneAt);
        Assert.InRange(doneAt!.Value - resumedAt, seconds - 1e-6, seconds + Frame + 1e-6);
    }

    /// <summary>
    /// At 60 frames a second 0.25 s is 15 frames and 0.1 s is 6. The same wait object is yielded a
    /// hundred times, so a start time or countdown left over from an earlier yield would show as a
    /// wrong gap.
    /// </summary>
    [Theory]
    [InlineData(KeptWait.ScaledQuarterSecond, 15)]
    [InlineData(KeptWait.RealTenthOfASecond, 6)]
    [InlineData(KeptWait.ThreeFrames, 3)]
    [InlineData(KeptWait.NextFrame, 1)]
    public void AKeptWaitWaitsItsFullTimeEveryTimeItIsYielded(KeptWait kind, int expectedFrames)
    {
        const int yields = 100;
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var clock = host.World.Clock;
        var kept = kind switch
        {
            KeptWait.ScaledQuarterSecond => Wait.ForSeconds(0.25f),
            KeptWait.RealTenthOfASecond => Wait.Realtime(0.1f),
            KeptWait.ThreeFrames => Wait.ForFrames(3),
            _ => Wait.NextFrame,
        };
        var keptResumes = new List<int>();
        var freshResumes = new List<int>();

        IEnumerator Keeper()
        {
            keptResumes.Add(clock.FrameCount);
            for (var i = 0; i < yields; i++)
            {
                yield return kept;
                keptResumes.Add(clock.FrameCount);
            }
        }

        // Beside it, routines asking for fresh waits of other and equal durations all the time.
        IEnumerator Asker(float seconds)
        {
            freshResumes.Add(clock.FrameCount);
            while (true)
            {
                yield return Wait.ForSeconds(seconds);
                freshResumes.Add(clock.FrameCount);
            }
        }

        // The askers start on either side of the keeper, and one asks for 0.25 s, the same length
        // as the kept scaled wait, so state mixed up between equal waits would disturb the gaps.
        b.StartRoutine(Asker(0.5f));
        b.StartRoutine(Keeper());
        b.StartRoutine(Asker(0.25f));
        // Five frames of slack beyond what the keeper needs. Even the shortest case runs 100 × 1 +
        // 5 = 105 frames, well past the frames 15 and 30 looked for below.
        host.Step(yields * expectedFrames + 5, Frame);

        // The frame of the start is recorded before the loop, hence one entry more than there are
        // yields.
        Assert.Equal(yields + 1, keptResumes.Count);
        for (var i = 1; i < keptResumes.Count; i++)
        {
            Assert.Equal(expectedFrames, keptResumes[i] - keptResumes[i - 1]);
        }

        Assert.Contains(freshResumes, f => f == 30);
        Assert.Contains(freshResumes, f => f == 15);
    }

    /// <summary>
    /// An unusable value acts like a one-frame wait, so the routine is neither stuck nor ended.
    /// Three such yields give one warning, which names the value's runtime type, here Int32 for the
    /// boxed 42.
    /// </summary>
    [Fact]
    public void ARoutineThatYieldsSomethingItCannotWaitForWarnsOnceAndGoesOnFrameByFrame()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var resumes = new List<int>();

        IEnumerator Body()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return 42;
                resumes.Add(host.World.Clock.FrameCount);
            }
        }

        b.StartRoutine(Body());
        host.Step(5);

        Assert.Equal(new[] { 1, 2, 3 }, resumes);
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("Int32", warning.Message);
    }

    [Theory]
    [InlineData(TweenEnd.Completes, false)]
    [InlineData(TweenEnd.Completes, true)]
    [InlineData(TweenEnd.IsKilled, false)]
    [InlineData(TweenEnd.IsKilled, true)]
    [InlineData(TweenEnd.LosesItsTarget, false)]
    [InlineData(TweenEnd.HadAlreadyEnded, false)]
    [InlineData(TweenEnd.HadAlreadyEnded, true)]
    [InlineData(TweenEnd.NoTweenAtAll, false)]
    public void AWaitForATweenEndsTheFrameAfterTheTweenStopsPlaying(TweenEnd end, bool asSequence)
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var world = host.World;
        var target = world.CreateObject("Tweened");
        var endedIn = -1;
        // Left at its default for NoTweenAtAll; waiting for it must cost one frame and not hang.
        Tween tween = default;
        if (end != TweenEnd.NoTweenAtAll)
        {
            var scale = target.Node.TweenLocalScale(2f, 0.2f);
            tween = asSequence ? world.Tweens.NewSequence().Then(scale) : scale;
            // The callback has to fire on a kill and on a lost target too, because the expected
            // frame is built from endedIn. Were it left at -1, the expectation would be frame 0,
            // before any resume.
            tween.WhenEnded(() => endedIn = world.Clock.FrameCount);
        }

        if (end == TweenEnd.HadAlreadyEnded)
        {
            tween.Kill();
        }

        var yieldedIn = world.Clock.FrameCount;
        var resumedIn = -1;

        IEnumerator Body()
        {
            yield return Wait.For(tween);
            resumedIn = world.Clock.FrameCount;
        }

        b.StartRoutine(Body());
        // Three frames are 0.05 s of a 0.2 s tween, so it is still playing when it is killed or
        // loses its target. The 30 frames that follow are ample for it to complete.
        host.Step(3);
        if (end == TweenEnd.IsKilled)
        {
            tween.Kill();
        }
        else if (end == TweenEnd.LosesItsTarget)
        {
            target.Destroy();
        }

        host.Step(30);

        // With nothing left to play the wait costs one frame from the yield, 0 + 1 = 1. Otherwise
        // it counts from the end: a kill after frame 3 lets the routine go on in frame 4.
        var expected = end is TweenEnd.HadAlreadyEnded or TweenEnd.NoTweenAtAll ? yieldedIn + 1 : endedIn + 1;
        Assert.True(resumedIn > 0, "the routine never went on");
        Assert.Equal(expected, resumedIn);
        if (end == TweenEnd.Completes)
        {
            Assert.Equal(2f, target.Node.LocalScale.X, 3);
        }
    }

    /// <summary>
    /// What WhenEnded returns can itself be yielded, and its callback runs before the routine goes
    /// on. The absence of warnings shows that the tween was recognised and did not take the
    /// fallback for unusable values.
    /// </summary>
    [Fact]
    public void ATweenOrSequenceYieldedAsItIsIsWaitedForToo()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var world = host.World;
        var node = world.CreateObject("Tweened").Node;
        var order = new List<string>();

        IEnumerator Body()
        {
            yield return node.TweenLocalScale(2f, 0.1f).WhenEnded(() => order.Add("tween"));
            order.Add("after tween");
            yield return world.Tweens.NewSequence().Then(node.TweenLocalScale(1f, 0.1f)).WhenEnded(() => order.Add("sequence"));
            order.Add("after sequence");
        }

        b.StartRoutine(Body());
        host.Step(30);

        Assert.Equal(new[] { "tween", "after tween", "sequence", "after sequence" }, order);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Warning);
    }
}
