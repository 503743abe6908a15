/*
 * Checks when the static Taptic calls reach the haptics layer and the log, and when they are held
 * back. Each test builds its own world, sets Taptic.TapticOn, fires operations and reads the
 * pulses that world's haptics recorded. The switch is static and not owned by a test, so each test
 * sets it before relying on it. The last test runs a whole game and ties the tap to the frame in
 * which the level loads.
 */
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Analytics;

public class TapticTests
{
    /// <summary>
    /// Only the values are run. A preset whose operation is missing here stays unplayed, and the
    /// comparison with the whole enum then fails.
    /// </summary>
    private static readonly Dictionary<string, Action> Operations = new()
    {
        [nameof(Taptic.Selection)] = Taptic.Selection,
        [nameof(Taptic.Success)] = Taptic.Success,
        [nameof(Taptic.Warning)] = Taptic.Warning,
        [nameof(Taptic.Failure)] = Taptic.Failure,
        [nameof(Taptic.Light)] = Taptic.Light,
        [nameof(Taptic.Medium)] = Taptic.Medium,
        [nameof(Taptic.Heavy)] = Taptic.Heavy,
        [nameof(Taptic.RigidImpact)] = Taptic.RigidImpact,
        [nameof(Taptic.SoftImpact)] = Taptic.SoftImpact,
        [nameof(Taptic.Default)] = Taptic.Default,
    };

    [Fact]
    public void SwitchedOffNoOperationPlaysOrLogsAndSwitchedOnEachPlaysAPresetOfItsOwnAndLogsWhatPlayed()
    {
        using var scene = new TestScene();
        var haptics = scene.World.Haptics;
        bool IsTapticLine(LogEntry e) => e.Message.StartsWith("Taptic - ", StringComparison.Ordinal);

        Taptic.TapticOn = false;
        foreach (var operation in Operations.Values)
        {
            operation();
        }

        Assert.Empty(haptics.Pulses);
        Assert.DoesNotContain(scene.World.Log.Entries, IsTapticLine);

        Taptic.TapticOn = true;
        foreach (var operation in Operations.Values)
        {
            operation();
        }

        // Every preset the haptics layer has is reachable, none from two operations.
        Assert.Equal(Enum.GetValues<HapticPulse>().Order(), haptics.Pulses.Order());
        var lines = scene.World.Log.Entries.Where(IsTapticLine).ToList();
        Assert.All(lines, e => Assert.Equal(LogLevel.Debug, e.Level));
        // Unsorted, unlike the preset check: each line must name the pulse played at the same
        // place in the order.
        Assert.Equal(haptics.Pulses.Select(p => "Taptic - " + p), lines.Select(e => e.Message));
    }

    [Fact]
    public void SwitchedOffNothingPlaysAndSwitchingWhileOnFirstStopsThePattern()
    {
        using var scene = new TestScene();
        Taptic.TapticOn = false;
        // Switching off stops the haptics once; switching back on must leave the count at 1. The
        // Success called in between is dropped, not played later.
        Assert.Equal(1, scene.World.Haptics.StopCount);
        Taptic.Success();
        Taptic.TapticOn = true;
        Assert.Equal(1, scene.World.Haptics.StopCount);
        Taptic.Selection();
        Assert.Equal(new[] { HapticPulse.Selection }, scene.World.Haptics.Pulses);
    }

    [Theory]
    // in the editor | vibration on | whether the game's taps are felt
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void EveryLevelLoadEndsWithALightTapUnlessSwitchedOffOrInTheEditor(bool editor, bool vibrationOn, bool felt)
    {
        using var game = new GameHost(options: new WorldOptions { IsEditor = editor });
        game.Step();
        Taptic.TapticOn = vibrationOn;
        var loadedFrame = -1;
        var tapFrame = -1;
        game.Game.OnLevelLoaded += _ => loadedFrame = game.Frame;
        // Keeps the frame of the first light tap only; once tapFrame is 0 or more, later taps
        // leave it alone.
        game.World.Haptics.Played += p => tapFrame = tapFrame < 0 && p == HapticPulse.LightImpact ? game.Frame : tapFrame;

        Assert.True(game.StepUntil(() => loadedFrame >= 0));
        // Five spare frames let a stray extra tap show up in the exact list compared below.
        game.Step(5);
        Taptic.Success();

        var expected = felt ? new[] { HapticPulse.LightImpact, HapticPulse.Success } : Array.Empty<HapticPulse>();
        Assert.Equal(expected, game.World.Haptics.Pulses);
        // The tap falls in the very frame of the load event; unfelt, tapFrame keeps its starting
        // -1.
        Assert.Equal(felt ? loadedFrame : -1, tapFrame);
    }
}
