namespace Bombslide.Engine.Rendering;

/// <summary>The renderer's settings asset: its features, in the order they run.</summary>
public sealed class RendererSettings
{
    public RendererSettings(string name = "Renderer")
    {
        Name = name;
    }

    public string Name { get; set; }

    public List<RendererFeature> Features { get; } = new();

    /// <summary>The first feature with this name, or null.</summary>
    public RendererFeature? Find(string name)
    {
        for (var i = 0; i < Features.Count; i++)
        {
            if (string.Equals(Features[i].Name, name, StringComparison.Ordinal))
            {
                return Features[i];
            }
        }

        return null;
    }

    /// <summary>Whether a feature with this name exists and is on.</summary>
    public bool IsActive(string name) => Find(name)?.IsActive == true;
}
