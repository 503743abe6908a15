using Bombslide.Engine.UI.Shapes;
using static IconParts;

/// <summary>The level map's icon: four tiles in a square, like the map's grid of levels.</summary>
internal static class MapIcons
{
    private const float Margin = 0.12f;
    private const float Tile = 0.34f;
    private const float Gap = 0.08f;
    private const float Corner = 0.07f;

    public static IEnumerable<VectorShape> All()
    {
        var far = Margin + Tile + Gap;
        yield return new VectorShape(
            "map",
            [
                RoundedBox(Margin, Margin, Tile, Tile, Corner, Body),
                RoundedBox(far, Margin, Tile, Tile, Corner, Body),
                RoundedBox(Margin, far, Tile, Tile, Corner, Body),
                RoundedBox(far, far, Tile, Tile, Corner, Body),
            ]);
    }
}
