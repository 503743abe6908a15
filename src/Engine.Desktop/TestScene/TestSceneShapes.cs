/*
 * Builds a fixed list of named vector shapes once, when the class is initialised, and shares it
 * with every reader. Each shape is one or more parts, a geometry in fractions of a unit square
 * paired with a paint. The test scene walks the list by index, so an entry's position decides its
 * tile and colour, and its name ends up in the node and sprite names.
 */
using System.Numerics;
using Bombslide.Engine.UI.Shapes;

namespace Bombslide.Engine.Desktop.TestScene;

/// <summary>
/// One shape for each piece the window can fill, and one for each way a paint follows the image's colour,
/// so the test scene shows them all at a glance.
/// </summary>
public static class TestSceneShapes
{
    /// <summary>
    /// These three paints must stay above All: static initialisers run in textual order, so below
    /// it they would still hold default values when the list is built.
    /// </summary>
    private static readonly ShapePaint Body = ShapePaint.Tinted;
    private static readonly ShapePaint Dark = ShapePaint.Tinted.Shaded(0.6f);
    private static readonly ShapePaint Light = ShapePaint.Tinted.Lightened(0.5f);

    /// <summary>
    /// Ten entries fill two rows of five in the test scene; an eleventh would start a third row at
    /// y = 270.
    /// </summary>
    public static IReadOnlyList<VectorShape> All { get; } = new[]
    {
        new VectorShape("disc", Part(ShapeEllipse.Circle(new Vector2(0.5f, 0.5f), 0.45f), Body), Part(ShapeEllipse.Circle(new Vector2(0.4f, 0.4f), 0.12f), Light)),
        new VectorShape("ellipse", Part(new ShapeEllipse(new Vector2(0.5f, 0.5f), new Vector2(0.45f, 0.25f)), Body)),
        new VectorShape("ring", Part(new ShapeRing(new Vector2(0.5f, 0.5f), 0.25f, 0.45f), Body)),
        new VectorShape("arc", Part(new ShapeRing(new Vector2(0.5f, 0.5f), 0.25f, 0.45f, -200f, 110f), Body)),
        new VectorShape("box", Part(new ShapeBox(new Vector2(0.1f, 0.25f), new Vector2(0.8f, 0.5f)), Body)),
        new VectorShape("rounded box", Part(new ShapeBox(new Vector2(0.1f, 0.1f), new Vector2(0.8f, 0.8f), 0.2f), Body), Part(new ShapeBox(new Vector2(0.3f, 0.4f), new Vector2(0.4f, 0.2f), 1f), Dark)),
        new VectorShape("triangle", Part(new ShapePolygon(new Vector2(0.5f, 0.08f), new Vector2(0.92f, 0.88f), new Vector2(0.08f, 0.88f)), Body)),
        new VectorShape("star", Part(Star(0.5f, 0.53f, 0.48f, 0.2f), Body)),
        new VectorShape("stroke", Part(new ShapeStroke(0.12f, new Vector2(0.12f, 0.5f), new Vector2(0.4f, 0.8f), new Vector2(0.88f, 0.2f)), Body)),
        new VectorShape("own colours", Part(ShapeEllipse.Circle(new Vector2(0.5f, 0.5f), 0.45f), ShapePaint.Own(new Color(0.3f, 0.75f, 0.4f))), Part(ShapeEllipse.Circle(new Vector2(0.5f, 0.5f), 0.2f), ShapePaint.Fixed(Color.White).Faded(0.8f))),
    };

    private static ShapePart Part(ShapeGeometry geometry, ShapePaint paint) => new(geometry, paint);

    private static ShapePolygon Star(float u, float v, float outer, float inner)
    {
        // Five tips and five notches, 36 degrees apart, make one full turn; an even count keeps
        // them alternating where the outline closes.
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            // Starts at -90 degrees, so with centre (0.5, 0.53) and radii 0.48 and 0.2 corner 0 is
            // (0.5, 0.05) and corner 1, at -54 degrees, is about (0.618, 0.368).
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(u + MathF.Cos(a) * r, v + MathF.Sin(a) * r);
        }

        return new ShapePolygon(corners);
    }
}
