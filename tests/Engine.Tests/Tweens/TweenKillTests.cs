/*
 * Checks how tweens stop: by a kill through a handle, a target or the runner, by the loss of their
 * target, or by an exception in user code. A test builds its own TweenWorld, starts tweens on
 * nodes or small target objects, and steps frames of 1/60 second, so 60 frames make one second.
 * Callbacks write to a local log or counter, which shows what ran, how often and in which order.
 * Asserts placed straight after a kill, with no frame between, prove that the work was done inside
 * the call.
 */
using System.Numerics;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

public class TweenKillTests
{
    /// <summary>
    /// Thirty frames are 0.5 s of a 1 s linear tween, so x stays at 0.5. The second Kill must not
    /// log "ended" again, and the 60 further frames would carry x to 1 if the tween were still
    /// running.
    /// </summary>
    [Fact]
    public void KillWithoutCompletingLeavesTheValueAndRunsOnlyTheEndCallback()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var log = new List<string>();
        var tween = node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f).WithEase(Ease.Linear)
            .WhenCompleted(() => log.Add("completed"))
            .WhenEnded(() => log.Add("ended"));
        w.Frames(30);

        tween.Kill();
        tween.Kill();
        w.Frames(60);

        Assert.Equal(new[] { "ended" }, log);
        Assert.Equal(0.5f, node.LocalPosition.X, 4);
        Assert.False(tween.IsPlaying);
    }

    /// <summary>
    /// The completion callback records x as it runs, so "completed at 1" proves that the end value
    /// is written before the callback. The log is checked before another frame is stepped, and
    /// again 60 frames later to catch a repeat.
    /// </summary>
    [Fact]
    public void KillWithCompletingJumpsToTheEndThenCompletesThenEnds()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var log = new List<string>();
        var tween = node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f)
            .WhenCompleted(() => log.Add($"completed at {node.LocalPosition.X}"))
            .WhenEnded(() => log.Add("ended"));
        w.Frames(10);

        tween.Kill(complete: true);

        Assert.Equal(new[] { "completed at 1", "ended" }, log);
        w.Frames(60);
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// A default handle refers to no tween, and Kill on it must return without throwing. The
    /// zero-length tween has ended by itself after one frame, so the later completing Kill must
    /// leave the count at 1.
    /// </summary>
    [Fact]
    public void KillOnNoTweenOrAnEndedOneDoesNothing()
    {
        using var w = new TweenWorld();
        default(Tween).Kill(complete: true);
        default(Sequence).Kill();
        Assert.False(default(Tween).IsPlaying);

        var ended = 0;
        var tween = w.NewNode().TweenLocalScale(2f, 0f).WhenEnded(() => ended++);
        w.Frames(1);
        tween.Kill(complete: true);

        Assert.Equal(1, ended);
    }

    [Fact]
    public void KillAllCompletingPutsEveryTweenAtItsEndInsideTheCall()
    {
        using var w = new TweenWorld();
        var finite = w.NodeAt(0f);
        var delayed = w.NodeAt(0f);
        var restart = w.NodeAt(0f);
        var yoyo = w.NodeAt(0f);
        var incremental = w.NodeAt(0f);
        var group = w.World.CreateObject("group").AddComponent<AlphaComponent>();
        var completed = new List<string>();
        var x = new Vector3(1f, 0f, 0f);
        finite.TweenLocalPosition(x, 2f).WhenCompleted(() => completed.Add("finite"));
        delayed.TweenLocalPosition(x, 1f).WithDelay(10f).WhenCompleted(() => completed.Add("delayed"));
        restart.TweenLocalPosition(x, 1f).WithLoops(-1).WhenCompleted(() => completed.Add("restart"));
        yoyo.TweenLocalPosition(x, 1f).WithLoops(-1, LoopType.YoYo).WhenCompleted(() => completed.Add("yoyo"));
        incremental.TweenLocalPosition(x, 1f).WithLoops(-1, LoopType.Incremental).WhenCompleted(() => completed.Add("incremental"));
        group.TweenAlpha(0f, 2f).WhenCompleted(() => completed.Add("fade"));
        // Ninety frames are 1.5 s: finite is under way, delayed still waits, and the three endless
        // tweens are halfway through their second loop.
        w.Frames(90);

        w.Tweens.KillAll(complete: true);

        // The expected order is the order in which the tweens were created, with the alpha tween
        // last.
        Assert.Equal(new[] { "finite", "delayed", "restart", "yoyo", "incremental", "fade" }, completed);
        Assert.Equal(1f, finite.LocalPosition.X, 5);
        Assert.Equal(1f, delayed.LocalPosition.X, 5);
        Assert.Equal(1f, restart.LocalPosition.X, 5);
        // An endless tween lands on the end of the loop it is in. The second yoyo loop runs back
        // from 1 to 0, and the second incremental loop runs on from 1 to 2.
        Assert.Equal(0f, yoyo.LocalPosition.X, 5);
        Assert.Equal(2f, incremental.LocalPosition.X, 5);
        Assert.Equal(0f, group.Alpha, 5);
        Assert.Equal(0, w.Tweens.RunningCount);
    }

    /// <summary>
    /// Starts with a plain KillAll, which must drop the tween without completing it. The second
    /// half covers a completion callback that starts a new tween while KillAll is still at work:
    /// that tween must survive, so the running count is 1 and not 0.
    /// </summary>
    [Fact]
    public void KillAllWithoutCompletingRunsNoCompletionAndSparesTweensItsCallbacksStart()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var completed = 0;
        node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f).WhenCompleted(() => completed++);
        w.Frames(1);
        w.Tweens.KillAll(complete: false);
        Assert.Equal(0, completed);
        Assert.Equal(0, w.Tweens.RunningCount);

        Tween followUp = default;
        node.TweenLocalPosition(new Vector3(2f, 0f, 0f), 1f)
            .WhenCompleted(() => followUp = node.TweenLocalScale(3f, 1f));
        w.Tweens.KillAll(complete: true);

        Assert.True(followUp.IsPlaying);
        Assert.Equal(1, w.Tweens.RunningCount);
    }

    /// <summary>
    /// Two of the four tweens belong to node, hence the result of 2. The tweens on the other node
    /// and on the colour box must play on.
    /// </summary>
    [Fact]
    public void KillTargetEndsOnlyThatTargetsTopLevelTweens()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var other = w.NodeAt(0f);
        var material = new ColorBox();
        var x = new Vector3(1f, 0f, 0f);
        var move = node.TweenLocalPosition(x, 1f);
        var scale = node.TweenLocalScale(2f, 1f);
        var otherMove = other.TweenLocalPosition(x, 1f);
        var paint = w.Tweens.TweenColor(material, Color.Red, 1f);
        w.Frames(30);
        // Taken in mid-tween before the kill. The same value five frames later shows that the
        // scale neither jumped to its end nor kept moving.
        var scaleNow = node.LocalScale;

        var killed = node.KillTweens();

        Assert.Equal(2, killed);
        Assert.False(move.IsPlaying);
        Assert.False(scale.IsPlaying);
        Assert.True(otherMove.IsPlaying);
        Assert.True(paint.IsPlaying);
        w.Frames(5);
        Assert.Equal(scaleNow, node.LocalScale);
    }

    /// <summary>
    /// No frame is stepped before the kill, so a tween that has not yet had its first step must
    /// still write its end value and complete.
    /// </summary>
    [Fact]
    public void KillTargetCanCompleteToo()
    {
        using var w = new TweenWorld();
        var group = w.World.CreateObject("group").AddComponent<AlphaComponent>();
        var completed = false;
        group.TweenAlpha(0f, 1f).WhenCompleted(() => completed = true);

        w.Tweens.KillTarget(group, complete: true);

        Assert.True(completed);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void TweensOfADestroyedTargetEndQuietlyWithoutCompleting()
    {
        using var w = new TweenWorld();
        var obj = w.World.CreateObject("doomed");
        var group = w.World.CreateObject("doomed group").AddComponent<AlphaComponent>();
        var log = new List<string>();
        obj.Node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f)
            .WhenCompleted(() => log.Add("move completed"))
            .WhenEnded(() => log.Add("move ended"));
        group.TweenAlpha(0f, 1f).WhenCompleted(() => log.Add("fade completed"));
        // The scale tween belongs to the sequence, so the running count below is 3: the move, the
        // fade and the sequence.
        var inSequence = w.Tweens.NewSequence().Then(obj.Node.TweenLocalScale(2f, 1f)).WhenCompleted(() => log.Add("sequence completed"));
        w.Frames(10);

        obj.Destroy();
        group.Owner.Destroy();
        w.Frames(1);
        // After the first frame that follows Destroy the tweens still count as running; the second
        // frame removes them. Code that reads RunningCount in between must allow for this.
        Assert.Equal(3, w.Tweens.RunningCount);

        w.Frames(1);
        // Only the move has an end callback, so the log holds one entry although three tweens
        // ended. A completion from the fade or the sequence would add another.
        Assert.Equal(new[] { "move ended" }, log);
        Assert.False(inSequence.IsPlaying);
        Assert.Equal(0, w.Tweens.RunningCount);

        // Nothing was logged as an error and nothing completes later.
        w.Frames(120);
        Assert.Single(log);
        Assert.DoesNotContain(w.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// A finished tween's core goes to a free list and serves the next tween of that kind, while
    /// old handles to it may still be around. Such a handle must no longer reach the core.
    /// </summary>
    [Fact]
    public void StaleHandleDoesNothingToTheTweenThatReusedItsCore()
    {
        using var w = new TweenWorld();
        var first = w.NodeAt(0f);
        var second = w.NodeAt(0f);
        var old = first.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0f);
        w.Frames(1);
        // One free core now, and none once the second tween exists, proves that the core really
        // was reused; without that the rest would test nothing.
        Assert.Equal(1, w.Tweens.Vectors.FreeCount);

        var secondDone = 0;
        var fresh = second.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f).WithEase(Ease.Linear).WhenCompleted(() => secondDone++);
        Assert.Equal(0, w.Tweens.Vectors.FreeCount);

        old.Kill(complete: true);
        // Had these calls reached the new tween, the 3 s delay and 5 loops would keep it from
        // finishing within 60 frames, and the callback would add 100 to the count.
        old.WithLoops(5).WithDelay(3f).WithEase(Ease.InBounce).WhenCompleted(() => secondDone += 100);
        Assert.False(old.IsPlaying);
        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsPlaying);

        w.Frames(60);
        Assert.Equal(1, secondDone);
        Assert.Equal(1f, second.LocalPosition.X, 4);
    }

    /// <summary>
    /// Both tweens have zero length and finish in the same frame. The exception from the first must
    /// end up in the world's log and not stop the second from completing.
    /// </summary>
    [Fact]
    public void ACallbackThatThrowsIsLoggedAndOtherTweensGoOn()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var otherDone = false;
        node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0f).WhenCompleted(() => throw new InvalidOperationException("boom"));
        node.TweenLocalScale(2f, 0f).WhenCompleted(() => otherDone = true);

        w.Frames(1);

        Assert.True(otherDone);
        Assert.Contains(w.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }

    /// <summary>
    /// A throwing setter ends the tween through its end callback only. Thirty frames pass but one
    /// error is expected, so the broken tween must not be tried again, and the 0.5 s move started
    /// after it still arrives on time.
    /// </summary>
    [Fact]
    public void ASetterThatThrowsEndsItsTweenWithoutCompletingAndTheFrameGoesOn()
    {
        using var w = new TweenWorld();
        var completed = false;
        var ended = false;
        var broken = w.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f)
            .WhenCompleted(() => completed = true)
            .WhenEnded(() => ended = true);
        var node = w.NodeAt(0f);
        node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.5f);

        w.Frames(30);

        Assert.False(broken.IsPlaying);
        Assert.False(completed);
        Assert.True(ended);
        Assert.Equal(1f, node.LocalPosition.X, 5);
        Assert.Single(w.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void KillFromItsOwnUpdateCallbackStopsIt()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var updates = 0;
        var completed = 0;
        // Declared before it is assigned because the update callback captures it. The callback
        // first runs when a frame is stepped, and by then the variable holds the real handle.
        Tween tween = default;
        tween = node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f)
            .WhenUpdated(() =>
            {
                updates++;
                tween.Kill(complete: true);
            })
            .WhenCompleted(() => completed++);

        w.Frames(3);

        Assert.Equal(1, completed);
        // The first update calls Kill, and the jump to the end accounts for the second. The Kill
        // made from that second update must do nothing, or the tween would complete twice.
        Assert.Equal(2, updates);
        Assert.Equal(1f, node.LocalPosition.X, 5);
        Assert.False(tween.IsPlaying);
    }
}
