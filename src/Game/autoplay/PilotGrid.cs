/// <summary>
/// The arena as the pilot reads it: what stands on each cell and when each cell will burn. Cells are
/// indexed by world X and Z (cell (x, z) is centred on world (x, 0, z)); direction 0 is forward (+Z),
/// 1 back, 2 left (−X), 3 right, the order the bots probe in too. Nothing here allocates once built.
/// </summary>
public sealed class PilotGrid
{
    public const int Forward = 0;
    public const int Back = 1;
    public const int Left = 2;
    public const int Right = 3;
    public const int DirectionCount = 4;

    /// <summary>Burning spells kept per cell; more are merged into the last one, which only widens it.</summary>
    public const int WindowsPerCell = 6;

    private static readonly int[] StepX = { 0, 0, -1, 1 };
    private static readonly int[] StepZ = { 1, -1, 0, 0 };

    private readonly PilotCell[] _cells;
    private readonly bool[] _champion;
    private readonly float[] _from;
    private readonly float[] _until;
    private readonly byte[] _windowCount;

    public PilotGrid(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "the arena needs at least one cell");
        }

        Width = width;
        Height = height;
        _cells = new PilotCell[width * height];
        _champion = new bool[width * height];
        _from = new float[width * height * WindowsPerCell];
        _until = new float[width * height * WindowsPerCell];
        _windowCount = new byte[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public static int DX(int direction) => StepX[direction];

    public static int DZ(int direction) => StepZ[direction];

    public static int Reverse(int direction) => direction ^ 1;

    /// <summary>The grid of a level as it stands at the start, with no champion marked.</summary>
    public static PilotGrid FromLevel(LevelData level)
    {
        var grid = new PilotGrid(level.Width, level.Height);
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                grid.Set(col, level.Height - 1 - row, level[row, col] switch
                {
                    LevelCell.Wall or LevelCell.Outside => PilotCell.Wall,
                    LevelCell.WoodenBox => PilotCell.WoodenBox,
                    LevelCell.MetalBox => PilotCell.MetalBox,
                    _ => PilotCell.Free,
                });
            }
        }

        return grid;
    }

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height;

    /// <summary>Off the grid reads as wall.</summary>
    public PilotCell this[int x, int z] => Contains(x, z) ? _cells[z * Width + x] : PilotCell.Wall;

    public void Set(int x, int z, PilotCell cell)
    {
        if (Contains(x, z))
        {
            _cells[z * Width + x] = cell;
        }
    }

    /// <summary>A champion stands here: slides end against it (they bump and stop).</summary>
    public void MarkChampion(int x, int z)
    {
        if (Contains(x, z))
        {
            _champion[z * Width + x] = true;
        }
    }

    public bool HasChampion(int x, int z) => Contains(x, z) && _champion[z * Width + x];

    /// <summary>Everything back to free floor, with no champion and nothing burning.</summary>
    public void Clear()
    {
        Array.Clear(_cells);
        Array.Clear(_champion);
        Array.Clear(_windowCount);
    }

    /// <summary>Whether a slide stops before entering this cell.</summary>
    public bool Stops(int x, int z) => this[x, z] != PilotCell.Free || HasChampion(x, z);

    /// <summary>
    /// Whether something solid stops a slide setting off <paramref name="at"/> seconds from now before it enters
    /// this cell: fire only while it still burns, and champions not at all (the slide is aimed past them and only
    /// ends at one if it is still there when they touch).
    /// </summary>
    public bool StopsAt(int x, int z, float at) =>
        this[x, z] == PilotCell.Fire ? Burns(x, z, at, at) : this[x, z] != PilotCell.Free;

    /// <summary>Whether a blast ray ends on reaching this cell (walls, metal and bombs hold it; wood breaks).</summary>
    public bool HoldsFire(int x, int z) => this[x, z] is PilotCell.Wall or PilotCell.MetalBox or PilotCell.Bomb;

    /// <summary>
    /// How many cells a slide from (x, z) in this direction goes before something stops it (0: blocked at
    /// once). Champions standing in the lane stop it one cell short of them.
    /// </summary>
    public int SlideLength(int x, int z, int direction)
    {
        var dx = StepX[direction];
        var dz = StepZ[direction];
        var n = 0;
        while (!Stops(x + dx * (n + 1), z + dz * (n + 1)))
        {
            n++;
        }

        return n;
    }

    /// <summary>Marks the cross a bomb on (x, z) will burn: from <paramref name="blastIn"/> seconds on, ring by ring.</summary>
    public void AddBlast(int x, int z, float blastIn, int reach, float ringDelay, float burnSeconds)
    {
        AddWindow(x, z, blastIn, blastIn + burnSeconds);
        for (var d = 0; d < DirectionCount; d++)
        {
            for (var k = 1; k <= reach; k++)
            {
                var cx = x + StepX[d] * k;
                var cz = z + StepZ[d] * k;
                if (HoldsFire(cx, cz) || !Contains(cx, cz))
                {
                    break;
                }

                var start = blastIn + (k - 1) * ringDelay;
                AddWindow(cx, cz, start, start + burnSeconds);
            }
        }
    }

    /// <summary>A spell of fire on one cell, in seconds from now.</summary>
    public void AddWindow(int x, int z, float from, float until)
    {
        if (!Contains(x, z) || until <= from)
        {
            return;
        }

        var cell = z * Width + x;
        var count = _windowCount[cell];
        var at = cell * WindowsPerCell;
        if (count == WindowsPerCell)
        {
            var last = at + WindowsPerCell - 1;
            _from[last] = MathF.Min(_from[last], from);
            _until[last] = MathF.Max(_until[last], until);
            return;
        }

        _from[at + count] = from;
        _until[at + count] = until;
        _windowCount[cell] = (byte)(count + 1);
    }

    /// <summary>Whether the cell burns at any moment of [from, until] (seconds from now).</summary>
    public bool Burns(int x, int z, float from, float until)
    {
        if (!Contains(x, z))
        {
            return false;
        }

        var cell = z * Width + x;
        var at = cell * WindowsPerCell;
        for (var i = 0; i < _windowCount[cell]; i++)
        {
            if (_from[at + i] <= until && _until[at + i] >= from)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The last moment the cell is known to burn, or 0 when nothing burns there.</summary>
    public float LastBurn(int x, int z)
    {
        if (!Contains(x, z))
        {
            return 0f;
        }

        var cell = z * Width + x;
        var at = cell * WindowsPerCell;
        var last = 0f;
        for (var i = 0; i < _windowCount[cell]; i++)
        {
            last = MathF.Max(last, _until[at + i]);
        }

        return last;
    }
}
