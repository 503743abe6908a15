/*
 * Checks how a pad turns raw reports into state that holds for one frame. Each test writes through
 * the setters of host.World.Input.Pad, then calls host.Step(), which publishes the reports and
 * moves the one-frame flags on, and reads the result after that. Rumble goes the other way: it is
 * requested on the pad and taken with TryTakeRumble, with no step needed between.
 */
using System.Numerics;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Input;

namespace Bombslide.Engine.Tests.Input;

public class GamepadStateTests
{
    [Fact]
    public void PluggingInAndOutIsSeenForOneFrameAndPullingOutLetsGoOfEverything()
    {
        using var host = new HeadlessHost();
        var pad = host.World.Input.Pad;
        // Reported before any pad is connected, so the step must not let it through.
        pad.SetButton(PadButton.A, true);
        host.Step();
        Assert.False(pad.IsConnected);
        Assert.False(pad.IsButtonDown(PadButton.A));

        pad.SetConnected(true, "Test pad");
        pad.SetButton(PadButton.A, true);
        // One NaN axis zeroes the whole stick, the valid X included.
        pad.SetLeftStick(new Vector2(3f, float.NaN));
        host.Step();
        Assert.Equal((true, true, "Test pad", true, true), (pad.IsConnected, pad.WasConnected, pad.Name, pad.IsButtonDown(PadButton.A), pad.WasButtonPressed(PadButton.A)));
        Assert.Equal(Vector2.Zero, pad.LeftStick);

        // Each axis is clamped by itself to 1: (3, -0.5) becomes (1, -0.5), which is longer than
        // 1.
        pad.SetLeftStick(new Vector2(3f, -0.5f));
        host.Step();
        Assert.Equal((false, true, false), (pad.WasConnected, pad.IsButtonDown(PadButton.A), pad.WasButtonPressed(PadButton.A)));
        Assert.Equal(new Vector2(1f, -0.5f), pad.LeftStick);

        pad.SetConnected(false);
        host.Step();
        Assert.Equal((false, true, false, ""), (pad.IsConnected, pad.WasDisconnected, pad.IsButtonDown(PadButton.A), pad.Name));
        Assert.Equal(Vector2.Zero, pad.LeftStick);
        host.Step();
        Assert.False(pad.WasDisconnected);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesStillCountsAsAPress()
    {
        using var host = new HeadlessHost();
        var pad = host.World.Input.Pad;
        pad.SetConnected(true);
        host.Step();
        // Both reports arrive before the step, so the press must be remembered although the button
        // is already up again.
        pad.SetButton(PadButton.Start, true);
        pad.SetButton(PadButton.Start, false);
        host.Step();
        Assert.True(pad.WasButtonPressed(PadButton.Start));
        host.Step();
        Assert.False(pad.WasButtonPressed(PadButton.Start));
    }

    [Fact]
    public void ARumbleWaitsForTheHostOnceAndOnlyWhileAPadIsThere()
    {
        using var host = new HeadlessHost();
        var pad = host.World.Input.Pad;
        pad.Rumble(new PadRumble(1f, 1f, 0.1f));
        Assert.False(pad.TryTakeRumble(out _));

        pad.SetConnected(true);
        host.Step();
        pad.Rumble(new PadRumble(0.2f, 0.2f, 0.05f));
        // Two requests leave one to take, with the second one's values.
        pad.Rumble(new PadRumble(0.8f, 1f, 0.16f));
        Assert.True(pad.TryTakeRumble(out var rumble));
        Assert.Equal(new PadRumble(0.8f, 1f, 0.16f), rumble);
        Assert.False(pad.TryTakeRumble(out _));

        // Still pending when the pad goes, so the disconnection has to drop it.
        pad.Rumble(rumble);
        pad.SetConnected(false);
        host.Step();
        Assert.False(pad.TryTakeRumble(out _));
    }
}
