namespace Bombslide.Engine.Rendering;

/// <summary>
/// The render pipeline's settings asset: the render scale of the 3D scene and the renderer's named
/// features. The world holds the one in use (<see cref="World.RenderPipeline"/>); quality presets swap
/// or change it and the window follows at its next frame.
/// </summary>
public sealed class RenderPipelineSettings
{
    public const float MinRenderScale = 0.1f;
    public const float MaxRenderScale = 2f;

    /// <summary>Name of the default feature that draws outlines around objects.</summary>
    public const string OutlinesFeature = "Outlines";

    /// <summary>Name of the default feature that draws shadows.</summary>
    public const string ShadowsFeature = "Shadows";

    private float _renderScale = 1f;

    public RenderPipelineSettings(string name = "Pipeline", RendererSettings? renderer = null)
    {
        Name = name;
        Renderer = renderer ?? new RendererSettings();
    }

    public string Name { get; set; }

    /// <summary>
    /// The 3D scene is drawn at this fraction of the window's size and scaled up to fill it (the UI stays
    /// sharp); kept within [0.1, 2].
    /// </summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsNaN(value) ? 1f : Math.Clamp(value, MinRenderScale, MaxRenderScale);
    }

    public RendererSettings Renderer { get; set; }

    /// <summary>The settings the game starts with: full scale, outlines and shadows on.</summary>
    public static RenderPipelineSettings CreateDefault()
    {
        var renderer = new RendererSettings("Renderer");
        renderer.Features.Add(new RendererFeature(OutlinesFeature));
        renderer.Features.Add(new RendererFeature(ShadowsFeature));
        return new RenderPipelineSettings("Pipeline", renderer);
    }
}
