/*
 * Yields the wardrobe's shapes, layered back to front from IconParts pieces, for GameIcons to
 * collect by name. Most parts follow the image's tint; the straw hat's band brings its own colour
 * from ChampionBuilder.
 */
using Bombslide.Engine.UI.Shapes;
using static IconParts;

/// <summary>
/// The wardrobe's icons, tinted by the image's colour: a coat hanger for the button that opens it, a round swatch
/// for a colour, and the hats it sells.
/// </summary>
internal static class WardrobeIcons
{
    public static IEnumerable<VectorShape> All()
    {
        // The hook's line ends at (0.5, 0.4), where the second line starts and finishes, so the
        // shoulders form a closed triangle hanging from the hook.
        yield return new VectorShape(
            "hanger",
            [
                Line(0.07f, Body, 0.42f, 0.3f, 0.42f, 0.22f, 0.5f, 0.14f, 0.58f, 0.22f, 0.5f, 0.32f, 0.5f, 0.4f),
                Line(0.07f, Body, 0.5f, 0.4f, 0.1f, 0.72f, 0.9f, 0.72f, 0.5f, 0.4f),
            ]);
        yield return new VectorShape(
            "swatch",
            [
                Circle(0.5f, 0.52f, 0.42f, Detail),
                Circle(0.5f, 0.48f, 0.4f, Body),
                Circle(0.38f, 0.36f, 0.1f, Shine),
            ]);
        yield return new VectorShape(
            "straw-hat",
            [
                RoundedBox(0.06f, 0.62f, 0.88f, 0.14f, 0.07f, Body),
                RoundedBox(0.28f, 0.3f, 0.44f, 0.36f, 0.12f, Body),
                Box(0.28f, 0.52f, 0.44f, 0.08f, ShapePaint.Own(ChampionBuilder.StrawBand)),
                Line(0.03f, Detail, 0.14f, 0.69f, 0.86f, 0.69f),
            ]);
        // The points reach down to v 0.62, past the band's top at 0.6, so no gap opens between
        // them. Each Shine bead is centred 0.02 above its tip: the middle tip at 0.2 has its bead
        // at 0.18.
        yield return new VectorShape(
            "crown",
            [
                RoundedBox(0.16f, 0.6f, 0.68f, 0.18f, 0.04f, Body),
                Triangle(0.16f, 0.62f, 0.16f, 0.28f, 0.36f, 0.62f, Body),
                Triangle(0.32f, 0.62f, 0.5f, 0.2f, 0.68f, 0.62f, Body),
                Triangle(0.64f, 0.62f, 0.84f, 0.28f, 0.84f, 0.62f, Body),
                Circle(0.16f, 0.26f, 0.06f, Shine),
                Circle(0.5f, 0.18f, 0.06f, Shine),
                Circle(0.84f, 0.26f, 0.06f, Shine),
                Circle(0.5f, 0.69f, 0.05f, Detail),
            ]);
    }
}
