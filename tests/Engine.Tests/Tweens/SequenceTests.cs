/*
 * Checks sequences, which chain tweens, pauses, callbacks and other sequences onto one timeline.
 * Then appends a part after what is already there and With runs one alongside the part before it,
 * while ThenWait and ThenCall add a pause and a callback. Tests build the sequence first and then
 * advance a TweenWorld, where 60 frames make one second. Parts can be added until the sequence
 * starts; from then on it controls their timing. Many checks read a log whose entries carry the
 * frame number.
 */
using System.Numerics;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

public class SequenceTests
{
    private static readonly Vector3 One = new(1f, 0f, 0f);

    [Fact]
    public void PartsRunOneAfterAnotherTogetherWithJoinsWithPausesAndCallbacks()
    {
        using var w = new TweenWorld();
        var a = w.NodeAt(0f);
        var b = w.NodeAt(0f);
        var c = w.NodeAt(0f);
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{w.World.Clock.FrameCount}");

        // In frames, a runs from 0 to 60 with b beside it until 30, the pause lasts until 90 where
        // the call fires, and c runs from 90 to 150.
        var seq = w.Tweens.NewSequence()
            .Then(a.TweenLocalPosition(One, 1f).WithEase(Ease.Linear).WhenCompleted(() => Note("a")))
            .With(b.TweenLocalPosition(One, 0.5f).WithEase(Ease.Linear).WhenCompleted(() => Note("b")))
            .ThenWait(0.5f)
            .ThenCall(() => Note("call"))
            .Then(c.TweenLocalPosition(One, 1f).WithEase(Ease.Linear).WhenCompleted(() => Note("c")))
            .WhenCompleted(() => Note("sequence"));

        w.Frames(30);
        Assert.Equal(0.5f, a.LocalPosition.X, 4);
        Assert.Equal(1f, b.LocalPosition.X, 4);
        w.Frames(90);
        // Frame 120, halfway through c.
        Assert.Equal(0.5f, c.LocalPosition.X, 4);
        Assert.True(seq.IsPlaying);
        w.Frames(30);

        Assert.False(seq.IsPlaying);
        // In frame 150 the part's own completion comes before that of the sequence.
        Assert.Equal(new[] { "b@30", "a@60", "call@90", "c@150", "sequence@150" }, log);
    }

    [Fact]
    public void EmptySequenceCompletesOnItsOwnInTheNextFrame()
    {
        using var w = new TweenWorld();
        var done = 0;
        var seq = w.Tweens.NewSequence().WhenCompleted(() => done++);
        // An empty sequence does not finish while it is being built, which leaves time to attach
        // callbacks and parts in the same frame.
        Assert.True(seq.IsPlaying);

        w.Frames(1);

        Assert.Equal(1, done);
        Assert.False(seq.IsPlaying);
    }

    [Fact]
    public void NestedSequencesRunTheirInnerCompletionsInOrder()
    {
        using var w = new TweenWorld();
        var finger = w.NodeAt(0f);
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{w.World.Clock.FrameCount}");
        // Lasts 30 frames, the length of the move; the scale joined to it ends at frame 15 and
        // does not lengthen the step.
        Sequence Step(float x, string name) => w.Tweens.NewSequence()
            .Then(finger.TweenLocalPosition(new Vector3(x, 0f, 0f), 0.5f))
            .With(finger.TweenLocalScale(x, 0.25f))
            .WhenCompleted(() => Note(name));

        var seq = w.Tweens.NewSequence()
            .Then(Step(1f, "show"))
            .Then(Step(2f, "move"))
            .ThenCall(() => Note("clicked"))
            .Then(Step(3f, "hide"))
            .WhenCompleted(() => Note("all"));

        w.Frames(60);
        // The callback takes no time, so it fires in frame 60 together with the end of the step
        // before it.
        Assert.Equal(new[] { "show@30", "move@60", "clicked@60" }, log);
        Assert.Equal(2f, finger.LocalPosition.X, 4);
        w.Frames(30);
        Assert.Equal(new[] { "show@30", "move@60", "clicked@60", "hide@90", "all@90" }, log);
        Assert.Equal(new Vector3(3f), finger.LocalScale);
        Assert.False(seq.IsPlaying);
    }

    [Fact]
    public void KillingASequenceKillsItsPartsWithOrWithoutCompleting()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var log = new List<string>();
        Sequence Build() => w.Tweens.NewSequence()
            .Then(node.TweenLocalPosition(One, 1f).WhenCompleted(() => log.Add("first")))
            .ThenCall(() => log.Add("call"))
            .Then(node.TweenLocalPosition(new Vector3(2f, 0f, 0f), 1f).WhenCompleted(() => log.Add("second")))
            .WhenCompleted(() => log.Add("sequence"))
            .WhenEnded(() => log.Add("ended"));

        // Killed after half a second of its two seconds. The 120 frames that follow outlast the
        // rest, so a part still running would move the node or write to the log.
        var quiet = Build();
        w.Frames(30);
        var part = node.LocalPosition.X;
        quiet.Kill();
        w.Frames(120);
        // A plain kill skips the completion callbacks, but the ended callback still runs.
        Assert.Equal(new[] { "ended" }, log);
        Assert.Equal(part, node.LocalPosition.X);

        log.Clear();
        var completing = Build();
        w.Frames(30);
        // Completing runs the callbacks still outstanding in timeline order, though the second
        // tween had not begun, and leaves the node at the final target of 2.
        completing.Kill(complete: true);
        Assert.Equal(new[] { "first", "call", "second", "sequence", "ended" }, log);
        Assert.Equal(2f, node.LocalPosition.X, 5);
    }

    [Fact]
    public void RestartLoopsReplayPartsAndCallbacks()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var calls = 0;
        var inner = 0;
        var done = 0;
        w.Tweens.NewSequence()
            .Then(node.TweenLocalPosition(One, 0.5f).WithEase(Ease.Linear).WhenCompleted(() => inner++))
            .ThenCall(() => calls++)
            .ThenWait(0.5f)
            .WithLoops(3)
            .WhenCompleted(() => done++);

        // A loop takes 60 frames, 30 of movement and 30 of waiting. Frame 75 is 15 frames into the
        // second loop, so the node is halfway again and the callback has fired just once.
        w.Frames(60 + 15);
        Assert.Equal(0.5f, node.LocalPosition.X, 4);
        Assert.Equal(1, calls);
        // Reaches frame 180, the end of the third loop. Part callbacks ran once per loop, while
        // the sequence's own completion ran once in total.
        w.Frames(105);
        Assert.Equal(3, calls);
        Assert.Equal(3, inner);
        Assert.Equal(1, done);
    }

    [Fact]
    public void YoYoLoopsPlayThePartsBackwards()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        w.Tweens.NewSequence()
            .Then(node.TweenLocalPosition(One, 1f).WithEase(Ease.Linear))
            .Then(node.TweenLocalPosition(new Vector3(3f, 0f, 0f), 1f).WithEase(Ease.Linear))
            .WithLoops(2, LoopType.YoYo);

        // The forward pass takes 120 frames: 0 to 1, then 1 to 3. Frame 90 is halfway through the
        // second part, at 2.
        w.Frames(90);
        Assert.Equal(2f, node.LocalPosition.X, 4);
        // Frame 150 is 30 frames into the way back, so the second part is undone first and the
        // node passes 2 again.
        w.Frames(60);
        Assert.Equal(2f, node.LocalPosition.X, 4);
        w.Frames(30);
        Assert.Equal(1f, node.LocalPosition.X, 4);
        // Frame 240 ends the second pass, back at the start.
        w.Frames(60);
        Assert.Equal(0f, node.LocalPosition.X, 4);
        Assert.Equal(0, w.Tweens.RunningCount);
    }

    [Fact]
    public void EndlessRestartSequenceOfARelativeTurnKeepsTurningAndCompletesAtTheEndOfItsLoopOnKillAll()
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        var done = 0;
        w.Tweens.NewSequence()
            .Then(node.TweenRotateBy(new Vector3(0f, 90f, 0f), 1f).WithEase(Ease.Linear))
            .WithLoops(-1)
            .WhenCompleted(() => done++);

        w.Frames(60 + 30);
        // One and a half loops of 90° make 135°, so a restarted loop turns on from where the last
        // one ended instead of snapping back.
        Assert.Equal(135f, node.EulerAngles.Y, 2);

        // An endless sequence has no final loop, so completing it finishes the current one, at 2 ×
        // 90° = 180°.
        w.Tweens.KillAll(complete: true);
        Assert.Equal(180f, node.EulerAngles.Y, 2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TweensThatStartedOrBelongElsewhereCannotBeAdded()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var running = node.TweenLocalScale(2f, 1f);
        // Lets the scale tween start, which is what bars it from joining a sequence.
        w.Frames(1);
        var taken = node.TweenLocalPosition(One, 1f);
        var first = w.Tweens.NewSequence().Then(taken);
        var second = w.Tweens.NewSequence();
        // Refused in turn: a tween already running, one that another sequence holds, the sequence
        // itself and an empty handle. The chain carries on after each refusal, and three warnings
        // are logged for the four.
        second.Then(running).Then(taken).Then(second).Then(default(Tween));

        w.Frames(1);

        // The second sequence held nothing it could take, so it was empty and has completed.
        Assert.False(second.IsPlaying);
        Assert.True(first.IsPlaying);
        Assert.True(running.IsPlaying);
        Assert.Equal(3, w.World.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void StartedSequenceTakesNoMorePartsAndItsPartsKeepTheirTiming()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var part = node.TweenLocalPosition(One, 1f).WithEase(Ease.Linear);
        var seq = w.Tweens.NewSequence().Then(part);
        // Starts the sequence and so closes it to changes.
        w.Frames(1);

        var late = node.TweenLocalScale(2f, 1f);
        // Neither addition is taken, so the sequence still ends at frame 60 and the scale tween
        // runs on by itself.
        seq.Then(late).ThenWait(5f);
        // Loops, delay and kill have no effect on a part of a started sequence: it still arrives
        // at 1 in frame 60.
        part.WithLoops(3).WithDelay(2f);
        part.Kill();
        w.Frames(59);

        Assert.False(seq.IsPlaying);
        // Created after frame 1, so it has had 59 of its 60 frames.
        Assert.True(late.IsPlaying);
        Assert.Equal(1f, node.LocalPosition.X, 4);
        Assert.Equal(2, w.World.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
