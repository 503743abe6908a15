/// <summary>What a safe move is worth to the pilot.</summary>
public sealed partial class PilotBrain
{
    /// <summary>A bot standing in the cross of the bomb a move lays.</summary>
    public const float BotInCrossScore = 60f;

    /// <summary>Each place a bot could slide to that the cross also covers; all of them covered is a trap.</summary>
    public const float BotWayOutCoveredScore = 15f;

    public const float TrapScore = 80f;

    /// <summary>Each cell a bot has lately stopped on that the cross covers (it may well stop there again).</summary>
    public const float HauntScore = 6f;

    public const float WoodenBoxInCrossScore = 8f;
    public const float BonusScore = 25f;
    public const float DistancePenalty = 0.6f;

    /// <summary>A cell no known blast will reach is worth getting to, and one that will burn worth leaving.</summary>
    public const float SafeCellScore = 12f;

    /// <summary>Each way out of the cell a move ends on, up to three: dead ends are where players get caught.</summary>
    public const float WayOutScore = 4f;

    /// <summary>Standing still is a little worse than any useful move, so the pilot keeps the game going.</summary>
    public const float StayPenalty = 3f;

    /// <summary>Random spice added to each move's score, so two runs of one level need not look alike.</summary>
    public const float Noise = 4f;

    private const int MostWaysOutCounted = 3;

    private float StayScore()
    {
        _virtualCount = 0;
        return -StayPenalty - DistancePenalty * Eagerness * NearestBot(X, Z) + (BurnsLater(X, Z, 0f) ? -SafeCellScore : 0f);
    }

    private float MoveScore(int direction, int length)
    {
        // A bot in the lane most likely still stands there when the pilot arrives: the slide ends against it.
        length = BumpLength(X, Z, direction, length);
        var dx = PilotGrid.DX(direction);
        var dz = PilotGrid.DZ(direction);
        var ex = X + dx * length;
        var ez = Z + dz * length;
        var arrive = Reaction + length / Speed;
        var score = -DistancePenalty * Eagerness * NearestBot(ex, ez);
        _virtualCount = 0;
        if (!BurnsLater(ex, ez, arrive))
        {
            score += SafeCellScore;
        }

        for (var i = 1; i <= length; i++)
        {
            if (_bonus[(Z + dz * i) * Grid.Width + X + dx * i])
            {
                score += BonusScore;
            }
        }

        var laid = BombsAt(arrive) > 0;
        if (laid)
        {
            Push(ex, ez, arrive + BombSeconds);
            score += BlastValue(ex, ez, Eagerness);
        }

        score += WayOutScore * Math.Min(MostWaysOutCounted, WaysOut(ex, ez, arrive));
        _virtualCount = 0;
        return score;
    }

    /// <summary>What the bomb just pushed at (x, z) would do: bots caught or cornered, boxes opened.</summary>
    private float BlastValue(int x, int z, float eagerness)
    {
        var score = 0f;
        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            for (var k = 1; k <= Range; k++)
            {
                var cell = Grid[x + PilotGrid.DX(d) * k, z + PilotGrid.DZ(d) * k];
                if (cell == PilotCell.WoodenBox)
                {
                    score += WoodenBoxInCrossScore;
                }

                if (cell != PilotCell.Free && cell != PilotCell.Fire)
                {
                    break;
                }
            }
        }

        for (var h = 0; h < _hauntCount; h++)
        {
            if (InCross(x, z, _hauntX[h], _hauntZ[h]))
            {
                score += HauntScore * eagerness;
            }
        }

        for (var b = 0; b < _botCount; b++)
        {
            var bx = _botX[b];
            var bz = _botZ[b];
            var caught = InCross(x, z, bx, bz);
            if (caught)
            {
                score += BotInCrossScore * eagerness;
            }

            // Where the bot can go from here, with the new bomb in the way: every end covered leaves it nowhere to hide.
            var covered = caught;
            for (var d = 0; d < PilotGrid.DirectionCount; d++)
            {
                var n = SlideLength(bx, bz, d, 0f);
                if (n == 0)
                {
                    continue;
                }

                if (InCross(x, z, bx + PilotGrid.DX(d) * n, bz + PilotGrid.DZ(d) * n))
                {
                    score += BotWayOutCoveredScore * eagerness;
                }
                else
                {
                    covered = false;
                }
            }

            if (covered)
            {
                score += TrapScore * eagerness;
            }
        }

        return score;
    }

    /// <summary>Whether the pilot's bomb on (x, z) reaches (cx, cz).</summary>
    private bool InCross(int x, int z, int cx, int cz)
    {
        if (x == cx && z == cz)
        {
            return true;
        }

        if (x != cx && z != cz)
        {
            return false;
        }

        var distance = Math.Abs(cx - x) + Math.Abs(cz - z);
        if (distance > Range)
        {
            return false;
        }

        var sx = Math.Sign(cx - x);
        var sz = Math.Sign(cz - z);
        for (var k = 1; k < distance; k++)
        {
            if (Grid[x + sx * k, z + sz * k] is not (PilotCell.Free or PilotCell.Fire))
            {
                return false;
            }
        }

        return true;
    }

    private int WaysOut(int x, int z, float at)
    {
        var n = 0;
        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            if (SlideLength(x, z, d, at) > 0)
            {
                n++;
            }
        }

        return n;
    }

    private int NearestBot(int x, int z)
    {
        var best = 0;
        for (var i = 0; i < _botCount; i++)
        {
            var d = Math.Abs(_botX[i] - x) + Math.Abs(_botZ[i] - z);
            best = i == 0 ? d : Math.Min(best, d);
        }

        return best;
    }
}
