/*
 * Checks the hidden spot in the settings window that brings up the developer access prompt after a
 * long press. Pointer presses go through the headless host, and simulated seconds are stepped to
 * land just before or just after the five-second limit.
 */
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class DeveloperPanelEnablerTests
{
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    public void TheAccessPromptShowsOnlyOnceTheSpotHasBeenHeldFiveSecondsAndWhileStillHeld(float held, bool shown)
    {
        using var game = DevTools.Start();
        DevTools.OpenSettings(game);

        // The wait starts in the frame the press arrives.
        game.Host.PointerDown(DevTools.Spot(game));
        game.Step();
        // The hold is counted from the frame stepped above, so 4.9 and 5 seconds fall on either
        // side of the limit.
        game.Host.StepSeconds(held);
        Assert.Equal(shown, DevTools.AccessShown(game));
        Assert.NotNull(game.World.Pointer.PressObject);

        // Letting go after that changes nothing more.
        game.Host.PointerUp(DevTools.Spot(game));
        game.Host.StepSeconds(1f);
        Assert.Equal(shown, DevTools.AccessShown(game));
    }

    [Fact]
    public void ReleasingEarlyCancelsAndANewPressStartsTheWaitAfresh()
    {
        using var game = DevTools.Start();
        DevTools.OpenSettings(game);
        var spot = DevTools.Spot(game);

        game.Host.PointerDown(spot);
        game.Host.StepSeconds(3f);
        game.Host.PointerUp(spot);
        // Three seconds held and three released make six, so a wait that release did not cancel
        // would have shown the prompt by now.
        game.Host.StepSeconds(3f);
        Assert.False(DevTools.AccessShown(game));

        // Three seconds of an earlier press do not count towards the next one.
        game.Host.PointerDown(spot);
        game.Step();
        // Added to the earlier press this would be seven seconds; counted afresh it is four, and
        // the prompt appears only after the fifth.
        game.Host.StepSeconds(4f);
        Assert.False(DevTools.AccessShown(game));
        game.Host.StepSeconds(1f);
        Assert.True(DevTools.AccessShown(game));
    }

    [Fact]
    public void APressWhileTheSettingsAreClosedDoesNothing()
    {
        using var game = DevTools.Start();
        var enabler = SceneLookup.Named<DeveloperPanelEnabler>(game.World, "DeveloperPanelSpot");
        Assert.False(DevTools.Settings(game).IsOpened);

        // The handler is called directly, so the enabler's own check of the settings window is
        // what is tested, not whether a pointer could reach the spot.
        enabler.OnPointerDown(null!);
        game.Host.StepSeconds(6f);

        Assert.False(DevTools.AccessShown(game));
    }
}
