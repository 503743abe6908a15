using System.Numerics;

namespace Bombslide.Engine;

/// <summary>
/// The number conversions and comparisons the game's arithmetic is written against. .NET's own casts saturate
/// (a float infinity becomes int.MaxValue), but the game's readings expect the old hardware answer of
/// −2147483648 for anything that does not fit, so that is produced here on purpose.
/// </summary>
public static class Numbers
{
    /// <summary>Two vectors closer than this, squared, count as the same vector.</summary>
    public const float VectorEqualitySquaredDistance = 9.9999994e-11f;

    // 2^31 is the first float that no longer fits an int; every float below it down to −2^31 does.
    private const float IntRangeEnd = 2147483648f;

    /// <summary>
    /// Drops the fraction (toward zero). NaN, either infinity and anything outside the int range give
    /// <see cref="int.MinValue"/>, so a frame rate read from a zero frame time shows as −2147483648.
    /// </summary>
    public static int TruncateToInt(float value) =>
        value >= -IntRangeEnd && value < IntRangeEnd ? (int)value : int.MinValue;

    /// <summary>
    /// The nearest integer, an exact half going to the even neighbour (2.5 → 2, 3.5 → 4); out of range as
    /// <see cref="TruncateToInt"/>.
    /// </summary>
    public static int RoundToInt(float value) => TruncateToInt(MathF.Round(value, MidpointRounding.ToEven));

    /// <summary>The same vector for the game's purposes: the squared length of the difference is tiny.</summary>
    public static bool SameVector(Vector3 a, Vector3 b) => (a - b).LengthSquared() < VectorEqualitySquaredDistance;

    /// <inheritdoc cref="SameVector(Vector3, Vector3)"/>
    public static bool SameVector(Vector2 a, Vector2 b) => (a - b).LengthSquared() < VectorEqualitySquaredDistance;

    /// <summary>
    /// The sum, held at the int range's ends instead of wrapping: a count that can only grow (the level, the coins)
    /// stays at its largest value rather than turning negative.
    /// </summary>
    public static int AddSaturating(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
