using Bombslide.Engine.Platform;

/// <summary>
/// The pilot's judgement, over what it has seen of the arena (<see cref="Grid"/>): where each slide ends,
/// whether it can still get out of every blast after the bomb it lays there, and which of the safe moves
/// does the most good (bots, or the places they can slide to, in the cross of that bomb; boxes to open; a
/// bonus on the way; a cell that will not burn, with ways out; getting closer). It plays like a careful
/// player: it never reads what the bots are about to do, only where they stand and where a slide would take
/// them. Nothing here allocates after construction.
/// </summary>
public sealed partial class PilotBrain
{
    /// <summary>Slides looked ahead after a move: enough to get round one corner and away.</summary>
    public const int LookAhead = 4;

    /// <summary>Moments tried for leaving a cell: at once, then after waiting this many seconds more each time.</summary>
    public const int DepartureTries = 3;

    public const float DepartureStep = 0.5f;

    public const int Stay = -1;

    /// <summary>Seconds between deciding and the slide setting off for a pilot that swipes at once.</summary>
    public const float SwipeReaction = 0.12f;

    private const int MaxBots = 16;
    private const int MaxHaunts = 64;
    private const int MaxRefills = 16;
    private const int MaxVirtualBombs = LookAhead + 1;

    private readonly Rng _random;
    private readonly int[] _botX = new int[MaxBots];
    private readonly int[] _botZ = new int[MaxBots];
    private readonly float[] _refillAt = new float[MaxRefills];
    private readonly int[] _hauntX = new int[MaxHaunts];
    private readonly int[] _hauntZ = new int[MaxHaunts];
    private readonly bool[] _bonus;
    private readonly int[] _virtualX = new int[MaxVirtualBombs];
    private readonly int[] _virtualZ = new int[MaxVirtualBombs];
    private readonly float[] _virtualBlast = new float[MaxVirtualBombs];
    private int _botCount;
    private int _refillCount;
    private int _hauntCount;
    private int _virtualCount;

    public PilotBrain(PilotGrid grid, Rng random)
    {
        Grid = grid;
        _random = random;
        _bonus = new bool[grid.Width * grid.Height];
    }

    public PilotGrid Grid { get; }

    /// <summary>The pilot's own cell.</summary>
    public int X { get; set; }

    public int Z { get; set; }

    /// <summary>Bombs it may lay right now (the HUD's count).</summary>
    public int BombsLeft { get; set; } = 1;

    /// <summary>Cells its own blast reaches (the HUD's fire count).</summary>
    public int Range { get; set; } = 1;

    /// <summary>Cells a slide covers per second.</summary>
    public float Speed { get; set; } = 6f;

    /// <summary>Seconds from laying a bomb to its blast, and for its slot to come back.</summary>
    public float BombSeconds { get; set; } = 3f;

    /// <summary>Seconds between deciding and the slide setting off (the swipe takes a few frames).</summary>
    public float Reaction { get; set; } = SwipeReaction;

    /// <summary>
    /// Seconds, once a slide of the plan has ended, before the pilot can set off again: its reaction, plus as
    /// long as it may take to look again when it looks seldom.
    /// </summary>
    public float Replan { get; set; } = SwipeReaction;

    /// <summary>Seconds between two rings of a blast.</summary>
    public float RingDelay { get; set; } = 0.1f;

    /// <summary>Seconds a cell keeps burning once the fire is there.</summary>
    public float BurnSeconds { get; set; } = 1.05f;

    /// <summary>
    /// Staying is only safe when the way out is still there after the next look, this many seconds on: waiting
    /// for the last moment to leave misses it.
    /// </summary>
    public float StayMargin { get; set; } = 0.25f;

    /// <summary>
    /// How keen the pilot is to go after the bots: 1 at the start of a level, more as it drags on, so a careful
    /// pilot does not circle a careful bot for ever.
    /// </summary>
    public float Eagerness { get; set; } = 1f;

    public int BotCount => _botCount;

    public void ClearSightings()
    {
        _botCount = 0;
        _refillCount = 0;
        _hauntCount = 0;
        Array.Clear(_bonus);
    }

    /// <summary>A bot standing on a cell; it also stops the pilot's slides, which bump into it.</summary>
    public void AddBot(int x, int z)
    {
        if (_botCount < MaxBots)
        {
            _botX[_botCount] = x;
            _botZ[_botCount] = z;
            _botCount++;
        }

        Grid.MarkChampion(x, z);
    }

    public void AddBonus(int x, int z)
    {
        if (Grid.Contains(x, z))
        {
            _bonus[z * Grid.Width + x] = true;
        }
    }

    /// <summary>A cell a bot has lately stopped on: bots that wander in circles come back to the same few.</summary>
    public void AddHaunt(int x, int z)
    {
        if (_hauntCount < MaxHaunts)
        {
            _hauntX[_hauntCount] = x;
            _hauntZ[_hauntCount] = z;
            _hauntCount++;
        }
    }

    /// <summary>One of the pilot's own bomb slots comes back this many seconds from now.</summary>
    public void AddRefill(float seconds)
    {
        if (_refillCount < MaxRefills)
        {
            _refillAt[_refillCount++] = seconds;
        }
    }

    /// <summary>The best move now: a direction of <see cref="PilotGrid"/>, or <see cref="Stay"/>.</summary>
    public int Decide()
    {
        var best = Stay;
        var bestScore = float.NegativeInfinity;
        var canStay = CanStay();
        if (canStay)
        {
            bestScore = StayScore() + _random.Range(0f, Noise);
        }

        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            if (!SurvivesMove(d, out var length) || IsIdleBump(d, length))
            {
                continue;
            }

            var score = MoveScore(d, length) + _random.Range(0f, Noise);
            if (score > bestScore)
            {
                bestScore = score;
                best = d;
            }
        }

        return best == Stay && !canStay ? LeastBadMove() : best;
    }

    /// <summary>
    /// Any one of the moves it can prove safe, each as likely as the next, with no eye for what they do; staying
    /// only when none is, and the least bad move when staying is not safe either.
    /// </summary>
    public int DecideAtRandom()
    {
        Span<int> safe = stackalloc int[PilotGrid.DirectionCount];
        var count = 0;
        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            if (SurvivesMove(d, out var length) && !IsIdleBump(d, length))
            {
                safe[count++] = d;
            }
        }

        if (count > 0)
        {
            return safe[_random.Range(0, count)];
        }

        return CanStay() ? Stay : LeastBadMove();
    }

    /// <summary>
    /// The most useful move whether or not a way out of its bomb can be seen: for a pilot that has stood still
    /// so long that the level would never end otherwise.
    /// </summary>
    public int BoldMove()
    {
        var best = Stay;
        var bestScore = float.NegativeInfinity;
        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            _virtualCount = 0;
            var length = SlideLength(X, Z, d, Reaction);
            if (length == 0 || IsIdleBump(d, length))
            {
                continue;
            }

            var score = MoveScore(d, length) + _random.Range(0f, Noise);
            if (score > bestScore)
            {
                bestScore = score;
                best = d;
            }
        }

        return best;
    }

    /// <summary>Whether staying put for now still leaves a way out of everything that will burn here.</summary>
    public bool CanStay()
    {
        _virtualCount = 0;
        return !Burning(X, Z, 0f, StayMargin) && Survives(X, Z, StayMargin, 0, LookAhead);
    }

    /// <summary>
    /// Whether sliding this way (and laying a bomb at the end, when one is left) still leaves a way out of
    /// every blast; <paramref name="length"/> is the slide's length in cells (0: nothing happens).
    /// </summary>
    public bool SurvivesMove(int direction, out int length)
    {
        _virtualCount = 0;
        length = SlideLength(X, Z, direction, Reaction);
        return length > 0 && TrySlide(X, Z, direction, length, Reaction, 0, LookAhead);
    }

    private bool TrySlide(int x, int z, int direction, int length, float leave, int used, int depth)
    {
        if (Burning(x, z, 0f, leave))
        {
            return false;
        }

        for (var i = 1; i <= length; i++)
        {
            var cx = x + PilotGrid.DX(direction) * i;
            var cz = z + PilotGrid.DZ(direction) * i;
            if (Burning(cx, cz, leave + (i - 1) / Speed, leave + (i + 0.5f) / Speed))
            {
                return false;
            }
        }

        // A champion in the lane stops the slide when they touch, if it is still there by then: the move about to
        // be made must be safe both ways. Further ahead the bots will have moved on, so the plan looks past them.
        if (!EndSurvives(x, z, direction, length, leave, used, depth))
        {
            return false;
        }

        var bump = depth == LookAhead ? BumpLength(x, z, direction, length) : length;
        return bump == length || EndSurvives(x, z, direction, bump, leave, used, depth);
    }

    /// <summary>Whether the end of a slide of this length, with the bomb laid there if one is in hand, leaves a way out.</summary>
    private bool EndSurvives(int x, int z, int direction, int length, float leave, int used, int depth)
    {
        var ex = x + PilotGrid.DX(direction) * length;
        var ez = z + PilotGrid.DZ(direction) * length;
        var arrive = leave + length / Speed;
        var laid = BombsAt(arrive) - used > 0;
        if (laid)
        {
            Push(ex, ez, arrive + BombSeconds);
        }

        var ok = Survives(ex, ez, arrive, laid ? used + 1 : used, depth);
        if (laid)
        {
            _virtualCount--;
        }

        return ok;
    }

    /// <summary>A swipe into a bot right beside the pilot moves nothing, and with no bomb in hand does nothing at all.</summary>
    private bool IsIdleBump(int direction, int length) => BumpLength(X, Z, direction, length) == 0 && BombsAt(Reaction) < 1;

    /// <summary>Cells of a slide before it would touch a champion standing in the lane (the whole length when none does).</summary>
    private int BumpLength(int x, int z, int direction, int length)
    {
        for (var i = 1; i <= length; i++)
        {
            if (Grid.HasChampion(x + PilotGrid.DX(direction) * i, z + PilotGrid.DZ(direction) * i))
            {
                return i - 1;
            }
        }

        return length;
    }

    private bool Survives(int x, int z, float now, int used, int depth)
    {
        if (!BurnsLater(x, z, now))
        {
            return true;
        }

        if (depth == 0)
        {
            return false;
        }

        for (var t = 0; t < DepartureTries; t++)
        {
            var leave = now + Replan + t * DepartureStep;
            if (Burning(x, z, now, leave))
            {
                return false;
            }

            for (var d = 0; d < PilotGrid.DirectionCount; d++)
            {
                var length = SlideLength(x, z, d, leave);
                if (length > 0 && TrySlide(x, z, d, length, leave, used, depth - 1))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Bombs in hand at a moment of the plan, before the plan lays any: slots come back as own bombs go off.</summary>
    private int BombsAt(float seconds)
    {
        var n = BombsLeft;
        for (var i = 0; i < _refillCount; i++)
        {
            if (_refillAt[i] <= seconds)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>When nothing is safe, the move that keeps out of the fire longest.</summary>
    private int LeastBadMove()
    {
        _virtualCount = 0;
        var best = Stay;
        var latest = FirstBurn(X, Z, 0f);
        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            var length = SlideLength(X, Z, d, Reaction);
            if (length == 0)
            {
                continue;
            }

            var burn = FirstBurn(X + PilotGrid.DX(d) * length, Z + PilotGrid.DZ(d) * length, Reaction + length / Speed);
            for (var i = 1; i < length; i++)
            {
                if (Burning(X + PilotGrid.DX(d) * i, Z + PilotGrid.DZ(d) * i, Reaction + (i - 1) / Speed, Reaction + (i + 0.5f) / Speed))
                {
                    burn = 0f;
                    break;
                }
            }

            if (burn > latest)
            {
                latest = burn;
                best = d;
            }
        }

        return best;
    }

    private int SlideLength(int x, int z, int direction, float leave)
    {
        var dx = PilotGrid.DX(direction);
        var dz = PilotGrid.DZ(direction);
        var n = 0;
        while (!Grid.StopsAt(x + dx * (n + 1), z + dz * (n + 1), leave) && !IsVirtualBomb(x + dx * (n + 1), z + dz * (n + 1)))
        {
            n++;
        }

        return n;
    }

    private void Push(int x, int z, float blast)
    {
        _virtualX[_virtualCount] = x;
        _virtualZ[_virtualCount] = z;
        _virtualBlast[_virtualCount] = blast;
        _virtualCount++;
    }

    private bool IsVirtualBomb(int x, int z)
    {
        for (var i = 0; i < _virtualCount; i++)
        {
            if (_virtualX[i] == x && _virtualZ[i] == z)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the cell burns at any moment of [from, until], counting the bombs the plan lays.</summary>
    private bool Burning(int x, int z, float from, float until)
    {
        if (Grid.Burns(x, z, from, until))
        {
            return true;
        }

        for (var i = 0; i < _virtualCount; i++)
        {
            if (VirtualBurnStart(i, x, z, out var start) && start <= until && start + BurnSeconds >= from)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether anything will still burn on the cell at or after this moment.</summary>
    private bool BurnsLater(int x, int z, float now) => Burning(x, z, now, float.MaxValue);

    private float FirstBurn(int x, int z, float from)
    {
        // Coarse: good enough to rank desperate moves.
        for (var t = from; t < from + BombSeconds * 2f; t += 0.1f)
        {
            if (Burning(x, z, t, t))
            {
                return t;
            }
        }

        return float.MaxValue;
    }

    /// <summary>When a bomb the plan lays would set this cell alight, if it reaches it at all.</summary>
    private bool VirtualBurnStart(int bomb, int x, int z, out float start)
    {
        var bx = _virtualX[bomb];
        var bz = _virtualZ[bomb];
        start = _virtualBlast[bomb];
        if (bx == x && bz == z)
        {
            return true;
        }

        if (bx != x && bz != z)
        {
            return false;
        }

        var distance = Math.Abs(bx - x) + Math.Abs(bz - z);
        if (distance > Range)
        {
            return false;
        }

        var sx = Math.Sign(x - bx);
        var sz = Math.Sign(z - bz);
        for (var k = 1; k < distance; k++)
        {
            if (Grid.HoldsFire(bx + sx * k, bz + sz * k) || IsVirtualBomb(bx + sx * k, bz + sz * k))
            {
                return false;
            }
        }

        if (Grid.HoldsFire(x, z))
        {
            return false;
        }

        start += (distance - 1) * RingDelay;
        return true;
    }
}
