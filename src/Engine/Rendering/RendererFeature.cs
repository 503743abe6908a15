namespace Bombslide.Engine.Rendering;

/// <summary>One switchable pass of the renderer (outlines, shadows); the window skips inactive ones.</summary>
public sealed class RendererFeature
{
    public RendererFeature(string name, bool isActive = true)
    {
        Name = name;
        IsActive = isActive;
    }

    public string Name { get; set; }

    public bool IsActive { get; set; }

    public override string ToString() => Name;
}
