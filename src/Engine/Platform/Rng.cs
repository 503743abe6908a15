using System.Numerics;

namespace Bombslide.Engine.Platform;

/// <summary>
/// A seedable random source; the same seed gives the same sequence on every run and machine,
/// which is what makes headless replays and tests repeatable.
/// </summary>
public sealed class Rng
{
    // Floats come from a 24-bit draw over [0, 2^24] inclusive: every step is exactly representable,
    // and both ends of a range can come up.
    private const int FloatSteps = 1 << 24;

    private Random _random;

    public Rng(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed the sequence started from (the last reseed's).</summary>
    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>Uniform integer in [min, max); <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max], both included; the order of the bounds does not matter.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        return t >= 1f ? max : min + t * (max - min);
    }

    /// <summary>Uniform float in [0, 1], both included.</summary>
    public float Value => _random.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A uniform point inside the unit circle (its edge included).</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = Value * MathF.PI * 2f;
        var r = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    /// <summary>A seed for a new, independent generator drawn from this one (deterministic, unlike a clock).</summary>
    public int NextSeed() => _random.Next();
}
