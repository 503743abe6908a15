namespace Bombslide.Engine.Rendering;

/// <summary>
/// One full-screen effect of a post-processing profile. The window applies the kinds it knows
/// (<see cref="VignetteEffect"/>, <see cref="ColorAdjustmentsEffect"/>, <see cref="BloomEffect"/>) in
/// profile order and skips inactive ones.
/// </summary>
public abstract class PostProcessEffect
{
    protected PostProcessEffect(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>A copy with the same values.</summary>
    public PostProcessEffect Clone() => (PostProcessEffect)MemberwiseClone();

    public override string ToString() => Name;
}
