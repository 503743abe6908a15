/*
 * Checks that the static Taptic calls reach the current world's haptics and log, and that they
 * respect the on/off switch and the editor setting. The first two tests use a bare scene and call
 * the operations directly. The last one runs the whole game up to a level load and records on
 * which frame the load and the first light tap happen, so that the two can be compared.
 */
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Analytics;

public class TapticTests
{
    /// <summary>
    /// Attribute arguments must be constants and cannot hold delegates, so the theory passes a name
    /// and this table turns it into the call. A new operation needs an entry here as well as a data
    /// row.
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

    [Theory]
    [InlineData(nameof(Taptic.Selection), HapticPulse.Selection)]
    [InlineData(nameof(Taptic.Success), HapticPulse.Success)]
    [InlineData(nameof(Taptic.Warning), HapticPulse.Warning)]
    [InlineData(nameof(Taptic.Failure), HapticPulse.Failure)]
    [InlineData(nameof(Taptic.Light), HapticPulse.LightImpact)]
    [InlineData(nameof(Taptic.Medium), HapticPulse.MediumImpact)]
    [InlineData(nameof(Taptic.Heavy), HapticPulse.HeavyImpact)]
    [InlineData(nameof(Taptic.RigidImpact), HapticPulse.RigidImpact)]
    [InlineData(nameof(Taptic.SoftImpact), HapticPulse.SoftImpact)]
    [InlineData(nameof(Taptic.Default), HapticPulse.DefaultVibration)]
    public void EachOperationPlaysItsPresetAndLogsItAtDebugLevel(string operation, HapticPulse pulse)
    {
        using var scene = new TestScene();

        Operations[operation]();

        // Comparing the whole list also proves that one call plays exactly one pulse.
        Assert.Equal(new[] { pulse }, scene.World.Haptics.Pulses);
        var line = Assert.Single(scene.World.Log.Entries, e => e.Message.StartsWith("Taptic - ", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Debug, line.Level);
        Assert.Equal("Taptic - " + pulse, line.Message);
    }

    [Fact]
    public void SwitchedOffNothingPlaysAndSwitchingWhileOnFirstStopsThePattern()
    {
        using var scene = new TestScene();
        Taptic.TapticOn = false;
        // Switching from on to off stops the haptics once; switching back on below leaves the
        // count at 1.
        Assert.Equal(1, scene.World.Haptics.StopCount);
        Taptic.Success();
        Taptic.TapticOn = true;
        Assert.Equal(1, scene.World.Haptics.StopCount);
        Taptic.Selection();
        // The Success call made while switched off is dropped, not saved up for when the switch
        // goes back on.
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
        // Set before the level has loaded, so the switch already applies to the tap at the end of
        // the load.
        Taptic.TapticOn = vibrationOn;
        // -1 means not seen yet, and it stays the expected tap frame when no tap is felt.
        var loadedFrame = -1;
        var tapFrame = -1;
        game.Game.OnLevelLoaded += _ => loadedFrame = game.Frame;
        // Keeps the frame of the first light tap only, so later ones cannot overwrite it.
        game.World.Haptics.Played += p => tapFrame = tapFrame < 0 && p == HapticPulse.LightImpact ? game.Frame : tapFrame;

        Assert.True(game.StepUntil(() => loadedFrame >= 0));
        // A few extra frames would bring out a late or repeated tap, which would then spoil the
        // list of pulses.
        game.Step(5);
        // A direct call obeys the same switch and editor rule as the game's own tap, so it shows
        // up only in the felt case.
        Taptic.Success();

        var expected = felt ? new[] { HapticPulse.LightImpact, HapticPulse.Success } : Array.Empty<HapticPulse>();
        Assert.Equal(expected, game.World.Haptics.Pulses);
        // The tap has to fall on the very frame in which the load is announced.
        Assert.Equal(felt ? loadedFrame : -1, tapFrame);
    }
}
