/*
 * Checks when tweens start, move and complete, and which clock they follow. The tests step a
 * TweenWorld by a known number of 1/60 second frames and compare the value with one worked out by
 * hand. Most use a linear ease, so the value is simply the share of the time that has passed. New
 * tweens do not act in the call that creates them, except that StartingFrom writes its value at
 * once.
 */
using System.Numerics;
using Bombslide.Engine.Tests.Support;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void OneSecondTweenMovesEachFrameAndCompletesOnFrameSixty()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var completions = 0;
        var updates = 0;
        var tween = node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f)
            .WithEase(Ease.Linear)
            .WhenUpdated(() => updates++)
            .WhenCompleted(() => completions++);

        w.Frames(15);
        Assert.Equal(0.25f, node.LocalPosition.X, 4);
        w.Frames(15);
        Assert.Equal(0.5f, node.LocalPosition.X, 4);

        // This brings the total to 59 frames, one short of the end, so the next single frame must
        // be the one that completes.
        w.Frames(29);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completions);

        w.Frames(1);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, completions);
        // The completing frame counts as an update too, which gives 60 and not 59. The five later
        // frames must add nothing.
        Assert.Equal(60, updates);
        Assert.Equal(1f, node.LocalPosition.X, 5);

        w.Frames(5);
        Assert.Equal(1, completions);
        Assert.Equal(60, updates);
    }

    [Fact]
    public void WithoutAnEaseTheDefaultOutQuadApplies()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f);

        w.Frames(30);

        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        // Halfway through, the quadratic ease-out gives 1 - (1 - 0.5)² = 0.75, where a linear
        // tween would give 0.5.
        Assert.Equal(0.75f, node.LocalPosition.X, 4);
    }

    [Fact]
    public void ZeroDurationTweenTakesEffectOnTheNextTweenStepNotAtCreation()
    {
        using var w = new TweenWorld();
        var box = new ColorBox { Color = new Color(1f, 1f, 1f, 0f) };
        var completed = false;
        w.World.Tweens.TweenAlpha(box, 1f, 0f).WhenCompleted(() => completed = true);

        // Even with no duration the alpha is still 0 here; the write and the completion both wait
        // for the next frame.
        Assert.Equal(0f, box.Color.A);
        Assert.False(completed);

        w.Frames(1);
        Assert.Equal(1f, box.Color.A);
        Assert.True(completed);
    }

    [Fact]
    public void TweenRequestedDuringAFramesUpdatesCompletesInALaterFrame()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var requestedAt = -1;
        var completedAt = -1;
        var behaviour = w.World.CreateObject("asker").AddComponent<RecordingBehaviour>();
        behaviour.OnUpdateAction = () =>
        {
            // The action runs in each update, so -1 serves as "not asked yet" and keeps the
            // request to one.
            if (requestedAt < 0)
            {
                requestedAt = w.World.Clock.FrameCount;
                node.TweenLocalPosition(new Vector3(5f, 0f, 0f), 0f)
                    .WhenCompleted(() => completedAt = w.World.Clock.FrameCount);
            }
        };

        w.Frames(3);

        Assert.True(requestedAt > 0);
        // The tween has zero length, so the one frame of difference comes from the wait for the
        // next tween step alone.
        Assert.Equal(requestedAt + 1, completedAt);
        Assert.Equal(5f, node.LocalPosition.X);
    }

    /// <summary>
    /// If a tween started in a completion callback ran in the same frame, x would already be 2
    /// after the first frame, and a chain of zero-length tweens could run on without a frame
    /// between them.
    /// </summary>
    [Fact]
    public void TweenStartedFromACompletionWaitsForTheNextFrame()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var secondDoneAt = -1;
        node.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0f).WhenCompleted(() =>
            node.TweenLocalPosition(new Vector3(2f, 0f, 0f), 0f)
                .WhenCompleted(() => secondDoneAt = w.World.Clock.FrameCount));

        w.Frames(1);
        Assert.Equal(1f, node.LocalPosition.X);

        w.Frames(1);
        Assert.Equal(2f, node.LocalPosition.X);
        Assert.Equal(2, secondDoneAt);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        node.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).WithEase(Ease.Linear).WithDelay(0.5f);

        w.Frames(15);
        Assert.Equal(0f, node.LocalPosition.X);
        // Moved halfway through the 30-frame delay. After the other 15 frames and 30 of motion, x
        // is 6 + (10 - 6) × 0.5 = 8; a start value read at creation would give 5.
        node.LocalPosition = new Vector3(6f, 0f, 0f);

        w.Frames(15 + 30);
        Assert.Equal(8f, node.LocalPosition.X, 3);
        w.Frames(30);
        Assert.Equal(10f, node.LocalPosition.X, 4);
    }

    [Fact]
    public void StartingValueIsWrittenAtCreationAndHeldThroughTheDelay()
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        var group = w.World.CreateObject("group").AddComponent<AlphaComponent>();
        node.TweenLocalScale(1f, 1f).StartingFrom(0.5f).WithEase(Ease.Linear).WithDelay(0.5f);
        group.TweenAlpha(0f, 1f).StartingFrom(1f);
        // Written over on purpose: the tween must start from the given 1. At the half-way check
        // below that gives 1 - 0.75 = 0.25, where a start of 0.3 would give 0.075.
        group.Alpha = 0.3f;
        var box = new ColorBox { Color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        w.Tweens.TweenAlpha(box, 0.75f, 1f).StartingFrom(0f);

        Assert.Equal(new Vector3(0.5f), node.LocalScale);
        // The alpha drops to the given 0 at once, while red, green and blue keep their values.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), box.Color);

        w.Frames(30);
        // Frame 30 is the end of the delay, so the scale still holds the start value. Thirty
        // frames later it is halfway from 0.5 to 1, which is 0.75.
        Assert.Equal(new Vector3(0.5f), node.LocalScale);

        // Half way on the default ease from the given 1, not from the 0.3 written after creation.
        Assert.Equal(0.25f, group.Alpha, 4);
        w.Frames(30);
        Assert.Equal(0.75f, node.LocalScale.X, 4);
        w.Frames(30);
        Assert.Equal(1f, node.LocalScale.X, 4);
        Assert.Equal(0f, group.Alpha, 4);
        Assert.Equal(0.75f, box.Color.A, 4);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledTweensButNotRealTimeOnes()
    {
        using var w = new TweenWorld();
        var scaled = w.NodeAt(0f);
        var real = w.NodeAt(0f);
        var scaledTween = scaled.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f).WithEase(Ease.Linear);
        real.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f).WithEase(Ease.Linear).UseRealTime();
        var pop = w.NodeAt(0f);
        // The wait fills the first 30 frames and the scale tween the next 30, when the time scale
        // is zero. Only the sequence asks for real time, so the tween inside must follow the
        // sequence's clock.
        var sequence = w.Tweens.NewSequence()
            .ThenWait(0.5f)
            .Then(pop.TweenLocalScale(2f, 0.5f).WithEase(Ease.Linear))
            .UseRealTime();
        w.Frames(30);

        w.World.Clock.TimeScale = 0f;
        w.Frames(30);

        Assert.Equal(0.5f, scaled.LocalPosition.X, 4);
        Assert.Equal(1f, real.LocalPosition.X, 4);
        Assert.True(scaledTween.IsPlaying);
        Assert.Equal(2f, pop.LocalScale.X, 4);
        Assert.False(sequence.IsPlaying);

        // The held tween takes up where it stopped: 30 frames before the pause and 30 after it
        // make its full second.
        w.World.Clock.TimeScale = 1f;
        w.Frames(30);
        Assert.Equal(1f, scaled.LocalPosition.X, 4);
        Assert.False(scaledTween.IsPlaying);
    }

    [Fact]
    public void FloatTweenReadsTheGetterWhenItStarts()
    {
        using var w = new TweenWorld();
        var value = 0f;
        w.Tweens.To(() => value, v => value = v, 100f, 1f).WithEase(Ease.Linear);
        value = 40f;

        w.Frames(30);
        // The value was 40 when the tween started, so halfway is 40 + 60 × 0.5 = 70. A getter read
        // at creation would give 50.
        Assert.Equal(70f, value, 3);
        w.Frames(30);
        Assert.Equal(100f, value, 3);
    }
}
