using System.Globalization;
using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The performance tester: a panel of switches built from what the scene has (the sun's shadows, the sky, the
/// post-processing volume and each of its effects, the renderer's features) and a slider that lowers the
/// resolution in tenths, so a tester sees what each costs on the machine at hand.
/// </summary>
public sealed class PerfomanceTester : BaseDeveloperTool
{
    public const string ShadowsCaption = "Shadows";
    public const string SkyboxCaption = "Skybox";
    public const string PostProcessingCaption = "Post Processing";
    public const string RenderFeaturesCaption = "Render Features";
    public const string CloneSuffix = "(Clone)";
    public const string ResolutionPrefix = "Resolution: ";

    /// <summary>The slider counts tenths of the starting resolution.</summary>
    public const float SliderSteps = 10f;

    public Node buttonsHolder = null!;
    public Label resolutionText = null!;
    public Slider resolutionSlider = null!;
    public Light? directionalLight;
    public PostProcessVolume? postProcessingVolume;
    public Template<PerfomanceTesterButton> perfomanceTesterButtonTemplate = null!;
    public RendererSettings? forwardRendererData;
    public Vector2 initialScreenResolution;
    public Material? skyboxMaterial;

    protected override void InitInternal()
    {
        resolutionSlider.OnValueChanged.AddListener(OnResolutionValueChanged);
        skyboxMaterial = World.RenderSettings.Skybox;
        initialScreenResolution = new Vector2(World.Screen.Width, World.Screen.Height);

        if (directionalLight != null)
        {
            var light = directionalLight;
            AddButton(ShadowsCaption, () => light.Shadows != LightShadows.None, on => light.Shadows = on ? LightShadows.Soft : LightShadows.None);
        }

        if (skyboxMaterial != null)
        {
            AddButton(SkyboxCaption, () => World.RenderSettings.Skybox != null, SetSkybox);
        }

        if (postProcessingVolume != null)
        {
            AddPostProcessingButtons(postProcessingVolume);
        }

        if (forwardRendererData is { Features.Count: > 0 } renderer)
        {
            AddRendererButtons(renderer.Features);
        }
    }

    /// <summary>The slider's value in whole tenths (7 and 7.9 both give 0.7) of the resolution the tool started with.</summary>
    public void OnResolutionValueChanged(float value)
    {
        var tenths = (int)value;
        var factor = tenths / SliderSteps;

        // Worked in doubles: 0.7f × 1080 comes to 755.99998 in floats and would lose a pixel to the truncation.
        var width = (int)(tenths * (double)initialScreenResolution.X / SliderSteps);
        var height = (int)(tenths * (double)initialScreenResolution.Y / SliderSteps);

        // A window stays a window: asking for full screen would fill the monitor instead of lowering anything.
        World.Screen.RequestResolution(width, height, World.Screen.FullScreen);
        resolutionText.Text = ResolutionPrefix + factor.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The caption an effect gets: its name without any "(Clone)" a copy of it picked up.</summary>
    public static string EffectCaption(string effectName) => effectName.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Off keeps the sky being removed, so on brings back the sky that was switched off, even after a level
    /// changed it; before any switch it is the sky the tool started with.
    /// </summary>
    private void SetSkybox(bool on)
    {
        var settings = World.RenderSettings;
        if (on)
        {
            settings.Skybox = skyboxMaterial;
            return;
        }

        skyboxMaterial = settings.Skybox ?? skyboxMaterial;
        settings.Skybox = null;
    }

    private void AddPostProcessingButtons(PostProcessVolume volume)
    {
        AddButton(PostProcessingCaption, () => volume.Enabled, on => volume.Enabled = on);
        var effects = volume.Profile.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.IsActive)
            {
                AddButton(EffectCaption(effect.Name), () => effect.IsActive, on => effect.IsActive = on);
            }
        }
    }

    private void AddRendererButtons(List<RendererFeature> features)
    {
        AddButton(RenderFeaturesCaption, () => AnyActive(features), on => SetAll(features, on));
        for (var i = 0; i < features.Count; i++)
        {
            var feature = features[i];
            AddButton(feature.Name, () => feature.IsActive, on => feature.IsActive = on);
        }
    }

    private void AddButton(string caption, Func<bool> predicate, Action<bool> execute) =>
        perfomanceTesterButtonTemplate.Instantiate(buttonsHolder).Init(caption, predicate, execute);

    private static bool AnyActive(List<RendererFeature> features)
    {
        for (var i = 0; i < features.Count; i++)
        {
            if (features[i].IsActive)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetAll(List<RendererFeature> features, bool on)
    {
        for (var i = 0; i < features.Count; i++)
        {
            features[i].IsActive = on;
        }
    }
}
