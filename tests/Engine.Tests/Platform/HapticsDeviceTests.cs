/*
 * Checks that the haptics device keeps a bounded list of recent pulses, while its total count and
 * its Played event cover each pulse played, and that a disabled device does none of this.
 */
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

public sealed class HapticsDeviceTests
{
    private static readonly HapticPulse[] Kinds = Enum.GetValues<HapticPulse>();

    [Fact]
    public void AnEndlessRunOfPulsesKeepsOnlyTheLatestInOrderAndCountsThemAll()
    {
        var device = new HapticsDevice();
        var heard = 0;
        device.Played += _ => heard++;
        const int played = 10_000;
        for (var i = 0; i < played; i++)
        {
            device.Play(Kinds[i % Kinds.Length]);
        }

        // The last pulse has index played - 1, so slot i of the kept ones holds index played -
        // capacity + i; the modulo turns that into the kind the loop played.
        var expected = new HapticPulse[HapticsDevice.RecentCapacity];
        for (var i = 0; i < expected.Length; i++)
        {
            expected[i] = Kinds[(played - expected.Length + i) % Kinds.Length];
        }

        Assert.Equal(expected, device.Pulses);
        Assert.Equal(played, device.PlayedCount);
        Assert.Equal(played, heard);
    }

    [Fact]
    public void ASwitchedOffDeviceNeitherKeepsCountsNorAnnouncesAPulse()
    {
        var device = new HapticsDevice();
        var heard = 0;
        device.Played += _ => heard++;
        device.Play(HapticPulse.Success);
        device.Enabled = false;
        device.Play(HapticPulse.Failure);

        Assert.Equal(new[] { HapticPulse.Success }, device.Pulses);
        Assert.Equal((1L, 1), (device.PlayedCount, heard));
    }
}
