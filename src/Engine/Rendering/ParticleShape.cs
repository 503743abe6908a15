namespace Bombslide.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From inside a sphere of the shape radius, outwards in every direction.</summary>
    Sphere,

    /// <summary>From a disc of the shape radius, within the cone angle around the node's up axis.</summary>
    Cone,

    /// <summary>From the node's position, in every direction of the upper half (a fountain or a pop).</summary>
    UpBurst,
}
