using System.Numerics;

namespace Ostrel.UI;

/// <summary>
/// Points of a figure-eight (the lemniscate of Bernoulli) around a centre, for a hand that traces an infinity sign.
/// One turn is sampled every tenth of a radian, in single precision: 63 points, the first one at the right tip.
/// </summary>
public static class BernoulliLemniscate
{
    public const float maxRotateAngle = 6.21f;
    public const float accuracy = 0.1f;

    public static Vector2[] GeneratePoint(Vector2 centre, float distanceFromFocusToCenter)
    {
        var a = distanceFromFocusToCenter * MathF.Sqrt(2f);
        var points = new List<Vector2>();
        for (var t = 0f; t < maxRotateAngle; t += accuracy)
        {
            var sin = MathF.Sin(t);
            var cos = MathF.Cos(t);
            var d = 1f + sin * sin;
            points.Add(centre + new Vector2(a * cos / d, a * sin * cos / d));
        }

        return points.ToArray();
    }
}
