/*
 * Checks number tweens that carry a state object and tweens of a UI element's anchored position. A
 * state tween hands its object to a getter and a setter, so the shared static delegates below can
 * serve any Bar. Further tests cover when the start value is read, reuse of finished tweens, and
 * how a target or node ends its tweens.
 */
using System.Numerics;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.Tweens;

public class StateAndAnchorTweenTests
{
    /// <summary>
    /// A class, so the state passed as object is the same instance that the test reads afterwards.
    /// </summary>
    private sealed class Bar
    {
        public float Width = 10f;
    }

    /// <summary>
    /// Static lambdas cannot capture locals, so the bar can reach them just through the state
    /// argument.
    /// </summary>
    private static readonly Func<object?, float> ReadWidth = static s => ((Bar)s!).Width;
    private static readonly Action<object?, float> WriteWidth = static (s, v) => ((Bar)s!).Width = v;

    [Fact]
    public void ANumberTweenWithAStateReadsItsStartAndWritesThroughThatState()
    {
        using var w = new TweenWorld();
        var bar = new Bar();
        var other = new Bar();
        w.Tweens.To(ReadWidth, WriteWidth, bar, 30f, 1f).WithEase(Ease.Linear).WithDelay(0.5f);
        // Changed after the tween was made but before its delay ran out, to show that the start
        // value is read when movement begins.
        bar.Width = 20f;

        w.Frames(60);
        // After 30 frames of delay and 30 of movement, the width is halfway from 20 to 30. A start
        // read at creation would give 20 instead.
        Assert.Equal(25f, bar.Width, 3);
        w.Frames(30);

        Assert.Equal(30f, bar.Width);
        Assert.Equal(10f, other.Width);
        Assert.Equal(0, w.Tweens.RunningCount);
    }

    [Fact]
    public void ARecycledNumberTweenForgetsTheStateItWasGiven()
    {
        using var w = new TweenWorld();
        var bar = new Bar();
        // With zero duration the tween finishes within the frames below and frees its core for
        // reuse.
        w.Tweens.To(ReadWidth, WriteWidth, bar, 30f, 0f);
        w.Frames(2);

        // The same pooled core comes back for a plain getter and setter; the old state must not be written.
        var plain = 0f;
        w.Tweens.To(() => plain, v => plain = v, 5f, 0f);
        w.Frames(2);

        Assert.Equal(5f, plain);
        Assert.Equal(30f, bar.Width);
    }

    [Fact]
    public void AStateTweenIsKilledByItsTargetAndStopsQuietlyWhenTheTargetGoes()
    {
        using var w = new TweenWorld();
        var bar = new Bar();
        var owner = w.World.CreateObject("bar");
        var killed = w.Tweens.To(ReadWidth, WriteWidth, bar, 30f, 1f, target: bar);
        var orphaned = w.Tweens.To(ReadWidth, WriteWidth, new Bar(), 30f, 1f, target: owner);

        // Counts just the tween aimed at the bar; the other one has the world object as its
        // target.
        Assert.Equal(1, w.Tweens.KillTarget(bar));
        owner.Destroy();
        w.Frames(5);

        Assert.False(killed.IsPlaying);
        Assert.False(orphaned.IsPlaying);
        // The kill came before any frame ran, so the starting width was never overwritten.
        Assert.Equal(10f, bar.Width);
    }

    [Fact]
    public void AnAnchoredPositionTweenSlidesAUiElementFromItsAnchors()
    {
        using var w = new TweenWorld();
        var canvas = w.World.CreateCanvas("hud");
        var panel = w.World.CreateRect("panel", canvas.Node, new Vector2(200f, 100f), new Vector2(0f, -400f));
        panel.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var updates = new List<Vector2>();
        panel.TweenAnchoredPosition(new Vector2(100f, -100f), 1f)
            .WithEase(Ease.Linear)
            .StartingFrom(new Vector2(-100f, 100f))
            .WhenUpdated(() => updates.Add(panel.AnchoredPosition));

        // A start value is written at once; the window growing mid-way does not bend the path.
        Assert.Equal(new Vector2(-100f, 100f), panel.AnchoredPosition);
        w.Frames(30);
        // Resized between the two halves of the tween. The path is held in anchored coordinates,
        // so the end point below is still exact.
        w.World.Screen.SetSize(1080, 1920);
        w.Frames(30);

        Assert.Equal(60, updates.Count);
        // Index 29 is the update of frame 30, midway between (-100, 100) and (100, -100).
        Assert.True(Vector2.Distance(new Vector2(0f, 0f), updates[29]) < 1e-3f, $"half way was {updates[29]}");
        Assert.Equal(new Vector2(100f, -100f), panel.AnchoredPosition);
        Assert.Equal(0f, panel.LocalPosition.Z);
    }

    [Fact]
    public void AnAnchoredPositionTweenEndsWithItsNodeAndTakesNoOtherStart()
    {
        using var w = new TweenWorld();
        var canvas = w.World.CreateCanvas("hud");
        var panel = w.World.CreateRect("panel", canvas.Node, new Vector2(200f, 100f));
        var slide = panel.TweenAnchoredPosition(new Vector2(0f, 300f), 1f);

        // The start value must have the tween's own type: a float does not fit a Vector2 tween,
        // nor a Vector2 a Vector3 tween.
        Assert.Throws<InvalidOperationException>(() => slide.StartingFrom(2f));
        Assert.Throws<InvalidOperationException>(() => panel.TweenLocalPosition(Vector3.One, 1f).StartingFrom(Vector2.One));
        // Two, because the position tween created inside the second throwing call exists although
        // its StartingFrom failed.
        Assert.Equal(2, panel.KillTweens());
        w.Frames(5);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }
}
