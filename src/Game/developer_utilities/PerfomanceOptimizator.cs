using System.Collections;
using System.Globalization;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// Picks the high or the low quality preset once per run: shortly after the first level has loaded it measures
/// the frame rate for a moment, and a machine that stays above <see cref="requiredFPSHighQuality"/> gets the high
/// preset. A preset switches the sun's shadows, the water's material, the render scale (blended, so the picture
/// does not jump) and post-processing. Nothing is saved: every run measures afresh.
/// </summary>
public sealed class PerfomanceOptimizator : Behaviour
{
    public const string AverageFpsLine = "PerfomanceOptimizator - AverageFPS: ";
    public const string HighQualityLine = "PerfomanceOptimizator - SetHighQuality";
    public const string LowQualityLine = "PerfomanceOptimizator - SetLowQuality";

    /// <summary>Seconds the render scale takes to reach a preset's.</summary>
    public const float RenderScaleBlendTime = 1f;

    public Light? directionalLight;
    public RenderPipelineSettings? renderPipelineAsset;
    public PostProcessVolume? postProcessingVolume;
    public MeshRenderer? waterRenderer;

    /// <summary>Real seconds between the level load and the measurement, so the load's own hitch is not counted.</summary>
    public float calculaionDelay = 0.5f;

    /// <summary>Real seconds of measuring; must stay above 0, or there is nothing to average.</summary>
    public float calculaionTime = 0.25f;

    /// <summary>The average must be strictly above this for the high preset.</summary>
    public float requiredFPSHighQuality = 50f;

    public QualitySettingsData lowQualitySettings = new();
    public QualitySettingsData highQualitySettings = new();

    private Routine? _renderScaleBlend;

    protected override void OnFirstFrame() => GameC.Instance.OnLevelLoaded += OnLevelLoaded;

    /// <summary>Only the run's first level is measured: the handler leaves the list as it runs.</summary>
    public void OnLevelLoaded(int levelNumber)
    {
        GameC.Instance.OnLevelLoaded -= OnLevelLoaded;
        StartRoutine(CheckPerfomanceRoutine());
    }

    public IEnumerator CheckPerfomanceRoutine()
    {
        yield return Wait.Realtime(calculaionDelay);
        yield return Wait.For(StartRoutine(CalculateAverageFramerateRoutine(SetQuality)));
    }

    /// <summary>One reading of the smoothed frame rate per frame for <see cref="calculaionTime"/> real seconds, then their mean.</summary>
    public IEnumerator CalculateAverageFramerateRoutine(Action<float> onCalculationCompleted)
    {
        var readings = new List<float>();
        var remaining = calculaionTime;
        while (remaining > 0f)
        {
            remaining -= World.Clock.UnscaledDeltaTime;
            readings.Add(FrameRate.Reading(World.Clock.SmoothDeltaTime));
            yield return Wait.NextFrame;
        }

        var average = Mean(readings);
        World.Log.Info(AverageFpsLine + average.ToString(CultureInfo.CurrentCulture));
        onCalculationCompleted(average);
    }

    /// <summary>Strictly above the threshold is high; equal, below or not a number is low.</summary>
    public void SetQuality(float averageFramerate)
    {
        if (averageFramerate > requiredFPSHighQuality)
        {
            SetHighQuality();
        }
        else
        {
            SetLowQuality();
        }
    }

    public void SetHighQuality()
    {
        SetQuality(highQualitySettings);
        World.Log.Info(HighQualityLine);
    }

    public void SetLowQuality()
    {
        SetQuality(lowQualitySettings);
        World.Log.Info(LowQualityLine);
    }

    public void SetQuality(QualitySettingsData qualitySettings)
    {
        SetShadows(qualitySettings.showShadows);
        SetWater(qualitySettings.waterMaterial);
        SetRenderSacle(qualitySettings.renderScale);
        SetPostProcessing(qualitySettings.enablePostProcessing);
    }

    /// <summary>Soft shadows or none: hard ones are never chosen.</summary>
    public void SetShadows(bool enable)
    {
        if (directionalLight.Exists())
        {
            directionalLight!.Shadows = enable ? LightShadows.Soft : LightShadows.None;
        }
    }

    public void SetWater(Material? material)
    {
        if (waterRenderer.Exists())
        {
            waterRenderer!.SharedMaterial = material;
        }
    }

    public void SetRenderSacle(float renderScale)
    {
        if (renderPipelineAsset == null)
        {
            return;
        }

        StopRoutine(_renderScaleBlend);
        _renderScaleBlend = StartRoutine(SetRenderScaleRoutine(renderPipelineAsset.RenderScale, renderScale, RenderScaleBlendTime));
    }

    public void SetPostProcessing(bool enable)
    {
        if (postProcessingVolume.Exists())
        {
            postProcessingVolume!.Enabled = enable;
        }
    }

    /// <summary>Eases the render scale over <paramref name="scaleTime"/> real seconds; the last step lands exactly on the target.</summary>
    public IEnumerator SetRenderScaleRoutine(float fromScale, float toScale, float scaleTime)
    {
        var progress = 0f;
        var speed = 1f / scaleTime;
        do
        {
            progress += speed * World.Clock.UnscaledDeltaTime;
            var t = Math.Clamp(progress, 0f, 1f);
            renderPipelineAsset!.RenderScale = t >= 1f ? toScale : fromScale + t * (toScale - fromScale);
            yield return Wait.NextFrame;
        }
        while (progress < 1f);
    }

    private static float Mean(List<float> readings)
    {
        // An empty window (a measuring time of 0 or less) has no mean: NaN, which picks the low preset.
        if (readings.Count == 0)
        {
            return float.NaN;
        }

        var sum = 0d;
        for (var i = 0; i < readings.Count; i++)
        {
            sum += readings[i];
        }

        return (float)(sum / readings.Count);
    }
}
