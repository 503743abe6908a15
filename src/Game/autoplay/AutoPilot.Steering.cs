using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;

/// <summary>
/// The pilot's eyes and hand on the arena. Every look it reads what a player sees: the walls and boxes, the
/// bombs and the number each one shows, the fire, the bonuses, the champions and where they are sliding. It
/// does not read a bomb's reach: its own it knows from its counters, the bots' it learns from the blasts it
/// has seen this level. Then, when its champion stands still, it asks the brain for a move and swipes it.
/// </summary>
public sealed partial class AutoPilot
{
    /// <summary>Seconds between two looks at the arena: about a player's reaction time.</summary>
    public const float LookInterval = 0.1f;

    /// <summary>Seconds between two looks of the novice: a careful person's pace.</summary>
    public const float NoviceLookInterval = 0.4f;

    /// <summary>Seconds from the novice's look to its swipe: it acts on what it saw, a moment late.</summary>
    public const float NoviceActDelay = 0.25f;

    /// <summary>How far a bot's blast is feared to reach before any has been seen.</summary>
    public const int FirstBlastGuess = 2;

    /// <summary>Seconds of a level after which the pilot is twice as keen to go after the bots, and so on up to <see cref="MostEagerness"/>.</summary>
    public const float EagernessDoublingSeconds = 30f;

    public const float MostEagerness = 4f;

    /// <summary>
    /// Seconds of standing still, with no move it can prove safe, after which the pilot tries its most useful move
    /// anyway, as a bored player would, rather than let the level run for ever.
    /// </summary>
    public const float RestlessSeconds = 20f;

    /// <summary>Seconds between rings of a blast, rounded up from what the eye sees.</summary>
    public const float RingDelayGuess = 0.1f;

    /// <summary>Seconds a patch of fire is feared to burn: a little over what flames last.</summary>
    public const float BurnGuess = 1.1f;

    /// <summary>
    /// Where the finger may go down for a swipe, as fractions of the screen: over the arena, clear of the HUD;
    /// the first that reaches the swipe surface is used.
    /// </summary>
    public static readonly Vector2[] SwipeOrigins = { new(0.5f, 0.5f), new(0.5f, 0.35f), new(0.5f, 0.65f), new(0.3f, 0.5f), new(0.7f, 0.5f) };

    private const int MaxBombs = 64;
    private const int MaxFires = 1024;
    private const int MaxBots = 16;

    /// <summary>Stops remembered per bot: enough to see the round a bot keeps going.</summary>
    private const int HauntsPerBot = 6;

    private readonly Bomb?[] _bombs = new Bomb?[MaxBombs];
    private readonly double[] _bombEarliest = new double[MaxBombs];
    private readonly double[] _bombLatest = new double[MaxBombs];
    private readonly int[] _bombReach = new int[MaxBombs];
    private readonly bool[] _bombSeen = new bool[MaxBombs];
    private readonly float[] _fireX = new float[MaxFires];
    private readonly float[] _fireZ = new float[MaxFires];
    private readonly BotAI?[] _bots = new BotAI?[MaxBots];
    private readonly Vector3[] _botLast = new Vector3[MaxBots];
    private readonly BotAI?[] _botPrevious = new BotAI?[MaxBots];
    private readonly Vector3[] _botPreviousAt = new Vector3[MaxBots];
    private readonly int[] _hauntX = new int[MaxBots * HauntsPerBot];
    private readonly int[] _hauntZ = new int[MaxBots * HauntsPerBot];
    private readonly int[] _hauntCount = new int[MaxBots];
    private readonly int[] _hauntNext = new int[MaxBots];
    private int _bombCount;
    private int _fireCount;
    private int _botCount;
    private int _botPreviousCount;

    private readonly List<WoodenBox> _boxes = new();
    private readonly List<BotAI> _levelBots = new();
    private SceneObject? _arenaRoot;
    private SceneObject? _poolsRoot;
    private LevelData? _level;
    private PilotGrid? _grid;
    private PilotBrain? _brain;
    private Rng? _random;
    private Player? _player;
    private double _nextLook;
    private double _lastLook;
    private double _lastMove;
    private int _learnedReach;
    private int _pendingMove = PilotBrain.Stay;
    private double _actAt;

    /// <summary>The judgement the pilot plays with on this level (tests look at it).</summary>
    public PilotBrain? Brain => _brain;

    private void BeginLevel()
    {
        var info = World.FindFirstOfType<LevelInfo>();
        _level = info?.Level;
        _arenaRoot = info?.Owner;
        _poolsRoot = World.FindFirstOfType<PoolManager>()?.Owner;
        _boxes.Clear();
        _levelBots.Clear();
        Array.Clear(_hauntCount);
        Array.Clear(_hauntNext);
        if (_arenaRoot != null)
        {
            // The boxes and bots of a level are all there from its start; only bonuses come later.
            _arenaRoot.GetComponentsInChildren(_boxes);
            _arenaRoot.GetComponentsInChildren(_levelBots);
        }

        _player = null;
        _bombCount = 0;
        _botPreviousCount = 0;
        _learnedReach = 0;
        _nextLook = World.Clock.Time;
        _lastLook = World.Clock.Time;
        _lastMove = World.Clock.Time;
        _pendingMove = PilotBrain.Stay;
        if (_level == null)
        {
            return;
        }

        if (_grid == null || _grid.Width != _level.Width || _grid.Height != _level.Height)
        {
            _random ??= new Rng(World.Random.NextSeed());
            _grid = new PilotGrid(_level.Width, _level.Height);
            _brain = new PilotBrain(_grid, _random);
        }

        // The novice's moves set off a moment after it looked, and after a slide it may not look again for a
        // while: its proofs of safety count both in.
        var novice = Kind == PilotKind.Novice;
        _brain!.Reaction = PilotBrain.SwipeReaction + (novice ? NoviceActDelay : 0f);
        _brain.Replan = PilotBrain.SwipeReaction + (novice ? NoviceActDelay + NoviceLookInterval : 0f);
    }

    private void Steer()
    {
        var now = World.Clock.Time;
        if (Kind == PilotKind.Idle || _level == null || _brain == null || GameC.Instance.IsLevelGameOver)
        {
            return;
        }

        if (_pendingMove != PilotBrain.Stay)
        {
            if (now >= _actAt)
            {
                var pending = _pendingMove;
                _pendingMove = PilotBrain.Stay;
                if (_player != null && !_player.IsDead && !_player.MoveScript.IsMoving)
                {
                    SwipeNow(pending);
                }
            }

            return;
        }

        if (now < _nextLook)
        {
            return;
        }

        _nextLook = now + (Kind == PilotKind.Novice ? NoviceLookInterval : LookInterval);
        _player ??= World.FindFirstOfType<Player>();
        if (_player == null || _player.IsDead || _player.IsGameOver)
        {
            return;
        }

        Look(now);
        _lastLook = now;
        if (_player.MoveScript.IsMoving)
        {
            _lastMove = now;
            return;
        }

        if (Kind == PilotKind.Novice)
        {
            _pendingMove = _brain.DecideAtRandom();
            _actAt = now + NoviceActDelay;
            return;
        }

        var direction = _brain.Decide();
        if (direction == PilotBrain.Stay && now - _lastMove > RestlessSeconds)
        {
            direction = _brain.BoldMove();
        }

        if (direction != PilotBrain.Stay)
        {
            SwipeNow(direction);
        }
    }

    private void SwipeNow(int direction)
    {
        if (TryFindSwipeOrigin(out var start))
        {
            _hand.Swipe(start, new Vector2(PilotGrid.DX(direction), PilotGrid.DZ(direction)));
        }
    }

    /// <summary>A spot where a press reaches the swipe surface; none while the cover or a screen is over it.</summary>
    private bool TryFindSwipeOrigin(out Vector2 start)
    {
        var screen = World.Screen;
        for (var i = 0; i < SwipeOrigins.Length; i++)
        {
            start = new Vector2(screen.Width * SwipeOrigins[i].X, screen.Height * SwipeOrigins[i].Y);
            var hit = World.Pointer.Raycast(start);
            if (hit != null && hit.GetComponentInParent<InputSystem>() != null)
            {
                return true;
            }
        }

        start = default;
        return false;
    }

    /// <summary>Reads the arena into the grid and the brain.</summary>
    private void Look(double now)
    {
        var grid = _grid!;
        var brain = _brain!;
        var level = _level!;
        grid.Clear();
        brain.ClearSightings();
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                var cell = level[row, col];
                if (cell is LevelCell.Wall or LevelCell.Outside or LevelCell.MetalBox)
                {
                    grid.Set(col, level.Height - 1 - row, cell == LevelCell.MetalBox ? PilotCell.MetalBox : PilotCell.Wall);
                }
            }
        }

        for (var i = 0; i < _bombCount; i++)
        {
            _bombSeen[i] = false;
        }

        _fireCount = 0;
        _botCount = 0;
        for (var i = 0; i < _boxes.Count; i++)
        {
            var box = _boxes[i];
            if (box.IsAlive && !box.Owner.IsDestroying)
            {
                grid.Set(Cell(box.Node.Position.X), Cell(box.Node.Position.Z), PilotCell.WoodenBox);
            }
        }

        for (var i = 0; i < _levelBots.Count && _botCount < MaxBots; i++)
        {
            if (!_levelBots[i].IsDead)
            {
                _bots[_botCount++] = _levelBots[i];
            }
        }

        LookForBonuses();
        LookIntoPools(now);
        ForgetGoneBombs();
        var player = _player!;
        var at = player.Node.Position;
        brain.X = Cell(at.X);
        brain.Z = Cell(at.Z);
        brain.BombsLeft = player._currentBombCount;
        brain.Range = player._bangRange;
        brain.Speed = player.MoveScript._settings.MoveSpeed;
        brain.BombSeconds = player._bombTimer;
        brain.RingDelay = RingDelayGuess;
        brain.BurnSeconds = BurnGuess;
        brain.Eagerness = MathF.Min(MostEagerness, 1f + (float)(now - _levelStart) / EagernessDoublingSeconds);

        MarkFires();
        MarkBombs(now);
        MarkBots();
    }

    /// <summary>Bonuses a broken box has dropped lie among the arena's pieces, on their own layer.</summary>
    private void LookForBonuses()
    {
        var root = _arenaRoot?.Node;
        if (root == null)
        {
            return;
        }

        for (var c = 0; c < root.ChildCount; c++)
        {
            var obj = root.GetChild(c).Owner;
            if (obj.Layer == ArenaLayers.Pickups && obj.ActiveSelf && !obj.IsDestroying && obj.GetComponent<Bonus>() != null)
            {
                _brain!.AddBonus(Cell(obj.Node.Position.X), Cell(obj.Node.Position.Z));
            }
        }
    }

    /// <summary>Bombs and flames are pooled: the ones out now are the active instances under their pool's holder.</summary>
    private void LookIntoPools(double now)
    {
        var pools = _poolsRoot?.Node;
        if (pools == null)
        {
            return;
        }

        for (var h = 0; h < pools.ChildCount; h++)
        {
            var holder = pools.GetChild(h);
            for (var c = 0; c < holder.ChildCount; c++)
            {
                var obj = holder.GetChild(c).Owner;
                if (!obj.ActiveSelf)
                {
                    continue;
                }

                if (obj.CompareTag(ObjectTags.Fire))
                {
                    if (_fireCount < MaxFires)
                    {
                        _fireX[_fireCount] = obj.Node.Position.X;
                        _fireZ[_fireCount] = obj.Node.Position.Z;
                        _fireCount++;
                    }
                }
                else if (obj.GetComponent<Bomb>() is { } bomb)
                {
                    SeeBomb(bomb, now);
                }
            }
        }
    }

    /// <summary>
    /// A bomb in sight. A new one was laid since the last look, so it blasts no sooner than that look plus the
    /// number it shows, and no later than now plus that number; one laid on the pilot's own cell is its own.
    /// </summary>
    private void SeeBomb(Bomb bomb, double now)
    {
        for (var i = 0; i < _bombCount; i++)
        {
            if (ReferenceEquals(_bombs[i], bomb))
            {
                _bombSeen[i] = true;
                return;
            }
        }

        if (_bombCount == MaxBombs || !bomb._bombVisual.ActiveSelf || !int.TryParse(bomb._text.Text, out var shown))
        {
            return;
        }

        var at = bomb.Node.Position;
        var player = _player!.Node.Position;
        var mine = Cell(at.X) == Cell(player.X) && Cell(at.Z) == Cell(player.Z);
        var n = _bombCount++;
        _bombs[n] = bomb;
        _bombSeen[n] = true;
        _bombEarliest[n] = _lastLook + shown;
        _bombLatest[n] = now + shown;
        _bombReach[n] = mine ? _player._bangRange : -1;
    }

    private void ForgetGoneBombs()
    {
        for (var i = _bombCount - 1; i >= 0; i--)
        {
            if (_bombSeen[i])
            {
                continue;
            }

            var last = --_bombCount;
            _bombs[i] = _bombs[last];
            _bombEarliest[i] = _bombEarliest[last];
            _bombLatest[i] = _bombLatest[last];
            _bombReach[i] = _bombReach[last];
            _bombSeen[i] = _bombSeen[last];
            _bombs[last] = null;
        }
    }

    /// <summary>Fire burns the cell it stands on, and both cells when it stands between two.</summary>
    private void MarkFires()
    {
        var grid = _grid!;
        for (var i = 0; i < _fireCount; i++)
        {
            var x = _fireX[i];
            var z = _fireZ[i];
            for (var cx = Floor(x); cx <= Ceiling(x); cx++)
            {
                for (var cz = Floor(z); cz <= Ceiling(z); cz++)
                {
                    grid.Set(cx, cz, PilotCell.Fire);
                    grid.AddWindow(cx, cz, 0f, BurnGuess);
                }
            }
        }
    }

    private void MarkBombs(double now)
    {
        var grid = _grid!;
        for (var i = 0; i < _bombCount; i++)
        {
            var bomb = _bombs[i]!;
            if (bomb._bombVisual.ActiveSelf)
            {
                grid.Set(Cell(bomb.Node.Position.X), Cell(bomb.Node.Position.Z), PilotCell.Bomb);
            }
            else
            {
                Learn(bomb);
            }
        }

        for (var i = 0; i < _bombCount; i++)
        {
            var bomb = _bombs[i]!;
            var x = Cell(bomb.Node.Position.X);
            var z = Cell(bomb.Node.Position.Z);
            var reach = _bombReach[i] > 0 ? _bombReach[i] : FearedReach();
            var from = bomb._bombVisual.ActiveSelf ? (float)(_bombEarliest[i] - now) : 0f;
            var spread = bomb._bombVisual.ActiveSelf ? (float)(_bombLatest[i] - _bombEarliest[i]) : 0f;
            grid.AddBlast(x, z, MathF.Max(0f, from), reach, RingDelayGuess, BurnGuess + spread);
            if (_bombReach[i] > 0 && bomb._bombVisual.ActiveSelf)
            {
                // The slot of a bomb of its own comes back as that bomb goes off.
                _brain!.AddRefill(MathF.Max(0f, from));
            }
        }
    }

    /// <summary>
    /// A blast under way shows how far the bots' bombs reach: the unbroken run of flames out from it, the
    /// longest of its four. (Flames further along the line may be another bomb's.)
    /// </summary>
    private void Learn(Bomb bomb)
    {
        var grid = _grid!;
        var x = Cell(bomb.Node.Position.X);
        var z = Cell(bomb.Node.Position.Z);
        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            var k = 0;
            while (grid[x + PilotGrid.DX(d) * (k + 1), z + PilotGrid.DZ(d) * (k + 1)] == PilotCell.Fire)
            {
                k++;
            }

            _learnedReach = Math.Max(_learnedReach, k);
        }
    }

    private int FearedReach() => Math.Max(_learnedReach, Math.Max(FirstBlastGuess, _player!._bangRange));

    /// <summary>
    /// Bots stand in the way of slides; a bot that is sliding will lay a bomb where it stops, so the end of its
    /// slide is feared as a blast to come.
    /// </summary>
    private void MarkBots()
    {
        var grid = _grid!;
        var brain = _brain!;
        for (var i = 0; i < _botCount; i++)
        {
            var at = _bots[i]!.Node.Position;
            brain.AddBot(Cell(at.X), Cell(at.Z));
        }

        RememberStops(brain);
        var reach = FearedReach();
        for (var i = 0; i < _botCount; i++)
        {
            var bot = _bots[i]!;
            var at = bot.Node.Position;
            _botLast[i] = at;
            if (!bot.MoveScript.IsMoving || !TryPrevious(bot, out var before))
            {
                continue;
            }

            var step = at - before;
            var direction = MathF.Abs(step.X) > MathF.Abs(step.Z)
                ? (step.X > 0f ? PilotGrid.Right : PilotGrid.Left)
                : (step.Z > 0f ? PilotGrid.Forward : PilotGrid.Back);
            if (MathF.Abs(step.X) + MathF.Abs(step.Z) < 0.01f)
            {
                continue;
            }

            var x = Cell(at.X);
            var z = Cell(at.Z);
            var length = grid.SlideLength(x, z, direction);
            var ex = x + PilotGrid.DX(direction) * length;
            var ez = z + PilotGrid.DZ(direction) * length;
            var arrive = length / MathF.Max(brain.Speed, 1f);
            grid.AddBlast(ex, ez, arrive + brain.BombSeconds - LookInterval, reach, RingDelayGuess, BurnGuess + LookInterval);
        }

        for (var i = 0; i < _botCount; i++)
        {
            _botPrevious[i] = _bots[i];
            _botPreviousAt[i] = _botLast[i];
        }

        for (var i = _botCount; i < _botPreviousCount; i++)
        {
            _botPrevious[i] = null;
        }

        _botPreviousCount = _botCount;
    }

    /// <summary>Notes where each bot at rest stands, and hands the brain the stops it has seen lately.</summary>
    private void RememberStops(PilotBrain brain)
    {
        for (var i = 0; i < _levelBots.Count && i < MaxBots; i++)
        {
            var bot = _levelBots[i];
            var at = i * HauntsPerBot;
            if (bot.IsDead)
            {
                _hauntCount[i] = 0;
                continue;
            }

            if (!bot.MoveScript.IsMoving)
            {
                var x = Cell(bot.Node.Position.X);
                var z = Cell(bot.Node.Position.Z);
                var last = (_hauntNext[i] + HauntsPerBot - 1) % HauntsPerBot;
                if (_hauntCount[i] == 0 || _hauntX[at + last] != x || _hauntZ[at + last] != z)
                {
                    _hauntX[at + _hauntNext[i]] = x;
                    _hauntZ[at + _hauntNext[i]] = z;
                    _hauntNext[i] = (_hauntNext[i] + 1) % HauntsPerBot;
                    _hauntCount[i] = Math.Min(HauntsPerBot, _hauntCount[i] + 1);
                }
            }

            for (var h = 0; h < _hauntCount[i]; h++)
            {
                brain.AddHaunt(_hauntX[at + h], _hauntZ[at + h]);
            }
        }
    }

    private bool TryPrevious(BotAI bot, out Vector3 at)
    {
        for (var i = 0; i < _botPreviousCount; i++)
        {
            if (ReferenceEquals(_botPrevious[i], bot))
            {
                at = _botPreviousAt[i];
                return true;
            }
        }

        at = default;
        return false;
    }

    private static int Cell(float coordinate) => Numbers.RoundToInt(coordinate);

    private static int Floor(float coordinate) => (int)MathF.Floor(coordinate + 0.01f);

    private static int Ceiling(float coordinate) => (int)MathF.Ceiling(coordinate - 0.01f);
}
