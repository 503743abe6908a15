/// <summary>
/// The rings a sudden death's fire closes in by. Ring 1 is every cell a champion can stand on that touches the
/// arena's outer wall band (corners too), ring 2 the cells that touch ring 1, and so on inwards: a cell's ring is
/// its distance, in steps of the eight neighbours, from outside the arena, less one for the band itself. Walls
/// and metal boxes hold no fire and have ring 0; the walls and boxes inside do not slow the fire down.
/// </summary>
public static class ArenaRings
{
    public const int NoRing = 0;

    /// <summary>Indexed [row, column] like the level's cells.</summary>
    public static int[,] Of(LevelData level)
    {
        var height = level.Height;
        var width = level.Width;
        var distance = new int[height, width];
        var queue = new Queue<(int Row, int Col)>();

        // The blanks first, then the grid's edge, which past it is outside as much as a blank is: breadth first
        // from sources nearest first, so each cell is reached first by its shortest way.
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                distance[r, c] = int.MaxValue;
                if (level[r, c] == LevelCell.Outside)
                {
                    distance[r, c] = 0;
                    queue.Enqueue((r, c));
                }
            }
        }

        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                var onEdge = r == 0 || c == 0 || r == height - 1 || c == width - 1;
                if (onEdge && distance[r, c] == int.MaxValue)
                {
                    distance[r, c] = 1;
                    queue.Enqueue((r, c));
                }
            }
        }

        while (queue.Count > 0)
        {
            var (row, col) = queue.Dequeue();
            for (var dr = -1; dr <= 1; dr++)
            {
                for (var dc = -1; dc <= 1; dc++)
                {
                    var r = row + dr;
                    var c = col + dc;
                    if ((uint)r < (uint)height && (uint)c < (uint)width && distance[r, c] == int.MaxValue)
                    {
                        distance[r, c] = distance[row, col] + 1;
                        queue.Enqueue((r, c));
                    }
                }
            }
        }

        var rings = new int[height, width];
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                rings[r, c] = Burns(level[r, c]) ? Math.Max(distance[r, c] - 1, NoRing) : NoRing;
            }
        }

        return rings;
    }

    /// <summary>Fire can burn where a champion can stand or a wooden box can break.</summary>
    public static bool Burns(LevelCell cell) => cell is LevelCell.Floor or LevelCell.WoodenBox or LevelCell.Player or LevelCell.Bot;
}
