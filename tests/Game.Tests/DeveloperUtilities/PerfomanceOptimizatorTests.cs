/*
 * Tests the component that measures the frame rate once and then switches light shadows,
 * post-processing, water material and render scale to a low or high preset. The first tests use
 * Rig, which wires the optimizer to objects of its own, and call its methods and routines
 * directly. The last two run a whole game, where the measurement starts by itself after the first
 * level loads, and follow it through the log messages it writes. Frame lengths are simulated, so
 * the measured averages are predictable.
 */
using Bombslide.Engine.Platform;
using Bombslide.Engine.Rendering;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class PerfomanceOptimizatorTests
{
    /// <summary>
    /// Shared by the tests and compared by reference, so an assertion can tell which preset's
    /// material was handed over.
    /// </summary>
    private static readonly Material LowWater = new("Low water");
    private static readonly Material HighWater = new("High water");

    /// <summary>An optimizer on its own with a light, a volume, a water surface and a pipeline to switch.</summary>
    private static PerfomanceOptimizator Rig(TestScene scene)
    {
        var optimizer = scene.Add<PerfomanceOptimizator>("Optimizer");

        // No game controller here to listen to: the optimizer's routines run all the same.
        optimizer.Enabled = false;
        optimizer.directionalLight = scene.Add<Light>("Sun");
        // Hard is what neither preset sets: high gives Soft and low gives None. A light still at
        // Hard was therefore not touched.
        optimizer.directionalLight.Shadows = LightShadows.Hard;
        optimizer.postProcessingVolume = scene.Add<PostProcessVolume>("Volume");
        optimizer.waterRenderer = scene.Add<MeshRenderer>("Water");
        optimizer.renderPipelineAsset = new RenderPipelineSettings();
        optimizer.lowQualitySettings = new QualitySettingsData { renderScale = 0.5f, showShadows = false, enablePostProcessing = false, waterMaterial = LowWater };
        optimizer.highQualitySettings = new QualitySettingsData { renderScale = 1f, showShadows = true, enablePostProcessing = true, waterMaterial = HighWater };
        return optimizer;
    }

    /// <summary>
    /// Exactly 50 stays on the low preset, and NaN does too, since a comparison with NaN is false.
    /// </summary>
    [Theory]
    [InlineData(50.5f, true)]
    [InlineData(50f, false)]
    [InlineData(49.9f, false)]
    [InlineData(120f, true)]
    [InlineData(float.NaN, false)]
    public void OnlyAnAverageStrictlyAboveTheThresholdGetsTheHighPreset(float average, bool high)
    {
        using var scene = new TestScene();
        var optimizer = Rig(scene);

        optimizer.SetQuality(average);
        // The render scale moves over about a second, so enough frames are run for it to reach the
        // preset's value before it is checked.
        scene.Step(90);

        Assert.Equal(high ? LightShadows.Soft : LightShadows.None, optimizer.directionalLight!.Shadows);
        Assert.Same(high ? HighWater : LowWater, optimizer.waterRenderer!.SharedMaterial);
        Assert.Equal(high, optimizer.postProcessingVolume!.Enabled);
        Assert.Equal(high ? 1f : 0.5f, optimizer.renderPipelineAsset!.RenderScale);
        var last = scene.World.Log.Entries[scene.World.Log.Entries.Count - 1];
        Assert.Equal(high ? "PerfomanceOptimizator - SetHighQuality" : "PerfomanceOptimizator - SetLowQuality", last.Message);
    }

    [Fact]
    public void UnsetReferencesAreLeftAloneAndTheRestOfThePresetStillApplies()
    {
        using var scene = new TestScene();
        var optimizer = Rig(scene);
        var light = optimizer.directionalLight!;
        optimizer.directionalLight = null;
        // The three references fail in different ways: the light and the pipeline are null, while
        // the water reference is still set but its object has been destroyed. The frame stepped
        // below lets the destruction take effect.
        optimizer.waterRenderer!.Owner.Destroy();
        optimizer.renderPipelineAsset = null;
        optimizer.highQualitySettings.waterMaterial = null;
        scene.Step();

        optimizer.SetLowQuality();
        Assert.Equal(LightShadows.Hard, light.Shadows);
        // The volume is the one reference still usable, so its change shows that the preset
        // carried on past the missing ones.
        Assert.False(optimizer.postProcessingVolume!.Enabled);

        // A preset's unset material is still given to the water it can reach.
        var water = scene.Add<MeshRenderer>("New water");
        // The water starts with a material so that being given null is a visible change.
        water.SharedMaterial = LowWater;
        optimizer.waterRenderer = water;
        optimizer.SetHighQuality();
        Assert.Null(water.SharedMaterial);
    }

    /// <summary>
    /// Frame times that are powers of two are exact in binary floating point, so the average can be
    /// compared for equality. A quarter second is about 16 readings at 1/64 s but only about 4 at
    /// 1/16 s.
    /// </summary>
    [Theory]
    [InlineData(1f / 64f, 64f)]
    [InlineData(1f / 32f, 32f)]
    [InlineData(1f / 16f, 16f)]
    public void TheMeasurementAveragesOneFreshReadingPerFrameForAQuarterSecond(float frameTime, float average)
    {
        using var culture = new CultureScope();
        using var scene = new TestScene();
        var optimizer = Rig(scene);
        // Ten equal frames settle the clock's smoothing first; otherwise the early readings would
        // mix in other frame lengths.
        scene.Step(10, frameTime);
        var results = new List<float>();

        var routine = optimizer.StartRoutine(optimizer.CalculateAverageFramerateRoutine(results.Add));
        // The limit of 100 frames keeps a routine that never finishes from hanging the test; the
        // results check then fails.
        scene.Host.StepUntil(() => routine.IsDone, 100, frameTime);

        Assert.Equal(new[] { average }, results);
        Assert.Contains(scene.World.Log.Entries, e => e.Message == "PerfomanceOptimizator - AverageFPS: " + average.ToString(System.Globalization.CultureInfo.CurrentCulture));
    }

    [Fact]
    public void TheRenderScaleBlendsOverASecondAndLandsExactlyOnItsTarget()
    {
        using var scene = new TestScene();
        var optimizer = Rig(scene);
        var pipeline = optimizer.renderPipelineAsset!;
        var values = new List<float>();
        const float step = 1f / 30f;

        var routine = optimizer.StartRoutine(optimizer.SetRenderScaleRoutine(1f, 0.5f, 1f));
        values.Add(pipeline.RenderScale);
        // Stops at 100 values even if the routine does not end, and the count check below then
        // reports it.
        while (!routine.IsDone && values.Count < 100)
        {
            scene.Step(1, step);
            values.Add(pipeline.RenderScale);
        }

        // One second at 30 frames a second is 30 steps, plus the value taken at the start; the
        // range leaves room for a frame or two at either end.
        Assert.InRange(values.Count, 29, 33);
        Assert.Equal(0.5f, values[^1]);
        for (var i = 1; i < values.Count; i++)
        {
            Assert.True(values[i] <= values[i - 1], $"step {i} went back up");
        }

        // Halfway through, a steady blend from 1 to 0.5 stands at 0.75. This rules out a scale
        // that holds still and jumps at the end, which the checks above would let through.
        Assert.InRange(values[values.Count / 2], 0.7f, 0.8f);
    }

    [Fact]
    public void TheGameMeasuresOnceAfterItsFirstLevelAndNeverAgain()
    {
        using var game = DevTools.Start();
        Assert.True(game.StepUntil(() => game.CountLog(LogLevel.Info, "PerfomanceOptimizator - Set") > 0, 120));

        // The headless frames are 1/60 s: 60 frames a second is above 50, so the high preset and full scale.
        Assert.Equal(1, game.CountLog(LogLevel.Info, "PerfomanceOptimizator - AverageFPS: "));
        Assert.Equal(1, game.CountLog(LogLevel.Info, "PerfomanceOptimizator - SetHighQuality"));
        // Longer than the one-second blend, so the scale has arrived.
        game.Host.StepSeconds(1.1f);
        Assert.Equal(1f, game.World.RenderPipeline.RenderScale);

        game.Game.NextLevel();
        PlayReady.WaitForLevel(game);
        // Two seconds is well over the quarter second a measurement takes, so a second one would
        // have reached the log by now.
        game.Host.StepSeconds(2f);
        Assert.Equal(1, game.CountLog(LogLevel.Info, "PerfomanceOptimizator - AverageFPS"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherPresetLeavesTheFirstLevelInTheWaterOfItsOwnLook(bool fast)
    {
        // A first level whose look is not the opening one: saved progress starts a run on a lava level.
        var levels = new List<LevelData>();
        foreach (var (number, look) in new[] { (1, "meadow"), (2, "lava") })
        {
            var parsed = LevelFileParser.Parse($"{number:00}_test.level", $"name: Test {number}\nlook: {look}\n{TestLevels.QuietGrid}");
            levels.Add(parsed.Level!);
        }

        using var host = new Bombslide.Engine.Hosting.HeadlessHost();
        new GameContent(levels).Install(host.World);
        // Set after the install but before any frame is stepped, so the first level to load is the
        // second one, with the lava look.
        SLS.Data.Game.Level.Value = 2;
        var changer = VisualSettingChanger.Instance;
        var water = SceneLookup.Named<MeshRenderer>(host.World, MainSceneVisuals.WaterName);
        if (!fast)
        {
            // The headless game runs at 60 frames a second, so a threshold of 1000 cannot be met
            // and the low preset is chosen.
            SceneLookup.Named<PerfomanceOptimizator>(host.World, MainSceneDeveloper.OptimizerName).requiredFPSHighQuality = 1000f;
        }

        // The prefix matches the message of either preset, so both cases wait here until the
        // choice has been made.
        Assert.True(host.StepUntil(() => host.World.Log.Entries.Any(e => e.Message.StartsWith("PerfomanceOptimizator - Set", StringComparison.Ordinal)), 600));
        host.StepSeconds(1.1f);

        // Applying a preset also assigns a water material, which must not replace the look's own.
        // Index 1 holds the second look, lava; index 0 holds the opening one, which the next
        // assertion rules out.
        Assert.Same(changer.levelsVisualSettings[1].waterMaterial, water.SharedMaterial);
        Assert.NotSame(changer.levelsVisualSettings[0].waterMaterial, water.SharedMaterial);
    }
}
