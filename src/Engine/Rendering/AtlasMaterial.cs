namespace Bombslide.Engine.Rendering;

/// <summary>
/// One material for many kinds of object, as a texture atlas is: each renderer that uses it shows the region its
/// <see cref="MeshRenderer.AtlasRegion"/> names (the way a mesh's texture coordinates pick a part of an atlas),
/// so walls and boxes can share one material and still look like walls and boxes. A renderer that names no
/// region, or one the atlas lacks, shows the atlas's own colour and pattern.
/// </summary>
public sealed class AtlasMaterial : Material
{
    private readonly Dictionary<string, Material> _regions = new(StringComparer.Ordinal);

    public AtlasMaterial(string name = "Atlas")
        : base(name)
    {
    }

    public IReadOnlyDictionary<string, Material> Regions => _regions;

    public AtlasMaterial SetRegion(string region, Material look)
    {
        ArgumentException.ThrowIfNullOrEmpty(region);
        ArgumentNullException.ThrowIfNull(look);
        _regions[region] = look;
        return this;
    }

    /// <summary>What a renderer naming <paramref name="region"/> shows.</summary>
    public Material Region(string? region) =>
        region != null && _regions.TryGetValue(region, out var look) ? look : this;
}
