namespace Bombslide.Engine.Rendering;

/// <summary>The effects a post-processing volume applies, in order.</summary>
public sealed class PostProcessProfile
{
    public PostProcessProfile(string name = "Profile")
    {
        Name = name;
    }

    public string Name { get; set; }

    public List<PostProcessEffect> Effects { get; } = new();

    /// <summary>The first effect of a kind, or null.</summary>
    public T? Get<T>() where T : PostProcessEffect
    {
        for (var i = 0; i < Effects.Count; i++)
        {
            if (Effects[i] is T effect)
            {
                return effect;
            }
        }

        return null;
    }

    /// <summary>A copy whose effects are copies too, so changing it leaves this profile alone.</summary>
    public PostProcessProfile Clone()
    {
        var copy = new PostProcessProfile(Name);
        for (var i = 0; i < Effects.Count; i++)
        {
            copy.Effects.Add(Effects[i].Clone());
        }

        return copy;
    }

    /// <summary>The game's look: a light vignette, neutral colour adjustments and a soft bloom, all on.</summary>
    public static PostProcessProfile CreateDefault()
    {
        var profile = new PostProcessProfile("Default Profile");
        profile.Effects.Add(new VignetteEffect());
        profile.Effects.Add(new ColorAdjustmentsEffect { Saturation = 0.1f, Contrast = 0.05f });
        profile.Effects.Add(new BloomEffect());
        return profile;
    }
}
