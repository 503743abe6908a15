using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Analytics;

public class TapticTests
{
    [Fact]
    public void EachOperationPlaysItsPresetAndLogsItAtDebugLevel()
    {
        using var scene = new TestScene();
        Taptic.Selection();
        Taptic.Success();
        Taptic.Failure();
        Taptic.Light();
        Taptic.Default();
        Assert.Equal(
            new[] { HapticPulse.Selection, HapticPulse.Success, HapticPulse.Failure, HapticPulse.LightImpact, HapticPulse.DefaultVibration },
            scene.World.Haptics.Pulses);
        Assert.Contains(scene.World.Log.Entries, e => e.Level == LogLevel.Debug && e.Message == "Taptic - LightImpact");
    }

    [Fact]
    public void SwitchedOffNothingPlaysAndSwitchingWhileOnFirstStopsThePattern()
    {
        using var scene = new TestScene();
        Taptic.TapticOn = false;
        Assert.Equal(1, scene.World.Haptics.StopCount);
        Taptic.Success();
        Taptic.TapticOn = true;
        Assert.Equal(1, scene.World.Haptics.StopCount);
        Taptic.Selection();
        Assert.Equal(new[] { HapticPulse.Selection }, scene.World.Haptics.Pulses);
    }

    [Fact]
    public void InTheEditorNothingEverPlays()
    {
        using var game = new GameHost(options: new WorldOptions { IsEditor = true });
        game.StepUntil(() => game.World.Scenes.SceneCount == 2 && game.Frame > 80);
        game.Step(5);
        Taptic.Success();
        Assert.Empty(game.World.Haptics.Pulses);
    }

    [Fact]
    public void WithVibrationOffTheLevelLoadedTapIsSilent()
    {
        using var game = new GameHost();
        game.Step();
        Taptic.TapticOn = false;
        var loaded = 0;
        game.Game.OnLevelLoaded += _ => loaded++;
        Assert.True(game.StepUntil(() => loaded == 1));
        Assert.Empty(game.World.Haptics.Pulses);
    }

    [Fact]
    public void EveryLevelLoadEndsWithALightTap()
    {
        using var game = new GameHost();
        var loaded = 0;
        game.Game.OnLevelLoaded += _ => loaded++;
        Assert.True(game.StepUntil(() => loaded == 1));
        Assert.Equal(new[] { HapticPulse.LightImpact }, game.World.Haptics.Pulses);
    }
}
