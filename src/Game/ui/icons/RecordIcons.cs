using Bombslide.Engine.UI.Shapes;
using static IconParts;

/// <summary>The records card's icon: three bars of a chart standing on their base line.</summary>
internal static class RecordIcons
{
    private const float Base = 0.84f;
    private const float BarWidth = 0.2f;
    private const float Corner = 0.05f;

    public static IEnumerable<VectorShape> All()
    {
        yield return new VectorShape(
            "chart",
            [
                Bar(0.24f, 0.34f),
                Bar(0.5f, 0.6f),
                Bar(0.76f, 0.46f),
                Line(0.06f, Body, 0.1f, Base + 0.04f, 0.9f, Base + 0.04f),
            ]);
    }

    /// <summary>A bar centred on <paramref name="u"/>, standing on the base line.</summary>
    private static ShapePart Bar(float u, float height) => RoundedBox(u - BarWidth * 0.5f, Base - height, BarWidth, height, Corner, Body);
}
