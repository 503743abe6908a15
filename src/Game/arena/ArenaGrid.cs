using System.Numerics;

/// <summary>
/// The arena's grid on the floor plane: cells of one unit centred on whole X and Z, the four directions of
/// travel, and snapping to the nearest cell (an exact half to the even one, as 2.5 → 2 and 3.5 → 4).
/// </summary>
public static class ArenaGrid
{
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);

    /// <summary>The directions in the order blasts and bots go through them.</summary>
    public static IReadOnlyList<Vector3> Directions { get; } = new[] { Forward, Back, Left, Right };

    /// <summary>Rays this long are in effect endless (2^31).</summary>
    public const float EndlessRay = 2147483648f;

    public static float Snap(float coordinate) => MathF.Round(coordinate, MidpointRounding.ToEven);

    /// <summary>X and Z snapped, Y as it was.</summary>
    public static Vector3 SnapXZ(Vector3 position) => new(Snap(position.X), position.Y, Snap(position.Z));

    /// <summary>Whether two positions snap to the same cell, whatever their heights.</summary>
    public static bool SameCell(Vector3 a, Vector3 b) => Snap(a.X) == Snap(b.X) && Snap(a.Z) == Snap(b.Z);
}
