/*
 * Checks reusable routine bodies, which are step functions that can run again instead of creating
 * an enumerator for each run. A body is prepared with Begin, handed to StartRoutine and then
 * stepped by the world, and it may be begun again once its run has ended. TwoStep logs its steps,
 * so tests can compare their order across endings and overlapping runs; OwnWaits notes frame
 * numbers, which are compared with an iterator doing the same waits. RoutineBodies hands out
 * bodies that are not running and makes another when all are busy.
 */
using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Routines;

public class RoutineBodyTests
{
    /// <summary>Two frames of waiting, noting each step with the run's tag.</summary>
    private sealed class TwoStep : RoutineBody
    {
        private readonly List<string> _log;
        private string _tag = "";
        private int _step;

        public TwoStep(List<string> log) => _log = log;

        /// <summary>
        /// Rewind readies the body for another run, and returning the body lets the call sit
        /// directly inside StartRoutine.
        /// </summary>
        public TwoStep Begin(string tag)
        {
            _tag = tag;
            Rewind();
            return this;
        }

        /// <summary>
        /// The first call of a run resets the counter, so nothing is left over from an earlier run
        /// that was cut short. Steps 0 and 1 wait a frame and step 2 ends, which logs a0 a1 a2 for
        /// tag "a".
        /// </summary>
        protected override bool Step(bool first)
        {
            _step = first ? 0 : _step + 1;
            _log.Add(_tag + _step);
            return _step < 2 ? WaitFor(Wait.NextFrame) : End();
        }
    }

    /// <summary>Its own durations one after another, then the end of another routine; notes the frame of each step.</summary>
    private sealed class OwnWaits : RoutineBody
    {
        private readonly List<int> _frames;
        private float[] _seconds = Array.Empty<float>();
        private Routine _other;
        private int _step;

        public OwnWaits(List<int> frames) => _frames = frames;

        public OwnWaits Begin(float[] seconds, Routine other)
        {
            _seconds = seconds;
            _other = other;
            Rewind();
            return this;
        }

        /// <summary>
        /// With n durations, steps 0 to n-1 wait for them, step n waits for the other routine and
        /// step n+1 ends, so a full run notes n+2 frames.
        /// </summary>
        protected override bool Step(bool first)
        {
            _step = first ? 0 : _step + 1;
            _frames.Add(World.Current.Clock.FrameCount);
            if (_step < _seconds.Length)
            {
                return WaitForSeconds(_seconds[_step]);
            }

            return _step == _seconds.Length ? WaitFor(_other) : End();
        }
    }

    public enum Ending
    {
        Finished,
        Stopped,
        HostDeactivated,
        HostDestroyed,
    }

    // A destroyed host's routines still run in the frame of the destruction.
    [Theory]
    [InlineData(Ending.Finished, "a0 a1 a2")]
    [InlineData(Ending.Stopped, "a0")]
    [InlineData(Ending.HostDeactivated, "a0")]
    [InlineData(Ending.HostDestroyed, "a0 a1")]
    public void ABodyRunsFromTheTimeItStartsUntilItsRunEndsHoweverItEndsAndThenRunsAgainFromItsBeginning(Ending ending, string firstRun)
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var log = new List<string>();
        var body = new TwoStep(log);
        Assert.False(body.IsRunning);

        // The first step runs inside StartRoutine, so "a0" is logged even when the run is stopped
        // before any frame passes.
        var run = b.StartRoutine(body.Begin("a"));
        Assert.True(body.IsRunning);
        switch (ending)
        {
            case Ending.Finished:
                host.Step(3);
                break;
            case Ending.Stopped:
                run.Stop();
                break;
            case Ending.HostDeactivated:
                b.Owner.SetActive(false);
                host.Step();
                break;
            case Ending.HostDestroyed:
                host.World.Destroy(b.Owner);
                host.Step();
                break;
        }

        Assert.False(body.IsRunning);
        // The second run uses another host because the first may by now be inactive or destroyed.
        var other = host.World.CreateObject("Other").AddComponent<RoutineHost>();
        other.StartRoutine(body.Begin("b"));
        host.Step(3);

        Assert.False(body.IsRunning);
        Assert.Equal(new[] { "b0", "b1", "b2" }, log.Where(s => s[0] == 'b'));
        Assert.Equal(firstRun.Split(' '), log.Where(s => s[0] == 'a'));
    }

    [Fact]
    public void BodiesAreReusedOnceTheirRunsEndAndOneMoreIsMadeOnlyWhileEveryOneRuns()
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        var log = new List<string>();
        var bodies = new RoutineBodies<TwoStep>(() => new TwoStep(log));

        // Three overlapping runs need three bodies, each running its own steps.
        var first = bodies.Take();
        // Each body is started before the next Take, since only a running body counts as busy.
        b.StartRoutine(first.Begin("x"));
        host.Step();
        b.StartRoutine(bodies.Take().Begin("y"));
        b.StartRoutine(bodies.Take().Begin("z"));
        Assert.Equal(3, bodies.Count);
        host.Step(3);
        // x0 and x1 come before the other two start. The next frame then gives x2 y1 z1, in
        // starting order, and the one after gives y2 z2.
        Assert.Equal(new[] { "x0", "x1", "y0", "z0", "x2", "y1", "z1", "y2", "z2" }, log);

        // All ended: the next runs take the same bodies, the first made first.
        Assert.Same(first, bodies.Take());
        for (var i = 0; i < 3; i++)
        {
            b.StartRoutine(bodies.Take().Begin("again"));
        }

        Assert.Equal(3, bodies.Count);

        // A body taken but never started (the host was off) stays free for the next one.
        b.Owner.SetActive(false);
        // Deactivating the host has ended the three runs, so all the bodies are free again.
        host.Step();
        var unused = bodies.Take();
        b.StartRoutine(unused.Begin("off"));
        Assert.Same(unused, bodies.Take());
        Assert.Equal(3, bodies.Count);
    }

    // The other routine lasts 0.3 s (over before the durations are) or 3 s (still running after them).
    [Theory]
    [InlineData(0.3f, "0.25 0.1 0 0.5")]
    [InlineData(3f, "0.25 0.1 0 0.5")]
    [InlineData(0.3f, "0.0333 1.7 0.0167")]
    [InlineData(3f, "-1 0.4")]
    public void ABodysOwnWaitsLastAsLongAsTheWorldsWaitsRunAfterRun(float otherSeconds, string durations)
    {
        var (host, b) = RoutineHost.InNewWorld();
        using var _ = host;
        // The invariant culture reads "0.25" with a decimal point whatever the machine's locale.
        var seconds = durations.Split(' ').Select(d => float.Parse(d, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var byBody = new List<int>();
        var byIterator = new List<int>();
        var body = new OwnWaits(byBody);

        static IEnumerator Sleep(float s)
        {
            yield return Wait.ForSeconds(s);
        }

        // The reference for OwnWaits: it notes a frame at the start, after each duration and after
        // the other routine, again n+2 entries.
        static IEnumerator Same(List<int> frames, float[] seconds, Routine other)
        {
            frames.Add(World.Current.Clock.FrameCount);
            foreach (var s in seconds)
            {
                yield return Wait.ForSeconds(s);
                frames.Add(World.Current.Clock.FrameCount);
            }

            yield return Wait.For(other);
            frames.Add(World.Current.Clock.FrameCount);
        }

        // The same body twice: the second run's waits are its own, whatever the first one waited.
        for (var run = 0; run < 2; run++)
        {
            var other = b.StartRoutine(Sleep(otherSeconds));
            // The first run takes all durations in reverse order, the second only the first of
            // that order, so a wait left over from the longer run would shift its frames.
            var ours = Enumerable.Reverse(seconds).Take(run == 0 ? seconds.Length : 1).ToArray();
            b.StartRoutine(body.Begin(ours, other));
            var theirs = b.StartRoutine(Same(byIterator, ours, other));
            // Both must be over before the next turn, because the same body is begun again; 600
            // frames is the limit.
            Assert.True(host.StepUntil(() => theirs.IsDone && !body.IsRunning, 600));
            host.Step(3);
        }

        // The first run notes one frame per duration plus 2, the second 1 + 2 = 3; four durations
        // make 9. The count shows that both runs went all the way before the lists are compared.
        Assert.Equal(seconds.Length + 2 + 3, byBody.Count);
        Assert.Equal(byIterator, byBody);
    }
}
