using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;

/// <summary>Every particle effect of the arena, by name: a champion's four, the bomb's spark, the flame's plume, and the pooled one-shots.</summary>
public static class BurstLooks
{
    /// <summary>A puff of dust at a champion's feet as it sets off, spreading low and wide.</summary>
    public static readonly BurstLook Jump = new()
    {
        Name = "JumpVFX",
        Offset = Vector3.UnitY * 0.05f,
        Count = 8,
        Shape = ParticleShape.Cone,
        ConeAngle = 85f,
        ShapeRadius = 0.3f,
        Speed = 1.3f,
        Lifetime = 0.45f,
        Size = 0.18f,
        SizeAtEnd = 1.8f,
        Colour = ArenaColors.Dust,
        FadeColour = ArenaColors.DustFade,
    };

    /// <summary>A few stars over a champion's head when it stops against something.</summary>
    public static readonly BurstLook Hit = new()
    {
        Name = "HitVFX",
        Offset = Vector3.UnitY * 0.6f,
        Count = 7,
        Shape = ParticleShape.UpBurst,
        Speed = 2f,
        Lifetime = 0.35f,
        Size = 0.12f,
        SizeAtEnd = 0.3f,
        Colour = ArenaColors.Star,
        FadeColour = ArenaColors.StarFade,
    };

    /// <summary>Confetti thrown high over the winner, falling back slowly.</summary>
    public static readonly BurstLook Victory = new()
    {
        Name = "VictoryVFX",
        Offset = Vector3.UnitY * 0.9f,
        Count = 24,
        Shape = ParticleShape.UpBurst,
        Speed = 3.5f,
        Lifetime = 1.2f,
        Size = 0.12f,
        Colour = ArenaColors.Confetti,
        FadeColour = ArenaColors.ConfettiFade,
        Lift = -5f,
    };

    /// <summary>A champion bursting apart; each champion wears it in its own colour (see <see cref="BurstLook.Tinted"/>).</summary>
    public static readonly BurstLook Death = new()
    {
        Name = "DeathVFX",
        Offset = Vector3.UnitY * 0.4f,
        Count = 22,
        Shape = ParticleShape.Sphere,
        ShapeRadius = 0.3f,
        Speed = 3f,
        Lifetime = 0.8f,
        Size = 0.22f,
        SizeAtEnd = 0.1f,
        Colour = Color.White,
        FadeColour = Color.White.WithAlpha(0f),
        Lift = -4f,
    };

    /// <summary>The lit fuse: a steady trickle of sparks from its tip for as long as the bomb ticks.</summary>
    public static readonly BurstLook FuseSpark = new()
    {
        Name = "Spark",
        Offset = BombTemplate.SparkPosition,
        Looping = true,
        Duration = 0.5f,
        Count = 2,
        EmissionRate = 24f,
        Shape = ParticleShape.UpBurst,
        Speed = 1.1f,
        Lifetime = 0.3f,
        Size = 0.08f,
        SizeAtEnd = 0.2f,
        Colour = ArenaColors.Spark,
        FadeColour = ArenaColors.SparkFade,
        Lift = -3f,
        MaxParticles = 16,
    };

    /// <summary>One flame's plume: a burst and half a second of flames that rise as they shrink.</summary>
    public static readonly BurstLook Flames = new()
    {
        Name = "Flames",
        Offset = Vector3.UnitY * 0.2f,
        Duration = 0.5f,
        Count = 8,
        EmissionRate = 18f,
        Shape = ParticleShape.UpBurst,
        ShapeRadius = 0.3f,
        Speed = 1.8f,
        SpeedVariation = 0.4f,
        Lifetime = 0.5f,
        Size = 0.42f,
        SizeAtEnd = 0.2f,
        Colour = ArenaColors.FlameCore,
        FadeColour = ArenaColors.FlameEdge,
        Lift = 1.5f,
        MaxParticles = 20,
    };

    /// <summary>A wooden box's splinters, thrown up and falling hard.</summary>
    public static readonly BurstLook Splinters = new()
    {
        Name = "Splinters",
        Count = 14,
        Shape = ParticleShape.UpBurst,
        ShapeRadius = 0.3f,
        Speed = 3.6f,
        SpeedVariation = 0.45f,
        Lifetime = 0.85f,
        Size = 0.17f,
        SizeAtEnd = 0.6f,
        Colour = ArenaColors.Splinter,
        FadeColour = ArenaColors.SplinterFade,
        Lift = -11f,
    };

    /// <summary>The dust a breaking box leaves, swelling slowly where the box stood.</summary>
    public static readonly BurstLook BoxDust = new()
    {
        Name = "Dust",
        Count = 8,
        Shape = ParticleShape.Sphere,
        ShapeRadius = 0.35f,
        Speed = 0.7f,
        Lifetime = 0.9f,
        Size = 0.4f,
        SizeAtEnd = 2f,
        Colour = ArenaColors.Dust,
        FadeColour = ArenaColors.DustFade,
    };

    /// <summary>The smoke a metal box raises as it lands, rolling out low and wide.</summary>
    public static readonly BurstLook BoxSmoke = new()
    {
        Name = "Smoke",
        Offset = Vector3.UnitY * 0.1f,
        Count = 10,
        Shape = ParticleShape.Cone,
        ConeAngle = 80f,
        ShapeRadius = 0.45f,
        Speed = 1.1f,
        Lifetime = 0.7f,
        Size = 0.3f,
        SizeAtEnd = 2.2f,
        Colour = ArenaColors.Smoke,
        FadeColour = ArenaColors.SmokeFade,
    };

    /// <summary>A bonus taken: a sparkle that drifts upwards.</summary>
    public static readonly BurstLook PickUp = new()
    {
        Name = "Sparkle",
        Offset = Vector3.UnitY * 0.4f,
        Count = 16,
        Shape = ParticleShape.Sphere,
        ShapeRadius = 0.2f,
        Speed = 2.4f,
        Lifetime = 0.6f,
        Size = 0.14f,
        SizeAtEnd = 0.2f,
        Colour = ArenaColors.PickUp,
        FadeColour = ArenaColors.PickUpFade,
        Lift = 2f,
    };
}
