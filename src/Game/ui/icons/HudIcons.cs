/*
 * Yields the counter and end-screen shapes, layered back to front from IconParts pieces. Body,
 * Detail and Shine follow the image's tint, while Spark is a fixed colour. GameIcons collects the
 * shapes by name, so other code finds them by these exact strings.
 */
using Bombslide.Engine;
using Bombslide.Engine.UI.Shapes;
using static IconParts;

/// <summary>The icons of the counters and the end screens: coin, bomb, fire, blast, stars, hearts, restart, play.</summary>
internal static class HudIcons
{
    /// <summary>The fuse's spark keeps its own warm yellow whatever the bomb's tint.</summary>
    private static readonly ShapePaint Spark = ShapePaint.Fixed(Color.FromBytes(255, 196, 40));

    private static readonly ShapePaint EmptySlotRim = Detail.Faded(0.45f);
    private static readonly ShapePaint EmptySlotFace = Detail.Faded(0.3f);

    public static IEnumerable<VectorShape> All()
    {
        // The rim and face share a top edge at v 0.02, but the rim ends at 0.98 and the face at
        // 0.90, so the darker rim shows as thickness below.
        yield return new VectorShape(
            "coin",
            Circle(0.5f, 0.5f, 0.48f, Detail),
            Circle(0.5f, 0.46f, 0.44f, Body),
            Ring(0.5f, 0.46f, 0.28f, 0.34f, Detail),
            Box(0.45f, 0.28f, 0.1f, 0.36f, Detail));
        yield return new VectorShape(
            "bomb",
            Circle(0.46f, 0.58f, 0.38f, Body),
            Circle(0.34f, 0.46f, 0.09f, Shine),
            Box(0.58f, 0.2f, 0.14f, 0.14f, Detail),
            Line(0.05f, Detail, 0.66f, 0.2f, 0.8f, 0.08f),
            Circle(0.83f, 0.07f, 0.06f, Spark));
        // The inner flame stays within the outer one: its tip is at v 0.41 against 0.094, its base
        // at 0.90 against 0.976.
        yield return new VectorShape("fire", [.. Flame(0.5f, 0.58f, 0.36f, Body), .. Flame(0.5f, 0.68f, 0.2f, Shine)]);
        yield return new VectorShape(
            "blast",
            Box(0.08f, 0.36f, 0.84f, 0.28f, Body),
            Box(0.36f, 0.08f, 0.28f, 0.84f, Body),
            Circle(0.5f, 0.5f, 0.16f, Shine));
        yield return new VectorShape(
            "star",
            Star(0.5f, 0.56f, 0.48f, 0.21f, Detail),
            Star(0.5f, 0.53f, 0.48f, 0.21f, Body),
            Star(0.5f, 0.53f, 0.24f, 0.1f, Shine));
        // The rim has the same centre and radii as the star's Body layer, so both icons line up
        // when drawn at one size and place.
        yield return new VectorShape(
            "star-slot",
            Star(0.5f, 0.53f, 0.48f, 0.21f, EmptySlotRim),
            Star(0.5f, 0.56f, 0.36f, 0.16f, EmptySlotFace));
        yield return new VectorShape("heart", Heart());
        yield return new VectorShape("heart-broken", [.. Heart(), Line(0.07f, Detail, 0.5f, 0.24f, 0.42f, 0.42f, 0.58f, 0.58f, 0.48f, 0.76f)]);
        yield return new VectorShape(
            "restart",
            Arc(0.5f, 0.52f, 0.26f, 0.4f, -200f, 110f, Body),
            Triangle(0.62f, 0.02f, 0.98f, 0.3f, 0.56f, 0.42f, Body));
        yield return new VectorShape("play", Triangle(0.24f, 0.12f, 0.86f, 0.5f, 0.24f, 0.88f, Body));
    }

    /// <summary>
    /// The lobes overlap between u 0.47 and 0.53, which closes the middle. The broken heart draws
    /// its crack over these same parts.
    /// </summary>
    private static ShapePart[] Heart() =>
    [
        Circle(0.31f, 0.36f, 0.22f, Body),
        Circle(0.69f, 0.36f, 0.22f, Body),
        Triangle(0.1f, 0.44f, 0.9f, 0.44f, 0.5f, 0.9f, Body),
        Circle(0.27f, 0.3f, 0.07f, Shine),
    ];
}
