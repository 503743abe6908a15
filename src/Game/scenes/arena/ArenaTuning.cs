using System.Numerics;

/// <summary>
/// Every value the arena's components get from the scene: speeds, distances, timings and sizes, each with the
/// reason it has the value it has.
/// </summary>
public static class ArenaTuning
{
    /// <summary>Units per second of a slide: the longest slide of the largest arena takes a little over two seconds.</summary>
    public const float MoveSpeed = 10f;

    /// <summary>Half a cell: obstacles show a face half a cell from their centre, so slides end on cell centres.</summary>
    public const float SkinOffset = 0.5f;

    /// <summary>Seconds a laid bomb counts down, and seconds its slot stays used.</summary>
    public const int BombTimer = 3;

    /// <summary>Seconds between two rings of a blast: quick enough to read as one burst, slow enough to see it spread.</summary>
    public const float FireSpreadDelay = 0.08f;

    /// <summary>The bomb dips below its size between pulses, so even the first, smallest pulse shows.</summary>
    public const float ScaleWhenTic = 0.9f;

    /// <summary>The bomb's size at its very last pulse.</summary>
    public const float MaxBombScale = 1.45f;

    /// <summary>Seconds of one flash after a slide; the pause after it is as long.</summary>
    public const float BlinkDuration = 0.08f;

    /// <summary>Two quick flashes say "bomb laid" without hiding the champion's colour for long.</summary>
    public const int BlinksCount = 2;

    /// <summary>Seconds a champion takes to turn: fast, yet seen.</summary>
    public const float RotationTime = 0.08f;

    /// <summary>Seconds of one half of a squash-and-stretch pulse.</summary>
    public const float BounceTime = 0.1f;

    /// <summary>Out and back once.</summary>
    public const int BounceNumbers = 2;

    /// <summary>The body at the peak of a pulse: wider and flatter.</summary>
    public static readonly Vector3 BounceScale = new(1.2f, 0.8f, 1.2f);

    /// <summary>Seconds a metal box takes for its hop and its flash; two rings of a blast fall within one hop.</summary>
    public const float MetalBoxReaction = 0.4f;

    /// <summary>Units a metal box rises; below half a cell, so blast rays along the floor still meet it in the air.</summary>
    public const float MetalBoxHop = 0.3f;

    /// <summary>Degrees the body leans into a slide.</summary>
    public const float LeanAngle = 18f;

    public const float LeanTime = 0.12f;

    /// <summary>A dead champion falls flat on its side, to the screen's right.</summary>
    public const float FallAngle = -90f;

    public const float FallTime = 0.6f;

    /// <summary>A level that drops no bonuses gives its boxes a chance no roll reaches.</summary>
    public const int NoBonusChance = -1;

    /// <summary>Every arena collider reaches from below the floor to above the bodies, so rays along the floor meet them.</summary>
    public const float ColliderBottom = -0.5f;

    public const float ColliderTop = 1f;

    /// <summary>A champion's contact box: smaller than a cell, so champions on neighbouring cells do not touch.</summary>
    public const float ChampionReach = 0.8f;

    /// <summary>A bonus's contact box, well inside its cell.</summary>
    public const float BonusReach = 0.6f;

    public static float ColliderHeight => ColliderTop - ColliderBottom;

    public static float ColliderCentre => (ColliderTop + ColliderBottom) / 2f;
}
