using Bombslide.Engine;
using Bombslide.Engine.Platform;

/// <summary>
/// The random source of the level in play (what its boxes drop), apart from the world's, which effects and
/// screens draw from as they please. Each level load reseeds it with a seed of its own, which a recording keeps:
/// the same seed and the same inputs then give the same level, whatever was drawn elsewhere.
/// </summary>
public sealed class LevelRandom
{
    public Rng Random { get; } = new(0);

    /// <summary>The level random source of that world.</summary>
    public static Rng Of(World world) => world.Services.GetOrAdd<LevelRandom>().Random;
}
