/*
 * Runs routines made of nested enumerators, ends them in different ways and compares a journal of
 * their finally blocks with the expected text. Fixture supplies the world, the host under test and
 * the journal, whose lines carry the frame number, so one string checks order, count and timing
 * together. In the theory, Layer builds the nested body and acts from inside it, while the
 * outsider's update calls EndFromOutside in a later frame. The two facts start their own small
 * routines and look at a finally that stops another routine or throws.
 */
using System.Collections;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Routines;

/// <summary>
/// However a routine ends, its body's <c>finally</c> blocks run once, the innermost first, in the frame it ends:
/// a body that holds something (a connection, a pooled object) lets go of it whether it finished or was cut short.
/// </summary>
public class RoutineEndingTests
{
    public enum Ending
    {
        Finishes,
        Throws,
        StopsItself,
        SwitchesItsHostOff,
        StoppedByHandle,
        AllStoppedOnHost,
        HostDeactivated,
        ParentDeactivated,
        HostDestroyed,
    }

    /// <summary>
    /// The frame in which another behaviour's update ends the routine from outside; the innermost body, started in
    /// frame 1, acts in frame 2 after waiting a frame.
    /// </summary>
    private const int OutsideFrame = 3;

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = TestScenes.HostWithMainScene();
            Parent = Host.World.CreateObject("Parent");
            // The host sits below Parent so that ParentDeactivated can reach it through the
            // hierarchy, without touching the host's own object.
            Routines = Host.World.CreateObject("Host", Parent.Node).AddComponent<RoutineHost>();
            // The outsider has an object of its own, outside Parent, so it does not depend on the
            // objects it switches off or destroys.
            Outsider = Host.World.CreateObject("Outsider").AddComponent<RecordingBehaviour>();
        }

        public Hosting.HeadlessHost Host { get; }

        public SceneObject Parent { get; }

        public RoutineHost Routines { get; }

        public RecordingBehaviour Outsider { get; }

        public List<string> Journal { get; } = new();

        public void Write(string line) => Journal.Add($"{line}@{Host.World.Clock.FrameCount}");

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// One layer of the routine: the body at depth 0 yields the next layer as a bare enumerator, which runs inside
    /// it; the innermost waits a frame, then ends the way the case says (or waits until it is ended from outside).
    /// </summary>
    private static IEnumerator Layer(Fixture f, Ending how, int depth, int innermost)
    {
        var name = depth == 0 ? "body" : "nested " + depth;
        try
        {
            if (depth < innermost)
            {
                yield return Layer(f, how, depth + 1, innermost);
            }
            else
            {
                yield return Wait.NextFrame;
                switch (how)
                {
                    case Ending.Finishes:
                        yield break;
                    case Ending.Throws:
                        throw new InvalidOperationException("the body broke");
                    case Ending.StopsItself:
                        // The break leaves only the switch: the body runs on into the loop below
                        // and yields once more. The journal still expects its finally in frame 2,
                        // the frame of the Stop.
                        f.Routines.Started!.Value.Stop();
                        break;
                    case Ending.SwitchesItsHostOff:
                        f.Routines.Owner.SetActive(false);
                        break;
                }

                // Without this endless wait the body would finish by itself, and the cases that
                // stop it would prove nothing.
                while (true)
                {
                    yield return Wait.NextFrame;
                }
            }

            // Only a layer whose nested layer finished normally gets here; the innermost one
            // breaks off, throws or loops. Of the listed cases, only Finishes with depth 2
            // therefore has ":after" lines.
            f.Write(name + ":after");
        }
        finally
        {
            // A suspended iterator runs its finally only when it is disposed, so for a routine
            // that is cut short this line shows that each layer was disposed.
            f.Write(name + ":finally");
        }
    }

    /// <summary>
    /// The update calls this for every case, including those that ended from inside in frame 2;
    /// they match no label here and nothing happens.
    /// </summary>
    private static void EndFromOutside(Fixture f, Ending how)
    {
        switch (how)
        {
            case Ending.StoppedByHandle:
                f.Routines.Started!.Value.Stop();
                break;
            case Ending.AllStoppedOnHost:
                f.Routines.StopAllRoutines();
                break;
            case Ending.HostDeactivated:
                f.Routines.Owner.SetActive(false);
                break;
            case Ending.ParentDeactivated:
                f.Parent.SetActive(false);
                break;
            case Ending.HostDestroyed:
                f.Routines.Owner.Destroy();
                break;
        }
    }

    [Theory]
    [InlineData(Ending.Finishes, 0, "body:finally@2")]
    [InlineData(Ending.Finishes, 2, "nested 2:finally@2, nested 1:after@2, nested 1:finally@2, body:after@2, body:finally@2")]
    [InlineData(Ending.Throws, 0, "body:finally@2")]
    [InlineData(Ending.Throws, 2, "nested 2:finally@2, nested 1:finally@2, body:finally@2")]
    [InlineData(Ending.StopsItself, 0, "body:finally@2")]
    [InlineData(Ending.StopsItself, 2, "nested 2:finally@2, nested 1:finally@2, body:finally@2")]
    [InlineData(Ending.SwitchesItsHostOff, 0, "body:finally@2")]
    [InlineData(Ending.SwitchesItsHostOff, 2, "nested 2:finally@2, nested 1:finally@2, body:finally@2")]
    [InlineData(Ending.StoppedByHandle, 0, "body:finally@3")]
    [InlineData(Ending.StoppedByHandle, 2, "nested 2:finally@3, nested 1:finally@3, body:finally@3")]
    [InlineData(Ending.AllStoppedOnHost, 1, "nested 1:finally@3, body:finally@3")]
    [InlineData(Ending.HostDeactivated, 0, "body:finally@3")]
    [InlineData(Ending.HostDeactivated, 2, "nested 2:finally@3, nested 1:finally@3, body:finally@3")]
    [InlineData(Ending.ParentDeactivated, 1, "nested 1:finally@3, body:finally@3")]
    [InlineData(Ending.HostDestroyed, 0, "body:finally@3")]
    [InlineData(Ending.HostDestroyed, 2, "nested 2:finally@3, nested 1:finally@3, body:finally@3")]
    public void TheBodysFinallyRunsOnceInnermostFirstInTheFrameTheRoutineEnds(Ending how, int nestedDepth, string expected)
    {
        using var f = new Fixture();
        f.Routines.StartOnFirstFrame = () => Layer(f, how, 0, nestedDepth);
        f.Outsider.OnUpdateAction = () =>
        {
            if (f.Host.World.Clock.FrameCount == OutsideFrame)
            {
                EndFromOutside(f, how);
            }
        };

        // The two frames after the outside ending give a late or repeated finally the chance to
        // show up in the journal.
        f.Host.Step(OutsideFrame + 2);

        Assert.Equal(expected, string.Join(", ", f.Journal));
        // A body that throws counts as Finished, not Stopped; the exception shows up as the single
        // error entry checked below.
        Assert.Equal(how is Ending.Finishes or Ending.Throws ? RoutineState.Finished : RoutineState.Stopped, f.Routines.Started!.Value.State);
        Assert.Equal(0, f.Host.World.Routines.RunningCount);
        Assert.Equal(how == Ending.Throws ? 1 : 0, f.Host.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    /// <summary>
    /// The finally of holder 2 stops holder 1 while StopAllRoutines is still at work, so a routine
    /// ends under its hands. Holder 1 must be neither ended twice nor cause holder 0 to be skipped.
    /// </summary>
    [Fact]
    public void AFinallyThatStopsAnotherRoutineOnTheSameHostLeavesNoneRunningWhenAllAreStopped()
    {
        using var f = new Fixture();
        f.Host.Step();
        var handles = new Routine[3];

        IEnumerator Holder(int index, int stopsIndex)
        {
            try
            {
                while (true)
                {
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                f.Write("holder " + index + ":finally");
                if (stopsIndex >= 0)
                {
                    handles[stopsIndex].Stop();
                }
            }
        }

        // StartRoutine runs a body up to its first yield at once, so each holder is already inside
        // its try. An iterator that had not begun would skip its finally when disposed.
        handles[0] = f.Routines.StartRoutine(Holder(0, -1));
        handles[1] = f.Routines.StartRoutine(Holder(1, -1));
        handles[2] = f.Routines.StartRoutine(Holder(2, 1));
        f.Routines.StopAllRoutines();
        f.Host.Step();

        // The last one started ends first. Holder 1 is written once, although both holder 2 and
        // StopAllRoutines stop it.
        Assert.Equal("holder 2:finally@1, holder 1:finally@1, holder 0:finally@1", string.Join(", ", f.Journal));
        Assert.All(handles, h => Assert.Equal(RoutineState.Stopped, h.State));
        Assert.Equal(0, f.Host.World.Routines.RunningCount);
    }

    [Fact]
    public void AFinallyThatThrowsIsReportedAndTheOuterFinallyStillRuns()
    {
        using var f = new Fixture();
        f.Host.Step();

        IEnumerator Inner()
        {
            try
            {
                yield return Wait.NextFrame;
            }
            finally
            {
                // This throws while the routine is being stopped, not while it is being stepped,
                // so the code that ends the layers has to catch it before going on to Outer.
                throw new InvalidOperationException("the clean-up broke");
            }
        }

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                f.Write("outer:finally");
            }
        }

        // Both layers have entered their try by the time Stop is called. Stop must not pass the
        // exception on, or the test would fail right here.
        f.Routines.StartRoutine(Outer()).Stop();

        Assert.Equal("outer:finally@1", string.Join(", ", f.Journal));
        Assert.Contains(f.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("the clean-up broke", StringComparison.Ordinal));
    }
}
