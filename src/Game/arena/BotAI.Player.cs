using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// What the bot's rules beside the usual one read of the player and of a bomb it might lay: where the player
/// will be, and which cells such a bomb's blast would burn.
/// </summary>
public sealed partial class BotAI
{
    /// <summary>A cell this much nearer than the first obstacle on its line is still short of it.</summary>
    private const float HalfCell = 0.5f;

    private Player? _player;

    /// <summary>The player while it lives, or none.</summary>
    private Player? LivePlayer()
    {
        if (!_player.Exists())
        {
            _player = World.FindFirstOfType<Player>();
        }

        return _player.Exists() && !_player!.IsDead ? _player : null;
    }

    /// <summary>The player's cell, or where its slide ends while it slides: short of this bot when it slides into it.</summary>
    private Vector3 PlayerSpot(Player player)
    {
        var move = player.MoveScript;
        var at = ArenaGrid.SnapXZ(player.Node.Position);
        if (!move.IsMoving || player.RaycastTo(move.SlideDirection) is not { } slideEnd)
        {
            return at;
        }

        var end = ArenaGrid.SnapXZ(slideEnd);
        var me = ArenaGrid.SnapXZ(Node.Position);
        return Crosses(at, move.SlideDirection, end, me) ? ArenaGrid.SnapXZ(me - move.SlideDirection) : end;
    }

    /// <summary>Whether the slide from <paramref name="from"/> to <paramref name="end"/> runs into <paramref name="cell"/>, where it would stop short.</summary>
    private static bool Crosses(Vector3 from, Vector3 way, Vector3 end, Vector3 cell)
    {
        var along = Vector3.Dot(cell - from, way);
        return ArenaGrid.SameCell(from + way * along, cell) && along > 0f && along <= Vector3.Dot(end - from, way);
    }

    /// <summary>The cell where a slide of <paramref name="champion"/> from <paramref name="from"/> would end; none when the way is shut.</summary>
    private Vector3? SlideEndFrom(Vector3 from, Vector3 direction, Champion champion)
    {
        var skin = champion.MoveScript.SkinOffset;
        if (!World.Physics.Raycast(from, direction, out var hit, ArenaGrid.EndlessRay, champion._layerMask) || hit.Distance <= skin + OpenMargin)
        {
            return null;
        }

        return ArenaGrid.SnapXZ(from + direction * (hit.Distance - skin));
    }

    /// <summary>
    /// Whether a bomb on <paramref name="bomb"/> with this reach would burn <paramref name="cell"/>: its own cell,
    /// or one in its row or column within reach and short of the first wall, box or bomb between.
    /// </summary>
    public bool CrossCovers(Vector3 bomb, int reach, Vector3 cell)
    {
        var dx = ArenaGrid.Snap(cell.X) - ArenaGrid.Snap(bomb.X);
        var dz = ArenaGrid.Snap(cell.Z) - ArenaGrid.Snap(bomb.Z);
        if (dx != 0f && dz != 0f)
        {
            return false;
        }

        var cells = MathF.Abs(dx + dz);
        if (cells == 0f)
        {
            return true;
        }

        if (cells > reach)
        {
            return false;
        }

        var towards = new Vector3(MathF.Sign(dx), 0f, MathF.Sign(dz));
        return !World.Physics.Raycast(bomb, towards, out var hit, ArenaGrid.EndlessRay, _layerMask) || cells < hit.Distance + HalfCell;
    }
}
