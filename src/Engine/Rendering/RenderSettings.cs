namespace Bombslide.Engine.Rendering;

/// <summary>The world's render settings: sky, fog, subtractive shadow colour.</summary>
public sealed class RenderSettings
{
}
