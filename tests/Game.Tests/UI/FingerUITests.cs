/*
 * Drives the finger demonstration in a running game and checks what it shows and when it raises
 * its events. Make brings the game to a playable first level and records swipes and bombs as texts
 * in one list. The tests then press keys or call the finger directly, step time, and read that
 * list along with the finger's images, positions and sequence.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Input;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class FingerUITests
{
    /// <summary>
    /// Each text carries the frame its event was raised in, so a test can check timing as well as
    /// count and order. The caller has to dispose the returned game.
    /// </summary>
    private static (UiGame Ui, FingerUI Finger, List<string> Events) Make()
    {
        var ui = new UiGame();
        ui.PlayFirstLevel();
        var finger = FingerUI.Instance;
        var events = new List<string>();
        finger.OnSwipeFinger += d => events.Add($"swipe {d} at {ui.Game.Frame}");
        finger.OnPutBombButtonClicked += () => events.Add($"bomb at {ui.Game.Frame}");
        return (ui, finger, events);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.5f;

    [Theory]
    [InlineData(Key.Up, SwipeDirection.Up)]
    [InlineData(Key.Down, SwipeDirection.Down)]
    [InlineData(Key.Left, SwipeDirection.Left)]
    [InlineData(Key.Right, SwipeDirection.Right)]
    public void AnArrowKeySwipesTheFingerAcrossAndThenRaisesTheSwipe(Key key, SwipeDirection direction)
    {
        var (ui, finger, events) = Make();
        using var _ = ui;
        // Opposite directions share their two places with the ends swapped: what is the start of
        // an upward swipe is the end of a downward one.
        var (start, end, arrow) = direction switch
        {
            SwipeDirection.Up => (finger._downUpPosition, finger._upDownPosition, finger._arrowUpImage),
            SwipeDirection.Down => (finger._upDownPosition, finger._downUpPosition, finger._arrowDownImage),
            SwipeDirection.Left => (finger._rightLeftPosition, finger._leftRightPosition, finger._arrowLeftImage),
            _ => (finger._leftRightPosition, finger._rightLeftPosition, finger._arrowRightImage),
        };
        Assert.Equal(0f, finger._fingerImage.Color.A);

        ui.Game.Host.PressKey(key);
        // Read after the press has been stepped, so the duration measured below counts from the
        // frame in which the finger already stands at its start.
        var pressed = ui.Game.Frame;
        Assert.True(Near(finger._finger.Position, start.Position));
        ui.Seconds(0.3f);
        Assert.Equal(1f, finger._fingerImage.Color.A);
        Assert.True(arrow.Color.A > 0f);
        // The finger and arrow are visible by now, yet the swipe must not be raised before the
        // finger has crossed.
        Assert.Empty(events);

        Assert.True(ui.Game.StepUntil(() => events.Count > 0, 120));
        Assert.True(Near(finger._finger.Position, end.Position));
        Assert.Equal($"swipe {direction} at {ui.Game.Frame}", events[0]);
        var seconds = (ui.Game.Frame - pressed) / 60f;
        // The event is due after the scaling and the crossing together; 0.05 s either way is three
        // frames at 60 a second.
        Assert.InRange(seconds, finger._fingerScaleDuration + finger._swipeDuration - 0.05f, finger._fingerScaleDuration + finger._swipeDuration + 0.05f);

        ui.Seconds(0.5f);
        Assert.Equal(0f, finger._fingerImage.Color.A);
        Assert.Equal(0f, arrow.Color.A);
        Assert.False(finger.moveFingerSequence.IsPlaying);
        Assert.Single(events);
    }

    [Fact]
    public void KeysDuringADemonstrationAreIgnoredAndTheFirstKeyOfAFrameWins()
    {
        var (ui, finger, events) = Make();
        using var _ = ui;

        // Both keys go down before a single step, so the finger sees them in the same frame and
        // has to choose one.
        ui.World.Input.SetKey(Key.Up, true);
        ui.World.Input.SetKey(Key.T, true);
        ui.Step();
        ui.World.Input.SetKey(Key.Up, false);
        ui.World.Input.SetKey(Key.T, false);
        ui.Seconds(0.1f);
        // This press comes 0.1 s into the running demonstration. The two seconds after it would be
        // enough for a queued swipe to show up, so a single event proves the key was dropped.
        ui.Game.Host.PressKey(Key.Down);
        ui.Seconds(2f);

        Assert.Single(events);
        Assert.StartsWith("swipe Up", events[0]);
        // With the first demonstration over, the same key is accepted again.
        ui.Game.Host.PressKey(Key.Down);
        ui.Seconds(2f);
        Assert.StartsWith("swipe Down", events[1]);
    }

    [Fact]
    public void TLaysTheBombHalfwayThroughTheButtonsTintNotAtTheEnd()
    {
        var (ui, finger, events) = Make();
        using var _ = ui;
        Color? tintAtBomb = null;
        // The colour is taken inside the event, at the very moment the bomb is laid; read after
        // the step, it could already have moved on.
        finger.OnPutBombButtonClicked += () => tintAtBomb = finger._buttonToClickImage.Color;

        ui.Game.Host.PressKey(Key.T);
        Assert.True(Near(finger._finger.Position, finger._buttonPlace.Position));
        Assert.True(ui.Game.StepUntil(() => events.Count > 0, 120));

        Assert.Equal(finger._clickedButtonColor, tintAtBomb);
        // A sequence still playing shows that the bomb came before the end; a second later the
        // tint is back to white.
        Assert.True(finger.moveFingerSequence.IsPlaying);
        ui.Seconds(1f);
        Assert.Equal(Color.White, finger._buttonToClickImage.Color);
        Assert.Single(events);
    }

    [Theory]
    [InlineData(SwipeDirection.None)]
    [InlineData(SwipeDirection.UpLeft)]
    public void OtherDirectionsLeaveAnEmptyDemonstration(SwipeDirection direction)
    {
        var (ui, finger, events) = Make();
        using var _ = ui;

        // Called directly, since the arrow keys tried above give only the four straight
        // directions.
        finger.OnSwipe(direction);
        ui.Seconds(1f);

        Assert.Empty(events);
        Assert.Equal(0f, finger._fingerImage.Color.A);
        Assert.False(finger.moveFingerSequence.IsPlaying);
    }
}
