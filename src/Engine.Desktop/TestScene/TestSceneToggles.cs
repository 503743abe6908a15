using Bombslide.Engine.Input;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Desktop.TestScene;

/// <summary>
/// Keys of the test scene that switch the window's features, to see each one change the picture:
/// 1 outlines, 2 shadows, 3 post-processing, 4 render scale 1 / 0.5, 5 fog.
/// </summary>
public sealed class TestSceneToggles : Behaviour
{
    /// <summary>The volume key 3 switches (held here: a disabled volume is no longer found by type).</summary>
    public PostProcessVolume? Volume { get; set; }

    protected override void OnUpdate()
    {
        var input = World.Input;
        var renderer = World.RenderPipeline.Renderer;
        if (input.WasKeyPressed(Key.D1))
        {
            Toggle(renderer.Find(RenderPipelineSettings.OutlinesFeature));
        }

        if (input.WasKeyPressed(Key.D2))
        {
            Toggle(renderer.Find(RenderPipelineSettings.ShadowsFeature));
        }

        if (input.WasKeyPressed(Key.D3) && Volume is { } volume)
        {
            volume.Enabled = !volume.Enabled;
        }

        if (input.WasKeyPressed(Key.D4))
        {
            World.RenderPipeline.RenderScale = World.RenderPipeline.RenderScale < 1f ? 1f : 0.5f;
        }

        if (input.WasKeyPressed(Key.D5))
        {
            World.RenderSettings.Fog = !World.RenderSettings.Fog;
        }
    }

    private static void Toggle(RendererFeature? feature)
    {
        if (feature != null)
        {
            feature.IsActive = !feature.IsActive;
        }
    }
}
