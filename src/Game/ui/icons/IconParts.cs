using System.Numerics;
using Bombslide.Engine.UI.Shapes;

/// <summary>
/// The pieces the game's icons are drawn with, in the icon's unit square (u right, v down), and the paints
/// they share: the image's colour, a darker shade of it for detail and a lighter one for shine.
/// </summary>
internal static class IconParts
{
    public static readonly ShapePaint Body = ShapePaint.Tinted;
    public static readonly ShapePaint Detail = ShapePaint.Tinted.Shaded(0.62f);
    public static readonly ShapePaint Shine = ShapePaint.Tinted.Lightened(0.45f);

    /// <summary>Icons drawn over the arena carry a dark edge this wide, in icon sizes.</summary>
    public const float OutlineWidth = 0.04f;

    public static readonly ShapePaint OutlinePaint = ShapePaint.Tinted.Shaded(0.3f);

    private const int OutlineCopies = 8;

    public static ShapePart Circle(float u, float v, float radius, ShapePaint paint) =>
        new(ShapeEllipse.Circle(new Vector2(u, v), radius), paint);

    public static ShapePart Ring(float u, float v, float inner, float outer, ShapePaint paint) =>
        new(new ShapeRing(new Vector2(u, v), inner, outer), paint);

    public static ShapePart Arc(float u, float v, float inner, float outer, float fromDegrees, float toDegrees, ShapePaint paint) =>
        new(new ShapeRing(new Vector2(u, v), inner, outer, fromDegrees, toDegrees), paint);

    public static ShapePart Box(float u, float v, float width, float height, ShapePaint paint) =>
        new(new ShapeBox(new Vector2(u, v), new Vector2(width, height)), paint);

    public static ShapePart RoundedBox(float u, float v, float width, float height, float cornerRadius, ShapePaint paint) =>
        new(new ShapeBox(new Vector2(u, v), new Vector2(width, height), cornerRadius), paint);

    /// <summary>A round-ended line through (u, v) pairs.</summary>
    public static ShapePart Line(float width, ShapePaint paint, params float[] uv) => new(new ShapeStroke(width, Points(uv)), paint);

    public static ShapePart Triangle(float u0, float v0, float u1, float v1, float u2, float v2, ShapePaint paint) =>
        new(new ShapePolygon(new Vector2(u0, v0), new Vector2(u1, v1), new Vector2(u2, v2)), paint);

    /// <summary>A five-pointed star standing on two points, tips <paramref name="outer"/> from the centre.</summary>
    public static ShapePart Star(float u, float v, float outer, float inner, ShapePaint paint)
    {
        const int tips = 5;
        var corners = new Vector2[tips * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / tips;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(u + MathF.Cos(a) * r, v + MathF.Sin(a) * r);
        }

        return new ShapePart(new ShapePolygon(corners), paint);
    }

    /// <summary>A flame of radius <paramref name="r"/>: a round belly, a tall tip, and a smaller tongue either side so it is no drop.</summary>
    public static ShapePart[] Flame(float u, float v, float r, ShapePaint paint) =>
    [
        Circle(u, v + r * 0.3f, r * 0.8f, paint),
        Triangle(u - r * 0.78f, v + r * 0.1f, u + r * 0.78f, v + r * 0.1f, u + r * 0.15f, v - r * 1.35f, paint),
        Triangle(u - r * 0.8f, v + r * 0.45f, u - r * 0.05f, v - r * 0.1f, u - r * 0.72f, v - r * 0.8f, paint),
        Triangle(u + r * 0.8f, v + r * 0.45f, u + r * 0.05f, v - r * 0.1f, u + r * 0.78f, v - r * 0.62f, paint),
    ];

    /// <summary>The parts with a dark edge: copies in the outline's paint moved all round, then the parts on top.</summary>
    public static ShapePart[] Outlined(params ShapePart[] parts)
    {
        var all = new List<ShapePart>(parts.Length * (OutlineCopies + 1));
        for (var i = 0; i < OutlineCopies; i++)
        {
            var a = i * 2f * MathF.PI / OutlineCopies;
            var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * OutlineWidth;
            foreach (var part in parts)
            {
                all.Add(new ShapePart(part.Geometry.Moved(offset), OutlinePaint));
            }
        }

        all.AddRange(parts);
        return all.ToArray();
    }

    private static Vector2[] Points(float[] uv)
    {
        var points = new Vector2[uv.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(uv[i * 2], uv[i * 2 + 1]);
        }

        return points;
    }
}
