using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// Applies a post-processing profile to the whole screen while it is active and enabled
/// (<see cref="Behaviour.Enabled"/> switches post-processing on and off).
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    private float _weight = 1f;

    public PostProcessProfile Profile { get; set; } = PostProcessProfile.CreateDefault();

    /// <summary>0 to 1: how strongly the profile applies.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The volume the window applies: the last one enabled that is still active, or null.</summary>
    public static PostProcessVolume? Current(World world)
    {
        var volumes = world.Rendering.PostProcessVolumes;
        for (var i = volumes.Count - 1; i >= 0; i--)
        {
            if (volumes[i].IsActiveAndEnabled && volumes[i].Profile != null)
            {
                return volumes[i];
            }
        }

        return null;
    }

    protected override void OnEnabled() => World.Rendering.Add(this);

    protected override void OnDisabled() => World.Rendering.Remove(this);
}
