using Bombslide.Engine.Platform;

namespace Bombslide.Bench;

/// <summary>Arenas made in code for the benchmark, beyond what level files allow (any size, any number of bots).</summary>
public static class ArenaGenerator
{
    /// <summary>Share of the free cells given wooden boxes.</summary>
    private const float BoxShare = 0.3f;

    /// <summary>
    /// Walls round the edge, metal posts on every other cell, wooden boxes scattered, the player at the bottom
    /// middle and the bots spread over the rest, each start with room to slide.
    /// </summary>
    public static LevelData Create(int width, int height, int bots, int seed)
    {
        var random = new Rng(seed);
        var cells = new LevelCell[height, width];
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var edge = row == 0 || col == 0 || row == height - 1 || col == width - 1;
                cells[row, col] = edge ? LevelCell.Wall
                    : row % 2 == 0 && col % 2 == 0 ? LevelCell.MetalBox
                    : random.Value < BoxShare ? LevelCell.WoodenBox
                    : LevelCell.Floor;
            }
        }

        var starts = new List<(int Row, int Col)> { (height - 2, width / 2 | 1) };
        var across = (int)MathF.Ceiling(MathF.Sqrt(bots));
        for (var i = 0; i < bots; i++)
        {
            var row = 1 + (i / across) * (height - 5) / Math.Max(1, across - 1);
            var col = 1 + (i % across) * (width - 3) / Math.Max(1, across - 1);
            starts.Add((row | 1, col | 1));
        }

        foreach (var (row, col) in starts)
        {
            // An odd row and column is off the posts; clear an L of two cells each way so the start can slide.
            for (var d = -2; d <= 2; d++)
            {
                Clear(cells, row + d, col);
                Clear(cells, row, col + d);
            }
        }

        cells[starts[0].Row, starts[0].Col] = LevelCell.Player;
        for (var i = 1; i < starts.Count; i++)
        {
            cells[starts[i].Row, starts[i].Col] = LevelCell.Bot;
        }

        return new LevelData($"generated_{width}x{height}_{bots}.level", cells)
        {
            Name = "Generated",
            BotBombs = 1,
            BotRange = 2,
            BotDelay = 1f,
        };
    }

    /// <summary>
    /// Walls round an empty floor; the player and the bots each shut in a pocket of metal boxes along the edge,
    /// so nothing moves, nothing bombs, and a blast laid in the middle has the floor to itself.
    /// </summary>
    public static LevelData Empty(int width, int height, int bots)
    {
        var cells = new LevelCell[height, width];
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var edge = row == 0 || col == 0 || row == height - 1 || col == width - 1;
                cells[row, col] = edge ? LevelCell.Wall : LevelCell.Floor;
            }
        }

        for (var i = 0; i <= bots; i++)
        {
            // Pockets two cells apart along the top and bottom rows: a champion walled in by the edge and metal.
            var col = 1 + (i * 2) % (width - 2);
            var row = (i * 2) / (width - 2) % 2 == 0 ? 1 : height - 2;
            cells[row, col] = i == 0 ? LevelCell.Player : LevelCell.Bot;
            cells[row == 1 ? 2 : height - 3, col] = LevelCell.MetalBox;
            if (col + 1 < width - 1)
            {
                cells[row, col + 1] = LevelCell.MetalBox;
            }
        }

        return new LevelData($"open_{width}x{height}.level", cells) { Name = "Open", BotDelay = 5f };
    }

    private static void Clear(LevelCell[,] cells, int row, int col)
    {
        if (row > 0 && col > 0 && row < cells.GetLength(0) - 1 && col < cells.GetLength(1) - 1 && cells[row, col] == LevelCell.WoodenBox)
        {
            cells[row, col] = LevelCell.Floor;
        }
    }
}
