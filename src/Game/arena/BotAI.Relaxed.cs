using System.Numerics;

/// <summary>
/// The relaxed bot's gentler rule beside the usual one: where a slide ends it keeps its bomb rather than lay one
/// whose blast would catch the player (where the player stands, or where the player's slide ends) with no way
/// out of it. The bomb stays in hand for a later stop.
/// </summary>
public sealed partial class BotAI
{
    /// <summary>Set as the level loads on the relaxed difficulty.</summary>
    public bool _sparesThePlayer;

    private Action? _sparingStop;

    /// <summary>What the end of the bot's slide runs: the champion's own, or on the relaxed difficulty one that may keep the bomb.</summary>
    private Action SlideEndAction => _sparesThePlayer ? _sparingStop ??= StopSparingThePlayer : StopMoveAction;

    private void StopSparingThePlayer()
    {
        if (!WouldCornerThePlayer())
        {
            StopMoveCallback();
            return;
        }

        // The slide ends as ever, only without the bomb: with nothing in hand there is nothing to lay.
        var inHand = _currentBombCount;
        _currentBombCount = 0;
        StopMoveCallback();
        _currentBombCount = inHand;
    }

    /// <summary>Whether a bomb laid here now would catch the player with no slide out of its blast.</summary>
    public bool WouldCornerThePlayer()
    {
        var player = LivePlayer();
        if (_currentBombCount < 1 || player == null)
        {
            return false;
        }

        return Corners(ArenaGrid.SnapXZ(Node.Position), player, PlayerSpot(player));
    }

    /// <summary>
    /// Whether a bomb of this bot's on <paramref name="bomb"/> would burn <paramref name="spot"/>, where the player
    /// is or will be, with no slide from there out of that blast and every other.
    /// </summary>
    private bool Corners(Vector3 bomb, Player player, Vector3 spot)
    {
        if (!CrossCovers(bomb, _bangRange, spot))
        {
            return false;
        }

        for (var i = 0; i < ArenaGrid.Directions.Count; i++)
        {
            var d = ArenaGrid.Directions[i];
            if (SlideEndFrom(spot, d, player) is { } end && !Crosses(spot, d, end, bomb) && !CrossCovers(bomb, _bangRange, end) && !InBlastLine(end))
            {
                return false;
            }
        }

        return true;
    }
}
