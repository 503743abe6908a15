using System.Numerics;
using Bombslide.Engine.UI.Shapes;
using static IconParts;

/// <summary>The demonstration hand and the swipe arrows: drawn over the arena, so they carry a dark edge.</summary>
internal static class GuideIcons
{
    public static IEnumerable<VectorShape> All()
    {
        yield return new VectorShape("hand", Outlined(Hand()));
        yield return new VectorShape("arrow-up", Outlined(Arrow(new Vector2(0f, -1f))));
        yield return new VectorShape("arrow-down", Outlined(Arrow(new Vector2(0f, 1f))));
        yield return new VectorShape("arrow-left", Outlined(Arrow(new Vector2(-1f, 0f))));
        yield return new VectorShape("arrow-right", Outlined(Arrow(new Vector2(1f, 0f))));
    }

    /// <summary>A hand pointing up, the fingertip at the top centre, so the point it touches is its pivot.</summary>
    private static ShapePart[] Hand() =>
    [
        // The index finger rises from the palm's thumb side; the other three fingers curl over on the far side.
        RoundedBox(0.415f, 0.04f, 0.17f, 0.56f, 0.085f, Body),
        RoundedBox(0.39f, 0.44f, 0.5f, 0.44f, 0.099f, Body),
        Circle(0.65f, 0.47f, 0.075f, Body),
        Circle(0.75f, 0.5f, 0.075f, Body),
        Circle(0.83f, 0.56f, 0.07f, Body),
        Line(0.13f, Body, 0.44f, 0.7f, 0.28f, 0.54f),
        Box(0.45f, 0.84f, 0.38f, 0.12f, Body),
    ];

    /// <summary>A shaft and a head pointing along <paramref name="d"/> from the middle of the square.</summary>
    private static ShapePart[] Arrow(Vector2 d)
    {
        var side = new Vector2(-d.Y, d.X);
        var centre = new Vector2(0.5f, 0.5f);
        var tail = centre - d * 0.32f;
        var neck = centre + d * 0.1f;
        var tip = centre + d * 0.44f;
        var left = centre + side * 0.36f;
        var right = centre - side * 0.36f;
        return
        [
            Line(0.18f, Body, tail.X, tail.Y, neck.X, neck.Y),
            Triangle(tip.X, tip.Y, left.X, left.Y, right.X, right.Y, Body),
        ];
    }
}
