using Bombslide.Engine;

/// <summary>
/// The colours the champions and the flames wear, and what the end cards call each bot. The standard set is the
/// arena's own; the safe set is for colour-vision deficiencies: the player blue, the bots ochre yellow, bluish green
/// and reddish purple, told apart along the blue–yellow axis that red-green deficiencies keep and by lightness
/// (purple the darkest, then blue, green, yellow), every colour (flames too) of a middle lightness that stands out
/// three to one from the pale floors and from the dark ones, and each bot wearing its own marking as well: two
/// horns, a crest (a fin along the head), a band round the body.
/// </summary>
public sealed record ArenaPalette(
    string Name,
    Color Player,
    Color[] Bots,
    string[] BotNames,
    BotMarking[] BotMarkings,
    Color FlameCore,
    Color FlameEdge,
    Color FlameGlow)
{
    public static readonly ArenaPalette Standard = new(
        "standard",
        ArenaColors.Player,
        ArenaColors.Bots,
        ArenaColors.BotNames,
        new[] { BotMarking.Horns, BotMarking.Horns, BotMarking.Horns },
        ArenaColors.FlameCore,
        ArenaColors.FlameEdge,
        ArenaColors.FlameGlow);

    public static readonly ArenaPalette Safe = new(
        "safe",
        new Color(0f, 0.48f, 0.78f, 1f),
        new[] { new Color(0.66f, 0.46f, 0f, 1f), new Color(0f, 0.56f, 0.43f, 1f), new Color(0.68f, 0.3f, 0.62f, 1f) },
        new[] { "yellow", "green", "purple" },
        new[] { BotMarking.Horns, BotMarking.Crest, BotMarking.Band },

        // A deep orange-red flame with no pale yellow heart, which would melt into the pale floors.
        new Color(0.88f, 0.33f, 0f, 1f),
        new Color(0.8f, 0.22f, 0.05f, 0f),
        new Color(0.9f, 0.27f, 0.04f, 0.85f));

    /// <summary>The set the player has chosen.</summary>
    public static ArenaPalette Current => AccessOptions.Current.SafeColours ? Safe : Standard;

    public Color Bot(int index) => Bots[index % Bots.Length];

    public string BotName(int index) => BotNames[index % BotNames.Length];

    public BotMarking BotMarkingOf(int index) => BotMarkings[index % BotMarkings.Length];
}
