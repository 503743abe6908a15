using Bombslide.Engine;

/// <summary>The colours of the things that are the same in every look: bombs, flames, bonuses and effects.</summary>
public static class ArenaColors
{
    /// <summary>
    /// The player always wears the same colour, whatever the look. Every champion colour is of a middle lightness,
    /// so it stands out three to one from the pale floors of the day looks and from the dark ones of night and lava.
    /// </summary>
    public static readonly Color Player = new(0.1f, 0.5f, 0.98f, 1f);

    public static readonly Color BotRed = new(0.95f, 0.26f, 0.28f, 1f);
    public static readonly Color BotAmber = new(0.86f, 0.35f, 0f, 1f);
    public static readonly Color BotViolet = new(0.66f, 0.35f, 0.94f, 1f);

    /// <summary>Each bot its own colour, in the order they stand in the grid.</summary>
    public static readonly Color[] Bots = { BotRed, BotAmber, BotViolet };

    /// <summary>What the end cards call each bot, in the order of <see cref="Bots"/>.</summary>
    public static readonly string[] BotNames = { "red", "amber", "violet" };

    public static readonly Color BombBody = new(0.1f, 0.1f, 0.14f, 1f);
    public static readonly Color BombCap = new(0.55f, 0.58f, 0.64f, 1f);
    /// <summary>Red, not the flames' orange: it marks where a blast will start, on pale floors and dark ones.</summary>
    public static readonly Color BombRing = new(0.9f, 0.08f, 0.12f, 1f);
    public static readonly Color Fuse = new(0.55f, 0.38f, 0.2f, 1f);
    public static readonly Color Spark = new(1f, 0.9f, 0.35f, 1f);
    public static readonly Color SparkFade = new(1f, 0.4f, 0.1f, 0f);
    public static readonly Color Countdown = new(1f, 0.97f, 0.82f, 1f);

    /// <summary>The warm tint that flashes over a bomb and a hit metal box (its alpha is animated).</summary>
    public static readonly Color Flash = new(1f, 0.769f, 0.599f, 0f);

    public static readonly Color FlameCore = new(1f, 0.86f, 0.3f, 1f);
    public static readonly Color FlameEdge = new(0.95f, 0.18f, 0.04f, 0f);
    public static readonly Color FlameGlow = new(0.95f, 0.28f, 0.04f, 0.85f);
    public static readonly Color FlameGlowLight = new(0.5f, 0.1f, 0f, 1f);

    /// <summary>The danger preview's tint, from a bomb just laid to one about to blast: redder and more opaque as time runs out.</summary>
    public static readonly Color DangerSoon = new(1f, 0.45f, 0.35f, 0.22f);
    public static readonly Color DangerNow = new(0.55f, 0f, 0.08f, 0.72f);

    public static readonly Color Splinter = new(0.72f, 0.46f, 0.22f, 1f);
    public static readonly Color SplinterFade = new(0.5f, 0.3f, 0.14f, 0f);
    public static readonly Color Dust = new(0.9f, 0.84f, 0.72f, 0.7f);
    public static readonly Color DustFade = new(0.9f, 0.86f, 0.78f, 0f);
    public static readonly Color Smoke = new(0.78f, 0.8f, 0.84f, 0.8f);
    public static readonly Color SmokeFade = new(0.85f, 0.87f, 0.9f, 0f);

    public static readonly Color BombBonusBase = new(0.22f, 0.62f, 1f, 1f);
    public static readonly Color RangeBonusBase = new(1f, 0.45f, 0.2f, 1f);
    public static readonly Color BonusRim = new(1f, 1f, 1f, 1f);
    public static readonly Color FlameIcon = new(1f, 0.5f, 0.1f, 1f);
    public static readonly Color FlameIconTip = new(1f, 0.88f, 0.3f, 1f);
    public static readonly Color PickUp = new(1f, 0.92f, 0.4f, 1f);
    public static readonly Color PickUpFade = new(0.6f, 0.9f, 1f, 0f);

    public static readonly Color EyeWhite = new(1f, 1f, 1f, 1f);
    public static readonly Color Pupil = new(0.08f, 0.08f, 0.12f, 1f);
    public static readonly Color Confetti = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color ConfettiFade = new(0.4f, 0.9f, 1f, 0f);
    public static readonly Color Star = new(1f, 1f, 0.85f, 1f);
    public static readonly Color StarFade = new(1f, 0.9f, 0.5f, 0f);
}
