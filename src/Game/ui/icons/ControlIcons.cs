/*
 * Yields the button and settings shapes, each a name with parts laid out in a unit square, u to
 * the right and v down. Parts are listed back to front, so Detail marks come after the Body pieces
 * they sit on. Icon pairs that share a drawing spread the same helper's parts and then add their
 * own marks. GameIcons adds the shapes to one table by name, so a name repeated here or in another
 * icon family throws while that table is built.
 */
using System.Numerics;
using Bombslide.Engine.UI.Shapes;
using static IconParts;

/// <summary>The icons of the buttons and the settings card: gear, sound, vibration, check, close, lock, skull, plus.</summary>
internal static class ControlIcons
{
    private const int GearTeeth = 8;

    public static IEnumerable<VectorShape> All()
    {
        yield return new VectorShape("gear", Gear());
        yield return new VectorShape(
            "sound-on",
            [
                .. Speaker(),
                Arc(0.5f, 0.5f, 0.16f, 0.23f, -50f, 50f, Body),
                Arc(0.5f, 0.5f, 0.32f, 0.39f, -50f, 50f, Body),
            ]);
        yield return new VectorShape(
            "sound-off",
            [
                .. Speaker(),
                Line(0.08f, Body, 0.6f, 0.32f, 0.92f, 0.68f),
                Line(0.08f, Body, 0.6f, 0.68f, 0.92f, 0.32f),
            ]);
        yield return new VectorShape(
            "vibration-on",
            [
                .. Phone(),
                Line(0.06f, Body, 0.18f, 0.3f, 0.18f, 0.7f),
                Line(0.06f, Body, 0.82f, 0.3f, 0.82f, 0.7f),
                Line(0.06f, Body, 0.06f, 0.38f, 0.06f, 0.62f),
                Line(0.06f, Body, 0.94f, 0.38f, 0.94f, 0.62f),
            ]);
        yield return new VectorShape("vibration-off", [.. Phone(), Line(0.08f, Body, 0.12f, 0.12f, 0.88f, 0.88f)]);
        yield return new VectorShape("check", Line(0.14f, Body, 0.12f, 0.52f, 0.4f, 0.8f, 0.9f, 0.24f));
        yield return new VectorShape(
            "close",
            Line(0.16f, Body, 0.16f, 0.16f, 0.84f, 0.84f),
            Line(0.16f, Body, 0.16f, 0.84f, 0.84f, 0.16f));
        // The two boxes carry the shackle down into the body. Their u ranges, 0.23 to 0.32 and
        // 0.68 to 0.77, match the arc's radii of 0.18 and 0.27 about 0.5, so move them together.
        yield return new VectorShape(
            "lock",
            Arc(0.5f, 0.42f, 0.18f, 0.27f, 180f, 360f, Body),
            Box(0.23f, 0.41f, 0.09f, 0.08f, Body),
            Box(0.68f, 0.41f, 0.09f, 0.08f, Body),
            RoundedBox(0.16f, 0.46f, 0.68f, 0.48f, 0.06f, Body),
            Circle(0.5f, 0.66f, 0.07f, Detail));
        yield return new VectorShape(
            "skull",
            Circle(0.5f, 0.42f, 0.36f, Body),
            RoundedBox(0.3f, 0.56f, 0.4f, 0.34f, 0.051f, Body),
            Circle(0.37f, 0.44f, 0.1f, Detail),
            Circle(0.63f, 0.44f, 0.1f, Detail),
            Box(0.42f, 0.78f, 0.04f, 0.12f, Detail),
            Box(0.54f, 0.78f, 0.04f, 0.12f, Detail));
        yield return new VectorShape(
            "plus",
            RoundedBox(0.1f, 0.38f, 0.8f, 0.24f, 0.072f, Body),
            RoundedBox(0.38f, 0.1f, 0.24f, 0.8f, 0.072f, Body));
    }

    private static ShapePart[] Gear()
    {
        // Teeth are spokes from the centre, 45 degrees apart for 8 teeth. The Body disc must
        // follow to merge their inner ends, and the Detail hub comes last or the disc would cover
        // it.
        var parts = new List<ShapePart>();
        for (var i = 0; i < GearTeeth; i++)
        {
            var a = i * 2f * MathF.PI / GearTeeth;
            var tip = new Vector2(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.46f;
            parts.Add(Line(0.16f, Body, 0.5f, 0.5f, tip.X, tip.Y));
        }

        parts.Add(Circle(0.5f, 0.5f, 0.34f, Body));
        parts.Add(Circle(0.5f, 0.5f, 0.14f, Detail));
        return parts.ToArray();
    }

    /// <summary>
    /// The cone has four corners, so it is split into two triangles along the diagonal from (0.2,
    /// 0.36) to (0.5, 0.9). It starts at u 0.2, inside the box that ends at 0.28, which leaves no
    /// seam.
    /// </summary>
    private static ShapePart[] Speaker() =>
    [
        Box(0.1f, 0.36f, 0.18f, 0.28f, Body),
        Triangle(0.2f, 0.36f, 0.5f, 0.1f, 0.5f, 0.9f, Body),
        Triangle(0.2f, 0.36f, 0.5f, 0.9f, 0.2f, 0.64f, Body),
    ];

    private static ShapePart[] Phone() =>
    [
        RoundedBox(0.32f, 0.1f, 0.36f, 0.8f, 0.054f, Body),
        Box(0.37f, 0.18f, 0.26f, 0.58f, Detail),
    ];
}
