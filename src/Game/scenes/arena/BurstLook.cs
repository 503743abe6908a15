using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;

/// <summary>
/// How one of the arena's particle effects looks: where it sits on its object, how many particles it throws and
/// from what shape, how fast, how long they live, how big they start and end, their colours and what pulls on
/// them. <see cref="ArenaShapes.Burst"/> builds an effect from one. A value a look leaves out is what a fresh
/// effect has; a look is a one-shot burst unless it loops or keeps emitting.
/// </summary>
public sealed record BurstLook
{
    /// <summary>The effect's object's name.</summary>
    public required string Name { get; init; }

    /// <summary>Where the effect sits on the object it belongs to.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Particles thrown at once as the effect starts, and at each loop.</summary>
    public required int Count { get; init; }

    public required ParticleShape Shape { get; init; }

    /// <summary>Radius of the sphere or disc the particles start from.</summary>
    public float ShapeRadius { get; init; } = ParticleEffect.DefaultShapeRadius;

    /// <summary>Half-angle of a cone, in degrees.</summary>
    public float ConeAngle { get; init; } = ParticleEffect.DefaultConeAngle;

    /// <summary>World units per second as a particle leaves.</summary>
    public required float Speed { get; init; }

    /// <summary>0 to 1: how far one particle's speed may stray from <see cref="Speed"/>.</summary>
    public float SpeedVariation { get; init; } = ParticleEffect.DefaultSpeedVariation;

    /// <summary>Seconds a particle lives.</summary>
    public required float Lifetime { get; init; }

    /// <summary>A particle's side as it leaves, in world units.</summary>
    public required float Size { get; init; }

    /// <summary>A particle's size as it dies, as a factor of <see cref="Size"/>.</summary>
    public float SizeAtEnd { get; init; } = ParticleEffect.DefaultSizeOverLifeEnd;

    public required Color Colour { get; init; }

    /// <summary>The colour a particle has faded to as it dies.</summary>
    public required Color FadeColour { get; init; }

    /// <summary>Upward pull in world units per second squared: negative, and the particles fall.</summary>
    public float Lift { get; init; }

    /// <summary>Seconds of one cycle; a one-shot burst's cycle is just long enough to throw it.</summary>
    public float Duration { get; init; } = ArenaShapes.BurstDuration;

    /// <summary>Particles per second during a cycle, after its burst.</summary>
    public float EmissionRate { get; init; }

    /// <summary>Starts a new cycle each time one ends, until stopped.</summary>
    public bool Looping { get; init; }

    /// <summary>The most particles alive at once; a one-shot burst has room for its burst and no more.</summary>
    public int? MaxParticles { get; init; }

    /// <summary>The same look in a colour of its own, fading out to nothing in that colour.</summary>
    public BurstLook Tinted(Color colour) => this with { Colour = colour, FadeColour = colour.WithAlpha(0f) };
}
