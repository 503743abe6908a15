using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;

/// <summary>
/// The sharp bot's rule beside the usual one: of the ways the usual rule would take, in its order of preference,
/// it drops those whose slide ends where a ticking bomb's blast will burn, and of the rest it takes one that ends
/// in the player's row or column. With every such way in a blast line it waits where it stands, unless that is in
/// one too, and then it does what the usual rule does.
/// </summary>
public sealed partial class BotAI
{
    /// <summary>The usual rule's three tries: a real slide not straight back, a real slide, any slide.</summary>
    private const int RulePasses = 3;

    /// <summary>Set as the level loads on the sharp difficulty.</summary>
    public bool _looksAhead;

    private readonly List<RayHit> _blastHits = new();
    private Player? _player;

    /// <summary>Whether the sharp rule decided (to slide or to wait); false leaves the decision to the usual rule.</summary>
    private bool ChoseSharply()
    {
        var open = AvailableDirections();
        if (open.Count == 0)
        {
            return false;
        }

        var room = _moveScript.SkinOffset + SlideRoom;
        for (var pass = 0; pass < RulePasses; pass++)
        {
            var chosen = -1;
            for (var i = 0; i < open.Count; i++)
            {
                var d = open[i];
                var end = RaycastTo(d);
                if (!UsualRuleTakes(pass, d, room) || end == null || InBlastLine(end.Value))
                {
                    continue;
                }

                if (chosen < 0)
                {
                    chosen = i;
                }

                if (LinesUpWithPlayer(end.Value))
                {
                    chosen = i;
                    break;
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

    private bool LinesUpWithPlayer(Vector3 position)
    {
        if (!_player.Exists())
        {
            _player = World.FindFirstOfType<Player>();
            if (!_player.Exists())
            {
                return false;
            }
        }

        var player = _player!.Node.Position;
        return MathF.Round(player.X) == MathF.Round(position.X) || MathF.Round(player.Z) == MathF.Round(position.Z);
    }
}
