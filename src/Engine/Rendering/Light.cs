using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>A light: directional (shining along its node's forward axis) or a point light at its node.</summary>
public sealed class Light : Behaviour
{
    private float _intensity = 1f;
    private float _range = 10f;

    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier of <see cref="Color"/>; never negative.</summary>
    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>0 to 1: how dark shadows of this light are.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range
    {
        get => _range;
        set => _range = Math.Max(0f, value);
    }

    /// <summary>The direction the light travels (for a directional light): the node's forward axis.</summary>
    public Vector3 Direction => Node.Forward;

    protected override void OnEnabled() => World.Rendering.Add(this);

    protected override void OnDisabled() => World.Rendering.Remove(this);
}
