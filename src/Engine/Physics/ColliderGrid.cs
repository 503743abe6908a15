using System.Numerics;

namespace Bombslide.Engine.Physics;

/// <summary>
/// Colliders binned by the one-unit cells of the ground plane (X and Z; cell n spans n - 0.5 to n + 0.5),
/// so a ray tests only what lies along its way. The grid grows to cover what is put in it; colliders that
/// would cover too many cells, or lie too far out, sit in one list that every query tests.
/// </summary>
internal sealed class ColliderGrid
{
    private const int MaxCellsPerCollider = 64;
    private const int MaxGridCells = 1 << 18;
    private const int GrowthMargin = 8;

    /// <summary>A cell's list has room for a flame on each half cell and the champions and bonuses among them.</summary>
    private const int CellRoom = 8;

    /// <summary>Grids up to this size (an arena's) make every cell's list at once; larger ones make them as they fill.</summary>
    private const int EagerCells = 1 << 14;
    private const float MaxCoordinate = 100_000f;

    // A box that ends exactly on a seam (a unit box on a cell centre) belongs to one cell, not two.
    private const float SeamTolerance = 1e-4f;

    private readonly List<Collider> _large = new();
    private List<Collider>?[] _cells = Array.Empty<List<Collider>?>();
    private int _minX;
    private int _minZ;
    private int _width;
    private int _depth;

    public List<Collider> Large => _large;

    /// <summary>Files a collider by its cached world box, moving it only when its cells changed.</summary>
    public void Place(Collider c)
    {
        var min = c.WorldMin;
        var max = c.WorldMax;
        var fits = IsUsable(min.X) && IsUsable(min.Z) && IsUsable(max.X) && IsUsable(max.Z);
        int x0 = 0, z0 = 0, x1 = 0, z1 = 0;
        if (fits)
        {
            x0 = CellOf(min.X);
            z0 = CellOf(min.Z);
            x1 = Math.Max(x0, CellOf(max.X - SeamTolerance));
            z1 = Math.Max(z0, CellOf(max.Z - SeamTolerance));
            fits = (long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MaxCellsPerCollider && Cover(x0, z0, x1, z1);
        }

        if (!fits)
        {
            if (!c.InLargeList)
            {
                Remove(c);
                _large.Add(c);
                c.InLargeList = true;
            }

            return;
        }

        if (c.InGrid && c.CellMinX == x0 && c.CellMinZ == z0 && c.CellMaxX == x1 && c.CellMaxZ == z1)
        {
            return;
        }

        Remove(c);
        c.InGrid = true;
        c.CellMinX = x0;
        c.CellMinZ = z0;
        c.CellMaxX = x1;
        c.CellMaxZ = z1;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                ref var cell = ref _cells[Index(x, z)];
                (cell ??= new List<Collider>(CellRoom)).Add(c);
            }
        }
    }

    public void Remove(Collider c)
    {
        if (c.InLargeList)
        {
            _large.Remove(c);
            c.InLargeList = false;
        }

        if (!c.InGrid)
        {
            return;
        }

        for (var z = c.CellMinZ; z <= c.CellMaxZ; z++)
        {
            for (var x = c.CellMinX; x <= c.CellMaxX; x++)
            {
                _cells[Index(x, z)]?.Remove(c);
            }
        }

        c.InGrid = false;
    }

    /// <summary>The colliders filed in one cell, or null.</summary>
    public List<Collider>? CellAt(int x, int z) =>
        x >= _minX && x < _minX + _width && z >= _minZ && z < _minZ + _depth ? _cells[Index(x, z)] : null;

    /// <summary>Walks the cells under a ray (unit direction) from its start up to maxDistance, nearest first.</summary>
    public void Walk<TVisitor>(Vector3 o, Vector3 d, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IRayCellVisitor
    {
        if (_width == 0)
        {
            return;
        }

        var enter = 0f;
        var exit = maxDistance;
        if (!Clip(o.X, d.X, _minX - 0.5f, _minX + _width - 0.5f, ref enter, ref exit)
            || !Clip(o.Z, d.Z, _minZ - 0.5f, _minZ + _depth - 0.5f, ref enter, ref exit)
            || enter > exit)
        {
            return;
        }

        var cx = Math.Clamp(CellOf(o.X + d.X * enter), _minX, _minX + _width - 1);
        var cz = Math.Clamp(CellOf(o.Z + d.Z * enter), _minZ, _minZ + _depth - 1);
        var stepX = Math.Sign(d.X);
        var stepZ = Math.Sign(d.Z);
        var deltaX = stepX != 0 ? 1f / MathF.Abs(d.X) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? 1f / MathF.Abs(d.Z) : float.PositiveInfinity;
        var nextX = stepX != 0 ? (cx + 0.5f * stepX - o.X) / d.X : float.PositiveInfinity;
        var nextZ = stepZ != 0 ? (cz + 0.5f * stepZ - o.Z) / d.Z : float.PositiveInfinity;

        while (true)
        {
            var cellExit = MathF.Min(nextX, nextZ);
            var cell = _cells[Index(cx, cz)];
            if (cell is { Count: > 0 } && !visitor.Visit(cell, MathF.Min(cellExit, exit)))
            {
                return;
            }

            // A hit exactly at the far end lies on the next cell's seam, so that cell is still looked at.
            if (cellExit > exit || float.IsPositiveInfinity(cellExit) || float.IsNaN(cellExit))
            {
                return;
            }

            if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
                if (cx < _minX || cx >= _minX + _width)
                {
                    return;
                }
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
                if (cz < _minZ || cz >= _minZ + _depth)
                {
                    return;
                }
            }
        }
    }

    public static int CellOf(float coordinate) => (int)MathF.Floor(coordinate + 0.5f);

    private static bool IsUsable(float v) => v > -MaxCoordinate && v < MaxCoordinate;

    private static bool Clip(float o, float d, float lo, float hi, ref float enter, ref float exit)
    {
        if (d == 0f)
        {
            return o >= lo && o < hi;
        }

        var t1 = (lo - o) / d;
        var t2 = (hi - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return true;
    }

    private int Index(int x, int z) => (z - _minZ) * _width + (x - _minX);

    /// <summary>Makes the grid cover a block of cells; false when that would make it too large.</summary>
    private bool Cover(int x0, int z0, int x1, int z1)
    {
        if (_width > 0 && x0 >= _minX && x1 < _minX + _width && z0 >= _minZ && z1 < _minZ + _depth)
        {
            return true;
        }

        var minX = x0 - GrowthMargin;
        var minZ = z0 - GrowthMargin;
        var maxX = x1 + GrowthMargin;
        var maxZ = z1 + GrowthMargin;
        if (_width > 0)
        {
            minX = Math.Min(minX, _minX);
            minZ = Math.Min(minZ, _minZ);
            maxX = Math.Max(maxX, _minX + _width - 1);
            maxZ = Math.Max(maxZ, _minZ + _depth - 1);
        }

        var width = maxX - minX + 1;
        var depth = maxZ - minZ + 1;
        if ((long)width * depth > MaxGridCells)
        {
            return false;
        }

        var cells = new List<Collider>?[width * depth];
        for (var z = 0; z < _depth; z++)
        {
            for (var x = 0; x < _width; x++)
            {
                cells[(z + _minZ - minZ) * width + (x + _minX - minX)] = _cells[z * _width + x];
            }
        }

        // Every cell of an arena has its list from the start: the first flame on an open floor cell must not make one.
        for (var i = 0; cells.Length <= EagerCells && i < cells.Length; i++)
        {
            cells[i] ??= new List<Collider>(CellRoom);
        }

        _cells = cells;
        _minX = minX;
        _minZ = minZ;
        _width = width;
        _depth = depth;
        return true;
    }
}
