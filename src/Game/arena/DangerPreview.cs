using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// While the player has it on, tints every floor cell a ticking bomb's blast will burn, from a faint red when the
/// bomb is laid to a deep one as it is about to go; where two bombs' crosses meet, the sooner one's tint shows.
/// The reach is the bomb's own (<see cref="Bomb.ReachTowards"/>), so the tint covers exactly what the blast will.
/// Tiles come from their pool and go back to it the frame a cell is no longer in danger.
/// </summary>
public sealed class DangerPreview : Behaviour
{
    public Template<PoolObject> tile = null!;

    private readonly Dictionary<(int X, int Z), float> _cells = new();
    private readonly List<PoolObject> _shown = new();
    private readonly List<MeshRenderer> _slabs = new();
    private readonly List<RayHit> _hits = new();

    /// <summary>The cells tinted this frame and how near their blast is (0 just laid, 1 about to go); tests read it.</summary>
    public IReadOnlyDictionary<(int X, int Z), float> Cells => _cells;

    public int TileCount => _shown.Count;

    protected override void OnUpdate()
    {
        _cells.Clear();
        if (AccessOptions.Current.DangerPreview)
        {
            FindCells();
        }

        ShowCells();
    }

    protected override void OnDisabled()
    {
        _cells.Clear();
        ShowCells();
    }

    private void FindCells()
    {
        var bombs = LiveBombs.Of(World);
        for (var b = 0; b < bombs.Count; b++)
        {
            var bomb = bombs[b];
            var spent = bomb.FuseSpent;
            var centre = bomb.Node.Position;
            Mark(centre, spent);
            for (var d = 0; d < ArenaGrid.Directions.Count; d++)
            {
                var direction = ArenaGrid.Directions[d];
                var reach = bomb.ReachTowards(direction, _hits);
                for (var k = 1; k <= reach; k++)
                {
                    Mark(centre + direction * k, spent);
                }
            }
        }
    }

    private void Mark(Vector3 position, float spent)
    {
        var key = ((int)MathF.Round(position.X), (int)MathF.Round(position.Z));
        if (!_cells.TryGetValue(key, out var known) || known < spent)
        {
            _cells[key] = spent;
        }
    }

    private void ShowCells()
    {
        var used = 0;
        foreach (var (cell, spent) in _cells)
        {
            if (used == _shown.Count && !TakeTile())
            {
                break;
            }

            _shown[used].Node.Position = new Vector3(cell.X, 0f, cell.Z);
            _slabs[used].Material!.Color = Color.Lerp(ArenaColors.DangerSoon, ArenaColors.DangerNow, spent);
            used++;
        }

        for (var i = _shown.Count - 1; i >= used; i--)
        {
            if (_shown[i].Exists() && !_shown[i].IsInPool)
            {
                _shown[i].Destroy();
            }

            _shown.RemoveAt(i);
            _slabs.RemoveAt(i);
        }
    }

    private bool TakeTile()
    {
        var pools = PoolManager.InstanceOrNull;
        var taken = pools?.ReuseObject(tile, Vector3.Zero, Quaternion.Identity);
        if (taken == null)
        {
            return false;
        }

        _shown.Add(taken);
        _slabs.Add(taken.Owner.GetComponentInChildren<MeshRenderer>()!);
        return true;
    }
}
