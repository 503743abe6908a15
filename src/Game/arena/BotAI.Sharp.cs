using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;

/// <summary>
/// The sharp bot's rule beside the usual one: of the ways the usual rule would take, in its order of preference,
/// it drops those whose slide ends where a ticking bomb's blast will burn (the player's bombs too), those that
/// pass a cell a bomb will burn before the slide is by and, with a bomb in hand, those that end where the bomb it
/// lays would leave it no slide out of its own blast. Of the rest it takes one out of the reach of the bomb the
/// player lays where it stands or where its slide ends, and of those one whose own bomb would catch the player
/// there. With every such way dropped it waits where it stands, unless that is in a blast line too, and then it
/// does what the usual rule does.
/// </summary>
public sealed partial class BotAI
{
    /// <summary>The usual rule's three tries: a real slide not straight back, a real slide, any slide.</summary>
    private const int RulePasses = 3;

    private const int CatchesThePlayer = 1;
    private const int OutOfThePlayersReach = 2;

    /// <summary>Set as the level loads on the sharp difficulty.</summary>
    public bool _looksAhead;

    private readonly List<RayHit> _blastHits = new();

    /// <summary>Whether the sharp rule decided (to slide or to wait); false leaves the decision to the usual rule.</summary>
    private bool ChoseSharply()
    {
        var open = AvailableDirections();
        if (open.Count == 0)
        {
            return false;
        }

        var room = _moveScript.SkinOffset + SlideRoom;
        var armed = _currentBombCount > 0;
        var player = LivePlayer();
        var aims = armed && player != null;
        var target = player != null ? PlayerSpot(player) : Vector3.Zero;
        for (var pass = 0; pass < RulePasses; pass++)
        {
            var chosen = -1;
            var best = -1;
            for (var i = 0; i < open.Count; i++)
            {
                var d = open[i];
                var end = RaycastTo(d);
                if (!UsualRuleTakes(pass, d, room) || end == null || InBlastLine(end.Value) || BurnsOnTheWay(end.Value) ||
                    (armed && !LeavesAWayOut(ArenaGrid.SnapXZ(end.Value))))
                {
                    continue;
                }

                // Keeping out of the player's reach counts for more than catching it; the first in the usual order wins a tie.
                var worth = (aims && CrossCovers(end.Value, _bangRange, target) ? CatchesThePlayer : 0)
                    + (player == null || !CrossCovers(target, player._bangRange, end.Value) ? OutOfThePlayersReach : 0);
                if (worth > best)
                {
                    best = worth;
                    chosen = i;
                }
            }

            if (chosen >= 0)
            {
                ChooseThisDirection(open[chosen]);
                return true;
            }
        }

        return !InBlastLine(Node.Position);
    }

    /// <summary>The usual rule's test on each of its tries, in the same words.</summary>
    private bool UsualRuleTakes(int pass, Vector3 d, float room) => pass switch
    {
        0 => !Numbers.SameVector(d + _lastMovement, Vector3.Zero) && GetDistanceToMove(d) > room && !IsBombOnDirection(d),
        1 => GetDistanceToMove(d) > room && !IsBombOnDirection(d),
        _ => !IsBombOnDirection(d),
    };

    /// <summary>Whether a ticking bomb's blast will burn the cell at <paramref name="position"/>, as far as its rings reach now.</summary>
    public bool InBlastLine(Vector3 position)
    {
        var x = MathF.Round(position.X);
        var z = MathF.Round(position.Z);
        var bombs = LiveBombs.Of(World);
        for (var b = 0; b < bombs.Count; b++)
        {
            var at = bombs[b].Node.Position;
            var dx = x - MathF.Round(at.X);
            var dz = z - MathF.Round(at.Z);
            if (dx != 0f && dz != 0f)
            {
                continue;
            }

            var cells = MathF.Abs(dx + dz);
            if (cells == 0f)
            {
                return true;
            }

            var towards = new Vector3(MathF.Sign(dx), 0f, MathF.Sign(dz));
            if (cells <= bombs[b].ReachTowards(towards, _blastHits))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a bomb goes off over a cell of the slide to <paramref name="end"/> before the bot is past it, or
    /// while its fire still burns there as the bot comes by.
    /// </summary>
    private bool BurnsOnTheWay(Vector3 end)
    {
        var from = ArenaGrid.SnapXZ(Node.Position);
        var way = ArenaGrid.SnapXZ(end) - from;
        var cells = (int)MathF.Abs(way.X + way.Z);
        if (cells < 2)
        {
            return false;
        }

        var step = way / cells;
        var speed = MathF.Max(_moveScript._settings.MoveSpeed, 1f);
        var bombs = LiveBombs.Of(World);
        for (var b = 0; b < bombs.Count; b++)
        {
            var bomb = bombs[b];
            var left = (1f - bomb.FuseSpent) * bomb._timer * Bomb.TickSeconds;
            var at = ArenaGrid.SnapXZ(bomb.Node.Position);
            for (var k = 1; k < cells; k++)
            {
                var cell = from + step * k;
                var by = (k + 1) / speed;
                if (left <= by && left + Bomb.FireLifetime >= k / speed && BurnsCell(bomb, at, cell))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether this bomb's blast, as far as its rings reach now, burns the cell.</summary>
    private bool BurnsCell(Bomb bomb, Vector3 at, Vector3 cell)
    {
        var dx = cell.X - at.X;
        var dz = cell.Z - at.Z;
        if (dx != 0f && dz != 0f)
        {
            return false;
        }

        var cells = MathF.Abs(dx + dz);
        return cells == 0f || cells <= bomb.ReachTowards(new Vector3(MathF.Sign(dx), 0f, MathF.Sign(dz)), _blastHits);
    }

    /// <summary>Whether, with its own bomb laid on <paramref name="stop"/>, one slide from there gets out of that bomb's blast and every other.</summary>
    private bool LeavesAWayOut(Vector3 stop)
    {
        for (var i = 0; i < ArenaGrid.Directions.Count; i++)
        {
            if (SlideEndFrom(stop, ArenaGrid.Directions[i], this) is { } end && !CrossCovers(stop, _bangRange, end) && !InBlastLine(end))
            {
                return true;
            }
        }

        return false;
    }
}
