/*
 * Steps the tutorial's hint animations with a fixed frame time and compares text, pivot, scale and
 * alpha with values worked out for given frames. Each test gets a scene and canvas from Setup, has
 * MainSceneTutorial build one or two hints, sets short timings where exact frames matter, and
 * calls Play. Several tests also stop a hint halfway and play it again, because Stop leaves the
 * pose as it was and Play has to restore the start.
 */
using System.Numerics;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

/// <summary>The hint animations as the scene builds them, swept frame by frame.</summary>
public class TutorialItemsTests
{
    // A binary fraction: 16 frames are exactly one second, so frame numbers can be stated exactly.
    private const float Dt = 0.0625f;

    /// <summary>
    /// The caller owns the scene and must dispose of it; the tests do so with a separate using
    /// line, since a deconstruction can't carry one.
    /// </summary>
    private static (TestScene Scene, RectNode Canvas) Setup()
    {
        var scene = new TestScene();
        return (scene, (RectNode)scene.World.CreateCanvas("Canvas").Node);
    }

    /// <summary>
    /// Four letters in 2 seconds are 0.5 seconds each, or 8 frames; 0.25 seconds per letter are 4
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(TimeType.FullTime, 2f, "Bomb", 8)]
    [InlineData(TimeType.TimeForEachChar, 0.25f, "Boom!", 4)]
    public void TypedTextAddsOneLetterAStep(TimeType type, float time, string text, int framesPerLetter)
    {
        var (scene, canvas) = Setup();
        using var _ = scene;
        var item = MainSceneTutorial.TypedHint(scene.World, canvas, "Hint", text);
        item.timeType = type;
        item.time = time;

        item.Play();
        var seen = new List<string> { item.text.Text };
        // Runs one letter's time beyond the end, to see that the finished text stays as it is.
        for (var frame = 1; frame <= framesPerLetter * (text.Length + 1); frame++)
        {
            scene.Step(1, Dt);
            seen.Add(item.text.Text);
        }

        for (var frame = 0; frame < seen.Count; frame++)
        {
            // Integer division gives the letters due: with 8 frames a letter, frame 7 shows none
            // and frame 9 shows "B". Min caps the count once the text is whole.
            Assert.Equal(text[..Math.Min(text.Length, frame / framesPerLetter)], seen[frame]);
        }
    }

    [Fact]
    public void AHintCutShortIsTypedWholeTheNextTime()
    {
        var (scene, canvas) = Setup();
        using var _ = scene;
        var item = MainSceneTutorial.TypedHint(scene.World, canvas, "Hint", "Metal never breaks");
        item.Play();
        scene.Step(10, Dt);
        item.Stop();
        Assert.NotEqual("Metal never breaks", item.text.Text);

        // If Play took the wording from the label, it would retype just the part that was cut off.
        item.Play();
        scene.Step(80, Dt);

        Assert.Equal("Metal never breaks", item.text.Text);
    }

    // A cycle of 2 s is 32 frames: out to the right fading, then from the middle out to the left fading.
    [Theory]
    [InlineData(0, 0.5f, 1f)]
    [InlineData(8, 0.25f, 0.5f)]
    [InlineData(16, 0.5f, 1f)]
    [InlineData(24, 0.75f, 0.5f)]
    [InlineData(40, 0.25f, 0.5f)]
    public void TheSwipingHandSlidesOutToEachSideAndFades(int frame, float pivotX, float alpha)
    {
        var (scene, canvas) = Setup();
        using var _ = scene;
        var item = MainSceneTutorial.SwipeHint(scene.World, canvas);
        item.moveTime = 2f;

        item.Play();
        scene.Step(frame, Dt);

        Assert.Equal(pivotX, item.hand.GetRectTransform()!.Pivot.X, 3);
        Assert.Equal(0.5f, item.hand.GetRectTransform()!.Pivot.Y);
        Assert.Equal(alpha, item.hand.Color.A, 3);
    }

    // moveTime 1.25 s is 20 frames; the circle waits 13 and flashes over 7 each way; a cycle is 3 s.
    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(10, 0.95f, 0f)]
    [InlineData(13, 0.928f, 0f)]
    [InlineData(20, 0.9f, 1f)]
    [InlineData(27, 0.928f, 0f)]
    [InlineData(30, 0.95f, 0f)]
    [InlineData(40, 1f, 0f)]
    [InlineData(68, 0.9f, 1f)]
    public void TheTappingHandPressesAndTheCircleFlashesAsItLands(int frame, float scale, float circleAlpha)
    {
        var (scene, canvas) = Setup();
        using var _ = scene;
        var item = MainSceneTutorial.TapHint(scene.World, canvas);
        item.moveTime = 1.25f;
        // The cycle is 1.25 down, 1.25 up and 0.5 of rest, 3 seconds or 48 frames, so frame 68
        // repeats frame 20.
        item.interval = 0.5f;

        item.Play();
        scene.Step(frame, Dt);

        Assert.Equal(scale, item.hand.LocalScale.X, 2);
        Assert.Equal(circleAlpha, item.circle.Color.A, 3);
    }

    [Fact]
    public void TheHoldingHandPressesSlidesToBothSidesWhilePressedAndLetsGoInTheMiddle()
    {
        var (scene, canvas) = Setup();
        using var _ = scene;
        var item = MainSceneTutorial.HoldHint(scene.World, canvas);
        item.moveTime = 1f;
        item.pressTime = 0.25f;
        item.interval = 0.5f;

        item.Play();
        int leftAt = -1, rightAt = -1;
        for (var frame = 1; frame < 46; frame++)
        {
            scene.Step(1, Dt);
            var pivot = item.hand.Pivot.X;
            // Wherever the hand is clearly off the middle it must be fully pressed, so pressing
            // and letting go can happen only at the centre.
            if (MathF.Abs(pivot - 0.5f) > 0.01f)
            {
                Assert.Equal(Tutorial_HoldToMove.PressedScale, item.hand.LocalScale.X, 3);
            }

            // Keeps the first frame at which each side is reached; -1 means not yet.
            leftAt = leftAt < 0 && pivot < 0.001f ? frame : leftAt;
            rightAt = rightAt < 0 && pivot > 0.999f ? frame : rightAt;
        }

        Assert.True(leftAt > 0 && rightAt > leftAt, $"left at {leftAt}, right at {rightAt}");
        Assert.Equal(new Vector2(0.5f, 0.5f), item.hand.Pivot);
        Assert.Equal(Vector3.One, item.hand.LocalScale);
    }

    [Fact]
    public void HandsStoppedMidMoveStartFromRestWhenPlayedAgain()
    {
        var (scene, canvas) = Setup();
        using var _ = scene;
        var hold = MainSceneTutorial.HoldHint(scene.World, canvas);
        var tap = MainSceneTutorial.TapHint(scene.World, canvas);
        hold.Play();
        tap.Play();
        // Stops both hands 0.75 seconds in, while they are pressed or moving.
        scene.Step(12, Dt);
        hold.Stop();
        tap.Stop();
        Assert.NotEqual(Vector3.One, hold.hand.LocalScale);
        Assert.NotEqual(Vector3.One, tap.hand.LocalScale);

        hold.Play();
        tap.Play();

        // Checked before any frame is stepped, so Play itself must reset the pose.
        Assert.Equal((new Vector2(0.5f, 0.5f), Vector3.One), (hold.hand.Pivot, hold.hand.LocalScale));
        Assert.Equal(Vector3.One, tap.hand.LocalScale);
        Assert.Equal(0f, tap.circle.Color.A);
    }

    [Fact]
    public void TheDraggingHandTracesTheFigureEightAroundWhereItStartedEvenAfterAStopHalfwayRound()
    {
        var (scene, canvas) = Setup();
        using var _ = scene;
        var item = MainSceneTutorial.DragHint(scene.World, canvas);

        // One frame per point of the figure.
        item.moveTime = 63 * Dt;
        var centre = item.hand.LocalPosition;
        // Half the width of the figure: half the distance between the two loop centres, times the
        // square root of two. Centres 100 apart give about 70.7, and the height must then stay
        // within 35.4 either way.
        var a = Vector3.Distance(item.leftInfinityCenter.LocalPosition, item.rightInfinityCenter.LocalPosition) / 2f * MathF.Sqrt(2f);

        (float Min, float Max) Trace(int frames)
        {
            // Starts at the opposite extremes, so the first frame replaces both.
            float min = float.MaxValue, max = float.MinValue;
            for (var i = 0; i < frames; i++)
            {
                scene.Step(1, Dt);
                var x = item.hand.LocalPosition.X - centre.X;
                min = MathF.Min(min, x);
                max = MathF.Max(max, x);
                Assert.InRange(item.hand.LocalPosition.Y - centre.Y, -a / 2f, a / 2f);
            }

            return (min, max);
        }

        item.Play();
        var first = Trace(63);
        Assert.Equal(a, first.Max, 1);
        // The hand moves from point to point and need not land exactly on the left tip, so coming
        // within one per cent is enough.
        Assert.InRange(first.Min, -a, -0.99f * a);

        item.Play();
        // Stops a little before halfway through the 63 points, leaving the hand away from its
        // centre.
        Trace(30);
        item.Stop();
        item.Play();
        // 70 frames cover a whole round. If Play took the hand's current place as the new centre,
        // both extremes would shift.
        var again = Trace(70);
        Assert.Equal(first.Max, again.Max, 1);
        Assert.Equal(first.Min, again.Min, 1);
    }
}
