namespace Bombslide.Engine.Rendering;

/// <summary>The render pipeline's settings asset: render scale and the renderer's named features.</summary>
public sealed class RenderPipelineSettings
{
}
