/*
 * Checks how the sound service hands clips and plays to a device, using a recording device in
 * place of real audio. The service remembers loaded clips, passes them on when a device is
 * assigned and refuses plays that have no device or no loaded clip. Play's return value tells
 * whether the sound went out.
 */
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

public class SoundServiceTests
{
    private static SoundClip Clip(string name) => new(name, 8000, new float[80]);

    [Fact]
    public void WithoutADevicePlaysAreDroppedAndADeviceThatComesLaterGetsEveryClipLoadedSoFar()
    {
        var frame = 0;
        var sound = new SoundService();
        var pop = Clip("Pop");
        sound.Load(pop);
        // Loading the same clip twice counts once, as LoadedCount shows below.
        sound.Load(pop);

        Assert.False(sound.Play(pop));

        var device = new RecordingSoundDevice(() => frame);
        sound.Device = device;
        Assert.Equal(1, device.LoadedCount);
        frame = 7;
        Assert.True(sound.Play(pop, volume: 2f, pitch: -1f));

        // Out-of-range values are brought into range on the way: volume 2 arrives as 1, and pitch
        // -1 arrives as 1. The frame, 7, is read at the time of the play.
        Assert.Equal(new[] { new SoundPlay("Pop", 7, 1f, 1f) }, device.Plays);
    }

    [Fact]
    public void AClipThatWasNeverLoadedIsNotPlayed()
    {
        var sound = new SoundService();
        var device = new RecordingSoundDevice(() => 0);
        sound.Device = device;

        Assert.False(sound.Play(Clip("Stray")));
        Assert.Equal(0, device.TotalPlays);
    }

    [Fact]
    public void TheRecorderKeepsOnlyItsLatestPlaysButCountsThemAll()
    {
        var device = new RecordingSoundDevice(() => 0);
        var clips = new[] { Clip("A"), Clip("B") };
        foreach (var c in clips)
        {
            device.Load(c);
        }

        for (var i = 0; i < RecordingSoundDevice.Capacity + 3; i++)
        {
            device.Play(clips[i % 2], 1f, 1f);
        }

        Assert.Equal(RecordingSoundDevice.Capacity + 3, device.TotalPlays);
        Assert.Equal(RecordingSoundDevice.Capacity, device.Plays.Count);
        // The first three plays, A, B and A, have been pushed out, so the oldest one left is B.
        Assert.Equal("B", device.Plays[0].Clip);
        Assert.Equal("A", device.Plays[^1].Clip);
    }

    [Fact]
    public void TheHeadlessHostListensAndItsWorldCanBeMadeDeaf()
    {
        using var host = new Bombslide.Engine.Hosting.HeadlessHost();
        Assert.Same(host.Speaker, host.World.Sound.Device);

        host.World.Sound.Device = null;
        Assert.False(host.World.Sound.HasDevice);
    }
}
